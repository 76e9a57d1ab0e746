using Everward.Engine.Timing;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;

namespace Everward.Game.Battle.Stage;

public sealed partial class StageLoop
{
    const float HoldAfterDeath = 0.5f;
    const float InitialSpawnDelay = 1.2f;

    public override void HeroDied() => PlayerDeadRestartState(HoldAfterDeath, isExit: false);

    /// <summary>Ends a failed try: a death, the boss's time-out or, with <paramref name="isExit"/>, giving up.</summary>
    public void PlayerDeadRestartState(float waitTime, bool isExit)
    {
        BattleManager.Instance.SetGoNextStage(false);
        Timer.Stop();
        StartTagged(FallBack(waitTime, isExit), "Tag_Stage_Fail", TagMode.Abort);
    }

    /// <summary>
    /// Clears the field and starts at a stage, which the caller has already written to the account. It is ignored between a
    /// boss's death and the next stage.
    /// </summary>
    public void ChangeStage(int stageNum)
    {
        if (State == GameType.Playing) StartTransition(Reset(stageNum));
    }

    IEnumerator<Wait> FallBack(float waitTime, bool isExit)
    {
        yield return Wait.Seconds(waitTime);

        // A skill still in the air may have killed the boss meanwhile, and that win stands.
        if (State != GameType.Playing) yield break;

        var account = Data.Account;
        if (!Data.isBoss) account.stage = StageRules.StageAfterDeath(account.stage, account.maxstage);
        else if (!isExit) EventBus.Publish(BattleEvent.BossFailed);

        ChangeStage(account.stage);
        StageSaver.Instance.SaveStage();
    }

    IEnumerator<Wait> Reset(int stageNum)
    {
        EventBus.Publish(BattleEvent.WipeGo);
        Timer.Stop();
        HoldEveryone();
        HoldSpirit();
        Row = RowOf(stageNum);
        Spawner.Clear();
        Despawn(PoolType.VFX);
        yield return Wait.Seconds(InitialSpawnDelay);

        OpenMap();
        Field.SpawnPlayer();
        StartRound();
        EnterHero(Field.Layout.HeroStart);
        Data.isStageChange = false;
    }
}
