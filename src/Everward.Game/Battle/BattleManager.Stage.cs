using Everward.Game.Battle.Stage;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Battle;

public sealed partial class BattleManager
{
    public const string GoNextStageKey = "saved_try_next_stage";

    public StageLoop? Stage => Fight as StageLoop;

    /// <summary>The stage on show: 99 ahead of the player's own during a boss fight in fast mode.</summary>
    public StageBigDoubleInfo? currentStageInfo => Stage?.Row;

    /// <summary>The player's wish to fight for a hundred stages at a time. It counts from the next boss on.</summary>
    public bool IsFastStageUp { get; set; }

    /// <summary>
    /// Asks the map's background to scroll by itself, as on a walk to the next stage. The battle itself never sets it: it
    /// stays false unless something else does.
    /// </summary>
    public bool GoNextStageMoveMap { get; set; }

    /// <summary>The round's kills are complete, and its boss or its repeat is on the way.</summary>
    public bool IsStageClearFlag => Stage?.IsRoundCleared ?? false;

    /// <summary>Chooses between going on to the boss and repeating the round, for this session and the next.</summary>
    public void SetGoNextStage(bool goOn)
    {
        GameManager.Instance.GoNextStage = goOn;
        PrefsUtil.SetBool(GoNextStageKey, goOn);
    }

    /// <inheritdoc cref="StageLoop.SpawnStageBoss"/>
    public void SpawnStageBoss() => Stage?.SpawnStageBoss();

    /// <inheritdoc cref="StageLoop.NextStageGo"/>
    public void NextStageGo() => Stage?.NextStageGo();

    /// <inheritdoc cref="StageLoop.ReStartStageBattle"/>
    public void ReStartStageBattle() => Stage?.ReStartStageBattle();

    /// <inheritdoc cref="StageLoop.ChangeStage"/>
    public void ChangeStage(int stageNum) => Stage?.ChangeStage(stageNum);

    /// <inheritdoc cref="StageLoop.PlayerDeadRestartState"/>
    public void PlayerDeadRestartState(float waitTime, bool isExit) => Stage?.PlayerDeadRestartState(waitTime, isExit);

    /// <summary>Starts the tune of the stage's map, unless it is playing already or the player is fishing.</summary>
    public void StageBGMPlay()
    {
        if (currentStageInfo is not { } stage || DataManager.Instance.isFishingMode) return;

        var (audio, tune) = (AudioManager.Instance, StageLoop.TuneOf(stage));
        if (audio.CurrentBGM != tune || !audio.IsPlaying(tune)) audio.PlayBGM(tune);
    }
}
