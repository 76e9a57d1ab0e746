using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Sound;
using Everward.Game.Data;

namespace Everward.Game.Battle.Contents;

/// <summary>Places the arena's two fighters. The arena itself times and judges the bout, and then calls <c>Finish</c>.</summary>
public sealed class ArenaBout(ContentKind kind) : ContentRun(kind)
{
    public const string FighterName = "PvPPlayer";

    const float WipeSeconds = 1.5f;

    public IArenaFighter? Player { get; private set; }

    public IArenaFighter? Enemy { get; private set; }

    public override void Begin()
    {
        EventBus.Publish(BattleEvent.WipeOut, 0f);
        AudioManager.Instance.PlayBGM(Kind.Music);
        Field.Open(Kind.Name);
        SetUp();
    }

    public override void Stop()
    {
        IsPlaying = false;
        Player?.ForceWait();
        Enemy?.ForceWait();
    }

    protected override bool SetUp()
    {
        Player = SpawnPvPPlayer(Field.Layout.HeroStart, isPlayer: true);
        Enemy = SpawnPvPPlayer(Field.Layout.BossPoint, isPlayer: false);
        Player?.InitStart();
        Enemy?.InitStart();

        State = GameType.Playing;
        IsPlaying = true;
        EventBus.Publish(BattleEvent.RunStarted);
        return true;
    }

    protected override IEnumerator<Wait> PlayAgain()
    {
        EventBus.Publish(BattleEvent.WipeIn);
        Despawn(PoolType.VFX);
        yield return Wait.Seconds(WipeSeconds);

        Despawn(PoolType.PvPPlayer, PoolType.VFX);
        DataManager.Attr.InitAllPassiveSkillCoolTime();
        Data.isDungeonRewardFinished = false;
        Begin();
    }

    static IArenaFighter? SpawnPvPPlayer(Vector2 place, bool isPlayer)
    {
        var fighter = PoolManager.Instance.Spawn(PoolType.PvPPlayer, FighterName, place) as IArenaFighter;
        fighter?.Enter(isPlayer);
        return fighter;
    }
}
