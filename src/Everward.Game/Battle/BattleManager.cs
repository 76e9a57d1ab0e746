using Everward.Engine.Scene;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stage;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;

namespace Everward.Game.Battle;

/// <summary>
/// The front of the battle for scenes, screens and the hero. The work is done by the current <see cref="Battle.Fight"/>;
/// a call meant for another kind of fight does nothing.
/// </summary>
public sealed partial class BattleManager : Singletons<BattleManager>
{
    /// <summary>Null while a scene is loading.</summary>
    public Fight? Fight { get => field.IfAlive(); private set; }

    /// <summary>The chance in percent above which the hero's blows always land.</summary>
    public float AbsoluteHitValue => (float)TableManager.Instance.CommonData.Value("AbsoluteHit");

    /// <summary>Sets up and starts the fight, once its scene has loaded.</summary>
    public void Init()
    {
        EndFight();
        PoolManager.Instance.DespawnAll(PoolType.VFX);
        DataManager.Instance.isDungeonRewardFinished = false;

        var scene = SceneMoveManager.Instance.currentSceneType;
        Fight = Runtime.World.Add<Fight>(scene == SceneType.BattleScene ? new StageLoop() : ContentKinds.Of(scene).CreateRun());
        Fight.Begin();
        LoadManager.Instance.CloseSimpleLoadingPanel();
    }

    /// <inheritdoc cref="Fight.HeroReady"/>
    public void HeroReady() => Fight?.HeroReady();

    public void HeroDied() => Fight?.HeroDied();

    protected override void OnCreate() => SceneMoveManager.Instance.SceneChanging += EndFight;

    void EndFight()
    {
        Fight?.Destroy();
        MonsterSpawnManager.Instance.Unlist();
        DataManager.Instance.isBoss = false;
    }
}
