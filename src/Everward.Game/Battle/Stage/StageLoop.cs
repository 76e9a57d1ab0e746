using System.Numerics;
using Everward.Engine;
using Everward.Engine.Assets;
using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Maps;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Tick;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stage;

/// <summary>
/// The endless fight: a round of kills, then the stage's boss or the same round again. This file has the rounds; the boss
/// and the ways back after a failure have their own.
/// </summary>
public sealed partial class StageLoop : Fight
{
    const string Content = "Stage";
    const string TransitionTag = "tag_restart_stage_battle";
    const float DarknessLingers = 1;
    const string MapPrefix = "MapStage";
    const string FallbackMap = MapPrefix + "1";

    readonly KillRewards rewards;
    int addedWaves;

    public StageLoop() => rewards = Add(new KillRewards());

    /// <summary>The stage whose map, monsters, boss and music are in force.</summary>
    public StageBigDoubleInfo Row { get; private set; } = RowOf(Data.Account.stage);

    public bool IsRoundCleared { get; private set; }

    public override MonsterRules Rules { get; } = new() { StartDelay = 1.3f };

    public override void Begin()
    {
        Data.isStageChange = false;
        this.On(TickEvent.StageStalled, () => ChangeStage(Data.Account.stage));
        OpenMap();
        Field.SpawnPlayer();
        Field.SpawnPet(Content);
        StartRound();
    }

    /// <summary>Starts the round again at once, after the hero has left a cleared one.</summary>
    public void ReStartStageBattle()
    {
        if (State != GameType.Playing || Runtime.Routines.IsRunning(TransitionTag)) return;

        Despawn(PoolType.VFX);
        Row = RowOf(Data.Account.stage);
        StartRound();
        EnterHero(Field.Layout.HeroStart);
        LiftDarkness();
    }

    public override MonsterStrength StrengthOf(MonsterFSM monster)
    {
        var own = RowOf(Data.Account.stage);
        var strength = new MonsterStrength(own.monHp, own.monAtk, own.monDef, own.monEvasion, own.monPenetration);
        if (monster.MonsterInfo.type != MonsterTypes.StageBoss) return strength;

        var boss = isFastBoss ? RowOf(own.stage + StageRules.FastStride) : own;
        return strength with { Hp = boss.bossHp, Atk = boss.bossAtk };
    }

    public override void MonsterDied(MonsterFSM monster)
    {
        if (!IsTargetReached) rewards.MonsterAddItem();
        CountKill();
        if (monster == Boss)
        {
            WinBoss();
            return;
        }

        EventBus.Publish(BattleEvent.FeverGained, (float)Tables.CommonData.Value("transforminfo", "transformAbsorb"));
        if (Data.isBoss || IsRoundCleared) return;

        if (IsTargetReached) ClearRound();
        else if (Spawner.GetLiveMonsterCount() <= Row.residualCount) AddWave();
    }

    // A stage that the table lacks can only come from a damaged save.
    static StageBigDoubleInfo RowOf(int stage) => Tables.StageInfoData.GetStageInfo(stage) ?? Tables.StageInfoData[0];

    static void LiftDarkness() => GameManager.Instance.Player?.CameraShake.AllBlackFieldRemove();

    /// <summary>The map on which a stage is fought.</summary>
    public static string MapOf(int stage) => MapOf(RowOf(stage));

    /// <summary>The tune of a stage: that of its map.</summary>
    public static string TuneOf(StageBigDoubleInfo row) => MapOf(row)[MapPrefix.Length..];

    // A row may name a map that the art does not hold; the first one stands in, with its tune, rather than a blank field.
    static string MapOf(StageBigDoubleInfo row)
    {
        var name = $"{MapPrefix}{row.mapCode}";
        return GameRuntime.Current.Find<ArtLibrary>() is not { } art || art.HasPalette($"map/{name}") ? name : FallbackMap;
    }

    void OpenMap() => Field.Open(Content, MapOf(Row));

    void StartRound()
    {
        Timer.Stop();
        Boss = null;
        Data.isBoss = false;
        IsRoundCleared = false;
        isFastBoss = false;
        addedWaves = 0;
        ResetKills(StageRules.KillTarget(Row, Data.Account.maxstage, Data.isMaxStageClear));
        SystemManager.Instance.CheckMonsterKillInfo = 0;
        rewards.Prepare(RowOf(Data.Account.stage));

        Spawner.Clear();
        Spawner.SpawnMonsters(Row.monList, Row.spawnCount);
        State = GameType.Playing;

        EventBus.Publish(BattleEvent.RoundStarted);
        BattleManager.Instance.StageBGMPlay();
        // The stage after this one may be fought elsewhere: its scenery is made while this one is fought.
        MapPreparer.Instance.Request(MapOf(StageRules.NextStage(Data.Account.stage, isFast: false)));
    }

    void AddWave()
    {
        if (addedWaves++ < Row.respawnCount) Spawner.SpawnMonsters(Row.monList, Row.spawnCount);
    }

    void ClearRound()
    {
        IsRoundCleared = true;
        HoldEveryone();

        var isAtBest = Data.Account.stage == Data.Account.maxstage;
        if (isAtBest && !Data.isMaxStageClear) Data.isMaxStageClear = true;
        else QuestManager.Instance.AddQuestProgressPoint("stage", 1);

        SystemManager.Instance.CheckMonsterKillInfo = 0;
        Hero?.ChangeState(FighterState.StageClearMove);
        After(DarknessLingers, LiftDarkness);
    }

    void EnterHero(Vector2 place, Vector2? facing = null)
    {
        Field.MoveHero(place, facing);
        Hero?.PlayStartTelePort();
        Hero?.ChangeState(FighterState.Init);
    }

    /// <summary>Only one change of scenery runs at a time: the boss's entrance, the next stage, or a reset.</summary>
    void StartTransition(IEnumerator<Wait> steps) => StartTagged(steps, TransitionTag, TagMode.Overwrite);
}
