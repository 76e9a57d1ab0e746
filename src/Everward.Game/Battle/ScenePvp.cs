using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Scenes;

namespace Everward.Game.Battle;

/// <summary>The arena, where the hero meets another player's stored build. It has no stage hero and no spirits.</summary>
public sealed class ScenePvp() : ContentScene(SceneType.PvpScene)
{
    protected override void Setup()
    {
        PoolManager.Instance.Spawn(PoolType.PvPPlayer, [new PoolInfo(ArenaBout.FighterName, () => new PvPPlayer(), 1)]).ReturnAll();
        base.Setup();
    }
}
