/*
 * Builds the side panel once, with a tab and a page for each SkillGroup: the stage's slots, the
 * catalogue grid and a footer of buttons. The slots and the equip button both lead to EditSlots,
 * which opens the picker, while dismantling goes through SkillActions. The selection is kept in
 * the Selected flags of the shared skill list. Deselect clears it when the tab changes, when the
 * panel hides and when CloseDetail is published.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>The skill panel: a tab each for active and passive skills, with the stage's slots above the catalogue.</summary>
public sealed class UIElement_Skill : UIBase
{
    /// <summary>Published with <see cref="NotifyInfo.Skill"/>, it closes the detail popup and drops the selection.</summary>
    public const string CloseDetail = "close";

    /// <summary>How long a dismantle button ignores further presses.</summary>
    internal const float DismantleCooldown = 1.2f;

    readonly SkillActions actions = new();

    public UIElement_Skill()
    {
        // The captions must stay in the order of SkillGroup.Both, because the loop below pairs tab
        // and group by index.
        var tabs = Ui.Tabs(_ => Deselect(), "skill_tabActive", "skill_tabPassive");
        foreach (var (index, group) in SkillGroup.Both.Index())
        {
            // A tab is highlighted only while another is open and the tutorial goal belongs to its
            // group, so opening it ends the highlight.
            tabs[index].Dotted(RedDots.Skill + group.Name)
                .Guided(() => tabs.Selected != index && group.Serves(Data.TutorialCode));
        }
        Add(Ui.SidePanel("menu_skills", Hide, tabs, tabs.Pages(SkillGroup.Both.Select(PageOf))));
    }

    static DataManager Data => DataManager.Instance;

    protected override void OnCreate() => this.On(NotifyInfo.Skill, (string what) =>
    {
        if (what == CloseDetail) Deselect();
    });

    /// <summary>
    /// Paired with OnHide, which publishes the same message for gold when the panel goes.
    /// </summary>
    protected override void OnShow() => EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SkillStone, true);

    protected override void OnHide()
    {
        // What follows works through shared managers and the event bus, so it is skipped once the
        // runtime has been disposed.
        if (Runtime.IsDisposed) return;
        Deselect();
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.Gold, true);
        if (Data.TimeStoreCode == "GoodsSkillStone" || Data.TimeStoreCode.Contains("Upgrade", StringComparison.Ordinal))
            UIControlManager.Instance.ShowTimePackage(Data.TimeStoreIndex);
    }

    static void Deselect()
    {
        // The list holds both groups, so this also clears a selection made on the tab that is
        // being left.
        foreach (var skill in Data.SkillList) skill.Selected = false;
        UIControlManager.Instance.CloseSkillInfo();
    }

    Widget PageOf(SkillGroup group)
    {
        var grid = Ui.List(() => new SkillItem(), (SkillItem cell, SkillItemInfo row) => cell.SetItemData(row), columns: 4);
        // The rows are set once and never again: they are catalogue data, and each cell reads the
        // player's record for itself.
        grid.SetItems(group.Listed.OrderBy(row => row.index));
        var guide = "TutorialGuideMenuSkillPreset" + group.Name;

        // The button's highlight has done its work once the picker opens, and stays dark until the tutorial lights it again.
        void EditSlots()
        {
            // The page number is looked up at the press, since the stage may have been switched to
            // another page after the panel was built.
            if (PresetSkillPicker.Open(group, PresetSkillPicker.SkillMode, PresetRules.PageOf(PresetRules.Stage).page))
                TutorialGuideManager.Instance.UpdateTutorialGuideVisibility(guide, false);
        }

        return Ui.Column(
            Ui.Card(Ui.Tap("slots", EditSlots,
                SkillSlotCell.RowOf(group, 92, () => group.SlotsOf(PresetRules.PageOf(PresetRules.Stage))))),
            grid,
            Ui.Footer(
                Ui.Danger("skill_dismantleAll", () => DismantleAll(group)).CoolingFor(DismantleCooldown)
                    .UnlessLockedSilently(MenuLock.SKILL_LOCK).Confirmed("skill_dismisall"),
                new PresetButton(PresetRules.Stage),
                Ui.Primary("skill_equip", EditSlots).Guided(guide)));
    }

    void DismantleAll(SkillGroup group)
    {
        if (Refuse.IfBusy()) return;
        // Offers each record of the group with its full count and leaves the choice to
        // DissMissSkill, which drops mythic skills, those below awakening 4 and those without
        // copies.
        actions.DissMissSkill(Data.SkillList.Where(owned => owned.Type == group.Type)
            .Select(owned => (SkillState.Of(owned.Code), owned.Count)));
    }
}
