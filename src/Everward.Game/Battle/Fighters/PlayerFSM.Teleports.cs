/*
 * Moves the hero on and off the field and paces the pauses between fights. Arrivals and departures
 * go through Teleport, which sends the notice, plays the view's effect and the sound. Entering the
 * stage-clear state either spawns the stage boss or starts a timed routine that clears the field
 * and restarts the stage; a second routine moves on after a boss falls.
 */
using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Sound;
using Everward.Game.Data;

namespace Everward.Game.Battle.Fighters;

public sealed partial class PlayerFSM
{
    const string TeleportSound = "skybeam_cast";
    const float BeatSeconds = 0.5f;
    const float AwaySeconds = 1;
    const float QuietSeconds = 5;

    /// <summary>Below this share of what a stage recommends, he remarks on it.</summary>
    const float WorryingShare = 0.6f;

    Routine? repeatTeleport;

    /// <summary>Arrives on a stage.</summary>
    public void PlayStartTelePort()
    {
        Teleport(arrives: true);
        ShowSpirit(true);
        ViewTalkBox();
    }

    public void PlayEndTelePort()
    {
        Teleport(arrives: false);
        ShowSpirit(false);
    }

    /// <summary>Arrives in a content.</summary>
    public void BattleStartPlayTelePort()
    {
        // Unlike a stage arrival, this sends no spirit notice and makes no remark; it only puts
        // the pet, if there is one, at the origin.
        Teleport(arrives: true);
        GameManager.Instance.Pet?.WorldPosition = Vector2.Zero;
    }

    /// <summary>Leaves the field after a stage boss has fallen, and has the battle move on.</summary>
    public void StageBossClearGoNextStage() => StartRoutine(CoStageBossClearTeleport());

    void ShowSpirit(bool isShown)
    {
        PlayAni(HeroClips.Idle);
        EventBus.Publish(NotifyInfo.SpiritSkin, isShown);
    }

    void Teleport(bool arrives)
    {
        EventBus.Publish(arrives ? HeroNotice.Arrived : HeroNotice.Left);
        player.Teleport(arrives);
        AudioManager.Instance.Play(TeleportSound);
    }

    void EnterStageClearMove()
    {
        // The running check keeps a second entry into the state from starting another restart
        // alongside the first.
        if (GameManager.Instance.GoNextStage) BattleManager.Instance.SpawnStageBoss();
        else if (repeatTeleport is not { IsRunning: true }) repeatTeleport = StartRoutine(CoRepeatStageClearTeleport());
    }

    /// <summary>
    /// He leaves after 0.5 seconds, the monsters are cleared at 1 and the stage restarts at 2. The
    /// pools are emptied before the restart, so what it spawns is not swept away with the old
    /// field.
    /// </summary>
    IEnumerator<Wait> CoRepeatStageClearTeleport()
    {
        yield return Wait.Seconds(BeatSeconds);
        PlayEndTelePort();
        yield return Wait.Seconds(BeatSeconds);
        MonsterSpawnManager.Instance.StageClearAllDeadFake();
        yield return Wait.Seconds(AwaySeconds);
        PoolManager.Instance.DespawnAll(PoolType.VFX);
        PoolManager.Instance.DespawnAll(PoolType.Monster);
        BattleManager.Instance.ReStartStageBattle();
    }

    IEnumerator<Wait> CoStageBossClearTeleport()
    {
        // The pet is made to wait first, before the hero starts to leave.
        GameManager.Instance.Pet?.ChangeState(PetFSM.States.Wait);
        yield return Wait.Seconds(BeatSeconds);
        PlayEndTelePort();
        yield return Wait.Seconds(AwaySeconds);
        PoolManager.Instance.DespawnAll(PoolType.VFX);
        // The boss pool is emptied here, where the repeat routine empties the monster pool.
        PoolManager.Instance.DespawnAll(PoolType.Boss);
        BattleManager.Instance.NextStageGo();
    }

    void ViewTalkBox()
    {
        var stage = TableManager.Instance.StageInfoData.GetStageInfo(DataManager.Instance.Account.stage);
        // With 1000 recommended he remarks below 600. Hit is checked first, so penetration is
        // mentioned only when hit suffices. If the stage has no row, both comparisons are false
        // and the empty line is said.
        if (stage?.recommendHit * WorryingShare > Stats[Stat.Hit])
            Remark("text_hitMent", "명중이부족해");
        else if (stage?.recommendPenet * WorryingShare > Stats[Stat.Penetration])
            Remark("text_penetrationMent", "관통이부족해");
        else
            player.Say("");
    }

    void Remark(string textCode, string voice)
    {
        player.Say(GameUtil.GetTranString(TransType.Name, textCode));
        AudioManager.Instance.PlayVoice(voice, soundWait: QuietSeconds);
    }
}
