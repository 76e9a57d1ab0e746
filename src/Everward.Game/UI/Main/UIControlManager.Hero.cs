using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Badges;

namespace Everward.Game.UI.Main;

// What the main screen works out about the hero and leaves with the data holder.
public sealed partial class UIControlManager
{
    const string LevelUpSound = "레벨업사운드";

    /// <summary>The game has run for so long that the player should restart it.</summary>
    public bool HasSystemWarning { get; private set; }

    /// <summary>The level that the last report of the goods found; 0 before the first.</summary>
    int announcedLevel;

    /// <summary>Celebrates a level gained since the last report of the goods.</summary>
    void AnnounceLevel()
    {
        var level = Data.ExpLevel;
        if (announcedLevel != 0 && announcedLevel < level) CelebrateLevel(level);
        announcedLevel = level;
        EventBus.Publish(NotifyInfo.MyInfo);
    }

    /// <summary>Finds out whether the tutorial is over, and shows its card while it is not.</summary>
    public void SetTutorial()
    {
        var lastStep = Tables.QuestInfoData.LastOrDefault(row => row.questsType == Data.TutorialTrack)?.index ?? 0;
        Data.isTutorialClear = lastStep < (Data.TutorialList.LastOrDefault()?.Index ?? 0);
        screen.Tutorial.SetActive(IsOnStage && !Data.isTutorialClear);
    }

    /// <summary>Off clears the screen for a content: the card, every panel and the banner go.</summary>
    public void OnOffUITutorial(bool isOn)
    {
        screen.Tutorial.SetActive(isOn && !Data.isTutorialClear);
        if (isOn) return;

        AllPopuClose();
        ViewContentOpenClose();
        OnClickMenuView(false);
    }

    static void SetRankInfo() => Data.MyRank?.tierCode = Tables.TierInfoData.TierOf(Data.Account.pvp_point);

    static void CelebrateLevel(int level)
    {
        if (IsOnStage) EventBus.Publish(MainNotice.LevelUp);
        AudioManager.Instance.Play(LevelUpSound);
        QuestManager.Instance.AddQuestProgressPoint("levelUp", level);
        RedDotManager.Instance.Recount(BadgeRule.RedDotLevelStatUpgrade);
        EventBus.Publish(NotifyInfo.Pass);
        EventBus.Publish(NotifyInfo.NameTag);
    }
}
