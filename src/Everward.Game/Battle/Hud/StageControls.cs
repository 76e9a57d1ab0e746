using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stage;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;

namespace Everward.Game.Battle.Hud;

/// <summary>What the stage button, the fast-stage switch and the boss's give-up button do.</summary>
public static class StageControls
{
    /// <summary>Up to this best stage a lost boss turns fast stages off, and the switch works during a rush.</summary>
    const int LastEarlyStage = 1000;

    public static bool IsOnBestStage => Account.stage >= Account.maxstage;

    public static bool IsFastStageOffered =>
        IsOnBestStage && Account.maxstage > StageRules.FastStride && StageRules.AllowsFastMode(Account.maxstage);

    /// <summary>
    /// Whether the stage button is what the tutorial wants pressed: for a stage to clear only while the hero is not already
    /// moving on, since a press then would hold him back.
    /// </summary>
    public static bool IsPressWanted =>
        Data.TutorialCode == "stageProgressOn" || !IsOnBestStage || Data.isMaxStageClear || !GameManager.Instance.GoNextStage;

    static DataManager Data => DataManager.Instance;

    static GameData.Account Account => Data.Account;

    static BattleManager Battle => BattleManager.Instance;

    static PlayerFSM? Hero => GameManager.Instance.Player?.PlayerFSM;

    static double LastFastStage => TableManager.Instance.CommonData.Value("isFastStage", "isFastStage");

    static bool IsPlaying => GameManager.Instance.GameType == GameType.Playing;

    static bool IsBetweenFights => Hero is not { IsDead: false } || !IsPlaying || Battle.IsStageClearFlag;

    /// <summary>While the stage cannot be changed: between two fights, or while the rush skill carries the hero.</summary>
    public static bool IsBattleBusy => IsBetweenFights || SkillManager.Instance.IsRunRushAttack;

    public static void OnClickUseNextStage()
    {
        if (Refuse.If(IsBetweenFights || SkillManager.Instance.IsRunRushAttack, "play_waiting")) return;
        // A second press while the boss is on its way is let go without a word; once he is there, none can call another.
        var isBossComing = IsOnBestStage && Data.isMaxStageClear && Data.isStageChange;
        if (!isBossComing && Refuse.If(Data.isBoss, "play_waiting")) return;

        QuestManager.Instance.AddQuestProgressPoint("stageProgressOn", 1);
        if (!IsOnBestStage)
        {
            ReturnToBestStage();
            return;
        }

        if (Data.isMaxStageClear)
        {
            if (Data.isStageChange) return;

            // The boss's own fanfare answers this press.
            Data.isStageChange = true;
            Battle.SpawnStageBoss();
            Battle.SetGoNextStage(!GameManager.Instance.GoNextStage);
            return;
        }

        Battle.SetGoNextStage(!GameManager.Instance.GoNextStage);
        AudioManager.Instance.Play(Sfx.Click);
    }

    public static void OnClickFastStageUp()
    {
        var isRushing = Account.maxstage > LastEarlyStage && SkillManager.Instance.IsRunRushAttack;
        var lastStage = TableManager.Instance.CommonData.Value("maxStage", "maxStage");
        var isPastTheEnd = lastStage < Account.maxstage + StageRules.FastStride && LastFastStage < Account.maxstage;
        if (Refuse.If(IsBetweenFights || isRushing, "play_waiting") || Refuse.If(isPastTheEnd, "text_faststage_disable")) return;

        QuestManager.Instance.AddQuestProgressPoint("fastStage", 1);
        Battle.IsFastStageUp = !Battle.IsFastStageUp;
        AudioManager.Instance.Play(Sfx.Click);
    }

    public static void OnFastStageUpOff()
    {
        if (Account.maxstage <= LastEarlyStage) Battle.IsFastStageUp = false;
    }

    public static void OnClickExitStageBoss()
    {
        if (!Data.isStageChange) Ui.Confirm("dungeon_giveup", GiveUpBoss);
    }

    static void GiveUpBoss()
    {
        // The fight goes on behind the question, and may be over by the time it is answered.
        if (!Data.isBoss || !IsPlaying) return;

        Data.isStageChange = true;
        Battle.PlayerDeadRestartState(0, isExit: true);
    }

    static void ReturnToBestStage()
    {
        if (Refuse.If(Data.isStageChange, "network_syncWait") || Refuse.IfBusy()) return;

        Data.isStageChange = true;
        Hero?.ChangeState(FighterState.Wait);
        Account.stage = Account.maxstage;
        Battle.ChangeStage(Account.stage);
        // The screen has changed whether or not the server kept the stage.
        RecvBool changed = _ => AudioManager.Instance.Play("화면전환");
        NetworkManager.API.SavedStage(changed, null, false, Battle.IsFastStageUp, failed: changed);
    }
}
