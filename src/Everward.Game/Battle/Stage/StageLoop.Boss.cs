/*
 * Runs the boss part of the stage loop, from the boss's entrance to the next stage. SpawnStageBoss
 * clears the scene, places the boss and starts its clock. A win stops the clock and sends the hero
 * off, after which NextStageGo moves the account on and opens the next round; a time-out goes
 * through the same fallback as a death. Entrance and advance share one transition tag, so starting
 * either replaces a transition still running.
 */
using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Stage;

public sealed partial class StageLoop
{
    const float HoldBeforeBoss = 0.5f;
    const float HeroVanishes = 0.3f;
    const float BossEntrance = 0.7f;
    const float BossScale = 1.5f;
    const float BossShakeSeconds = 0.5f;
    const float BossShakeAmplitude = 2;
    const float HoldAfterTimeOut = 0.3f;
    const float NextStageEntrance = 1;

    static readonly Vector2 HeroBeforeBoss = new(0.39f, -2.18f);

    // Decided when the boss appears: a switch thrown during the fight must not turn a plain win into a hundred stages.
    bool isFastBoss;

    /// <summary>Calls up the stage's boss, unless one has been called already.</summary>
    public void SpawnStageBoss()
    {
        if (!Data.isBoss) StartTransition(BringInBoss());
    }

    /// <summary>Moves on, after the hero has left the beaten boss.</summary>
    public void NextStageGo() => StartTransition(AdvanceStage());

    IEnumerator<Wait> BringInBoss()
    {
        // Raised before the first wait, so a second call is ignored and further kills neither
        // clear the round nor add waves.
        Data.isBoss = true;
        EventBus.Publish(BattleEvent.BossCalled);
        HoldEveryone();
        Despawn(PoolType.VFX);
        Hero?.StopRepeatSpawnSkill();
        yield return Wait.Seconds(HoldBeforeBoss);

        Hero?.PlayEndTelePort();
        yield return Wait.Seconds(HeroVanishes);

        PlaceBoss();
        yield return Wait.Seconds(BossEntrance);

        Despawn(PoolType.Monster);
        EnterHero(HeroBeforeBoss, facing: HeroBeforeBoss + Vector2.UnitX);
        LiftDarkness();
        Data.isStageChange = false;
    }

    void PlaceBoss()
    {
        isFastBoss = BattleManager.Instance.IsFastStageUp && StageRules.AllowsFastMode(Data.Account.maxstage);
        // A fast boss at stage 1,200 takes its code and time limit from row 1,299. This has to
        // come before the spawn and the timer, which read Row; the account's stage stays at 1,200.
        if (isFastBoss) Row = RowOf(Data.Account.stage + StageRules.FastStride - 1);

        Spawner.StageClearAllDeadFake();
        Spawner.Unlist();
        Boss = Spawner.SpawnBoss(Row.bossCode, Field.Layout.BossPoint, BossScale);
        Boss.StartBoss();
        GameManager.Instance.Player?.CameraShake.ViewBoss(Boss);
        GameManager.Instance.Player?.CameraShake.GoShake(BossShakeSeconds, BossShakeAmplitude);

        // The clock's delay matches the wait in BringInBoss, so the entrance does not eat into the
        // hero's time.
        Timer.Start(Row.bossTime, LoseBossToClock, delay: BossEntrance);
        SkillManager.Instance.Bar.SetSkillButton(Content, false);
        AudioManager.Instance.Play("보스등장");
        EventBus.Publish(BattleEvent.BossStarted);
    }

    void LoseBossToClock()
    {
        HoldEveryone();
        PlayerDeadRestartState(HoldAfterTimeOut, isExit: false);
    }

    void WinBoss()
    {
        // Leaving Playing makes a pending FallBack give up and ChangeStage do nothing, so a late
        // death or time-out cannot undo the win.
        State = GameType.StageClearWait;
        Timer.Stop();
        Hero?.StageBossClearGoNextStage();
    }

    IEnumerator<Wait> AdvanceStage()
    {
        EventBus.Publish(BattleEvent.WipeGo);
        AudioManager.Instance.Play("화면전환");

        var account = Data.Account;
        var beaten = account.stage;
        Row = RowOf(StageRules.NextStage(beaten, isFastBoss));
        account.stage = Row.stage;
        // The account still holds the old best here, and Grant needs both: the old one for its
        // row, the new stage to raise the best. Grant also saves, so SaveStage serves the replay
        // of a lower stage, such as 40 to 41 with a best of 50. At the last stage nothing changes
        // and neither runs.
        if (account.stage > account.maxstage)
        {
            FirstClear.Grant(RowOf(account.maxstage), isFastBoss);
            SkillManager.Instance.Bar.SetSkillButton(Content, false);
        }
        else if (account.stage != beaten)
        {
            StageSaver.Instance.SaveStage();
        }

        OpenMap();
        // StartRound clears isFastBoss, so the next stage and the rewards must be settled before
        // it.
        StartRound();
        yield return Wait.Seconds(NextStageEntrance);

        EnterHero(Field.Layout.HeroStart);
        Data.isStageChange = false;
    }
}
