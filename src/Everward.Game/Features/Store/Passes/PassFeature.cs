using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Passes;

/// <summary>Plugs the pass popup and the badges of every pass into the main screen.</summary>
sealed class PassFeature : IFeature
{
    /// <summary>Level passes that lie this far behind the hero's level are no longer looked at.</summary>
    const int LevelsForgotten = 15000;

    /// <summary>Stage passes that lie this far behind the best stage are no longer looked at.</summary>
    const int StagesForgotten = 3000;

    /// <summary>The second and third pages of stage passes are looked at only beyond this stage.</summary>
    const int LaterPagesStage = 15000;

    /// <summary>Stage pass tabs are numbered by page: from 150 the second, from 300 the third.</summary>
    const int StagePageSize = 150;

    static DataManager Data => DataManager.Instance;

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIPass, () => new UIPopup_PassInfo());
        main.Badge(BadgeRule.RedDotStagePass, dots => Light(dots, "stagepass", IsLookedAt));
        main.Badge(BadgeRule.RedDotLevelPass, dots => Light(dots, "levelpass", tab => Data.ExpLevel - tab.value <= LevelsForgotten));
        main.Badge(BadgeRule.RedDotEventPass, dots =>
        {
            if (PassRules.IsEventOver)
                foreach (var (position, tab) in Tabs("eventpass").Index()) dots.UpdateRedDotVisibility(BadgeOf(tab, position), false);
            else if (!Data.IsMenuLock(MenuLock.EVENT_PASS_LOCK)) Light(dots, "eventpass", _ => true);
        });

        // A new level, a stage save and the event coins of the fight can each reach a step.
        main.On(NotifyInfo.Pass, () => RedDotManager.Instance.Recount(
            BadgeRule.RedDotStagePass, BadgeRule.RedDotLevelPass, BadgeRule.RedDotEventPass));
    }

    /// <summary>The badge of one tab of passes, under the badge of its page.</summary>
    public static string BadgeOf(Common tab, int position) => PassRules.KindOf(tab.condition1) switch
    {
        PassRules.Stage => (tab.index / StagePageSize) switch
        {
            0 => RedDots.Pass + "Stage",
            1 => RedDots.Pass + "2Stage",
            _ => RedDots.Pass + "3Stage",
        } + (tab.index + 1),
        PassRules.Level => RedDots.Pass + "Level" + (tab.index + 1),
        _ => RedDots.Pass + "Event" + (position + 1),
    };

    /// <summary>
    /// A stage pass is looked at while it lies near the best stage; one far behind keeps the dot it last had, so that the
    /// badge does not weigh every old pass after each stage.
    /// </summary>
    public static bool IsLookedAt(Common tab) =>
        (Data.Account.maxstage > LaterPagesStage || tab.index < StagePageSize) && Data.Account.maxstage - tab.value <= StagesForgotten;

    /// <summary>After a claim or a purchase: weighs that one pass again, however far behind it lies.</summary>
    public static void RecountPass(string passCode)
    {
        var kind = PassRules.KindOf(passCode);
        if (kind == PassRules.Event)
        {
            RedDotManager.Instance.Recount(BadgeRule.RedDotEventPass);
            return;
        }

        var tabs = Tabs(kind == PassRules.Stage ? "stagepass" : "levelpass");
        var position = tabs.ToList().FindIndex(tab => tab.condition1 == passCode);
        if (position >= 0)
            RedDotManager.Instance.UpdateRedDotVisibility(BadgeOf(tabs[position], position), PassRules.HasAnythingToClaim(passCode));
    }

    /// <summary>Sets the dot of each tab that is looked at; the others keep theirs.</summary>
    static void Light(RedDotManager dots, string pageKind, Func<Common, bool> isLookedAt)
    {
        foreach (var (position, tab) in Tabs(pageKind).Index())
            if (isLookedAt(tab)) dots.UpdateRedDotVisibility(BadgeOf(tab, position), PassRules.HasAnythingToClaim(tab.condition1));
    }

    static IReadOnlyList<Common> Tabs(string pageKind) => TableManager.Instance.CommonData.GetCommonKeyTypeList("PassInfo", pageKind);
}
