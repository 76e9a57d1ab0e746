/*
 * Shows one skill by its item code and lets the player level, awaken or dismantle it. SetData
 * stores the code, and Skill looks the state up again at each read, so the banner, rows and tab
 * conditions follow the current code without being rebuilt. RefusalOf decides which tabs are shut.
 * Level changes are stored through the delayed save, while awakening and dismantling go straight
 * to their actions once Refuse.IfBusy lets them through.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>One skill's level, awakening, dismantling and sub-stats.</summary>
public sealed partial class UIPopup_SkillInfo : UIBase, IItemPopup
{
    const int LevelTab = 0, AwakenTab = 1, DismantleTab = 2, SubStatTab = 3;

    readonly SkillActions actions = new();
    readonly DelayedSave pendingSave;
    readonly TabBar tabs = Ui.Tabs(null, "skill_tabLevel", "skill_tabAwaken", "skill_tabDismantle", "skill_tabSubStat");
    readonly SkillBanner banner;
    readonly Stepper copies = new();
    readonly RecyclingList<AwakenStep> awakenSteps;
    string mItemCode = "";

    public UIPopup_SkillInfo()
    {
        pendingSave = Add(new DelayedSave(actions.SaveLevels));
        banner = new SkillBanner(() => Skill);
        awakenSteps = Ui.List(() => new SkillAwakenItem(() => Skill), (SkillAwakenItem row, AwakenStep step) => row.Step = step);
        // The text callback asks RefusalOf again, and its "!" relies on being called while the tab
        // is shut.
        foreach (var (index, tab) in tabs.Tabs.Index())
            tab.LockedWhile(() => RefusalOf(index) is not null, () => Ui.Tr(RefusalOf(index)!));
        tabs[AwakenTab].Badged(() => Skill.CanAwaken);
        tabs[DismantleTab].When(() => !Skill.IsMythic);
        Add(Build());
    }

    SkillState Skill => SkillState.Of(mItemCode);

    int DismissValue => (int)copies.Value;

    public void SetData(string type, string code)
    {
        mItemCode = code;
        copies.Set(0, 0, Skill.Owned.Count);
        // The code is already the new one here, so the selected tab is tested against the new
        // skill. RefusalOf never refuses the level tab, which makes it the fallback when, say, the
        // awakening tab was left open and the next skill has Owned.Use false.
        if (RefusalOf(tabs.Selected) is not null) tabs.Select(LevelTab);
        awakenSteps.SetItems(Skill.AwakenSteps.Where(step => step.Level > 0), keepPosition: false);
    }

    void CloseDetailPopup()
    {
        EventBus.Publish(NotifyInfo.Skill, UIElement_Skill.CloseDetail);
        Hide();
    }

    /// <summary>The text key that says why a tab is shut for this skill; none while it is open.</summary>
    string? RefusalOf(int tab) => (tab, Skill) switch
    {
        (LevelTab, _) => null,
        (_, { Owned.Use: false }) => "skill_empty",
        (DismantleTab, { IsMythic: true }) => "equip_dismisgrade",
        (DismantleTab, { CanDismantle: false }) => "skill_maxawaken",
        (SubStatTab, { HasSubStats: false }) => "skill_maxupgrade",
        _ => null,
    };

    bool Buy(Func<SkillState, bool> step)
    {
        var isBought = step(Skill);
        if (isBought) banner.Sparkle();
        return isBought;
    }

    void Awaken()
    {
        if (Refuse.IfBusy()) return;
        actions.AwakenSkill(Skill);
        banner.Celebrate(Ui.Tr("skill_awakengrade", Skill.Owned.Awaken));
    }

    void Dismantle()
    {
        if (Refuse.IfBusy()) return;
        // DismissValue reads the stepper, so it has to be passed on before the next line sets the
        // stepper to zero.
        actions.DissMissSkill([(Skill, DismissValue)]);
        copies.Value = 0;
        banner.Sparkle();
    }
}
