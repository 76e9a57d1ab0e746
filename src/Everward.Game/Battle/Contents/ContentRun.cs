using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Battle.Contents;

/// <summary>
/// A fight against the clock that ends with a result and can be played again without leaving its scene. Unless a subclass
/// says otherwise, it is won by reaching the kill target and lost by death or time-out.
/// </summary>
public abstract class ContentRun(ContentKind kind) : Fight
{
    const float WipeDelay = 1;
    const float TeleportDelay = 1.5f;

    public ContentKind Kind => kind;

    /// <summary>From the placing of the monsters to the end of the run. Nothing is scored outside it.</summary>
    public bool IsPlaying { get; protected set; }

    /// <summary>The level, as the title names it.</summary>
    public virtual int TitleNumber => Level;

    /// <inheritdoc cref="ContentResult.Score"/>
    public BigDouble Score { get; protected set; }

    /// <inheritdoc cref="ContentResult.PowerUps"/>
    public int PowerUps { get; protected set; }

    /// <inheritdoc cref="ContentResult.Distance"/>
    public int Distance { get; protected set; }

    /// <summary>What one layer of a score boss's endless health bar stands for.</summary>
    public BigDouble LayerHp { get; protected set; }

    public override MonsterRules Rules { get; } = new();

    protected static int Level => BattleManager.Instance.CurDungeonStage;

    protected virtual bool IsWonByTimeOut => false;

    protected virtual bool IsWonByDeath => false;

    public override void Begin()
    {
        EventBus.Publish(BattleEvent.WipeOut, WipeDelay);
        AudioManager.Instance.PlayBGM(kind.Music);
        After(TeleportDelay, TeleportHeroIn);
        StartRun();
        Field.SpawnPet(kind.Name);
    }

    /// <summary>Plays the content again, at <see cref="BattleManager.CurDungeonStage"/>. A double tap counts once.</summary>
    public void Restart() => StartTagged(PlayAgain(), "Tag_ReStartContentDungeons", TagMode.Abort);

    /// <summary>Stops the clock, the scoring and whatever fights beside the hero, without giving a result.</summary>
    public virtual void Stop()
    {
        IsPlaying = false;
        Timer.Stop();
        SkillManager.Instance.IsRunRushAttack = false;
        HoldSpirit();
        Despawn(PoolType.VFX);
    }

    /// <summary>Stops the run and announces its result. Only the first result of a run counts.</summary>
    public void Finish(bool isCleared)
    {
        Stop();
        Spawner.ChangeAllStateWait();
        if (Data.isDungeonRewardFinished) return;

        Data.isDungeonRewardFinished = true;
        EventBus.Publish(BattleEvent.ContentEnded, new ContentResult(kind, isCleared, Level, kind.MaxLevel(Tables))
        {
            Weekday = BattleManager.Instance.CurYoil,
            Distance = Distance,
            Score = Score,
            PowerUps = PowerUps,
        });
    }

    public override void MonsterDied(MonsterFSM monster)
    {
        CountKill();
        if (IsTargetReached && IsPlaying) ReachTarget();
    }

    public override void HeroDied()
    {
        if (IsPlaying) Finish(IsWonByDeath);
    }

    /// <summary>Places the level's monsters and calls <see cref="StartClock"/>. False if there is no such level.</summary>
    protected abstract bool SetUp();

    protected virtual void ReachTarget() => Finish(isCleared: true);

    protected void StartClock(int killTarget, double seconds)
    {
        ResetKills(killTarget);
        Timer.Start((float)seconds, RunOutOfTime);
        IsPlaying = true;
        EventBus.Publish(BattleEvent.RunStarted);
    }

    protected virtual IEnumerator<Wait> PlayAgain()
    {
        EventBus.Publish(BattleEvent.WipeGo);
        After(TeleportDelay, TeleportHeroIn);
        yield return Wait.Seconds(WipeDelay);

        Despawn(PoolType.VFX);
        SkillManager.Instance.Bar.SetSkillButton(kind.Name, false);
        DataManager.Attr.InitAllPassiveSkillCoolTime();
        Data.isDungeonRewardFinished = false;
        PetFSM.AnnounceLook(kind.Name);
        StartRun();
        Hero?.ChangeState(FighterState.Init);
    }

    static void TeleportHeroIn() => Hero?.BattleStartPlayTelePort();

    void StartRun()
    {
        Boss = null;
        Score = 0;
        PowerUps = 0;
        Distance = 0;
        Field.Open(kind.Name);
        Field.SpawnPlayer();
        Spawner.Clear();
        State = GameType.Playing;
        if (SetUp()) return;

        Runtime.Log.LogWarning("{Content} has no level {Level}", kind.Name, Level);
        After(0, () => SceneMoveManager.Instance.Move(SceneType.BattleScene));
    }

    void RunOutOfTime()
    {
        Finish(IsWonByTimeOut);
        Hero?.ChangeState(FighterState.Wait);
    }
}
