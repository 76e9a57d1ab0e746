/*
 * Shows one skill as a grid cell and opens its details on a press, or closes them if it is already
 * selected. SetItemData binds a catalogue row, and OnSync runs it again with the same row to pick
 * up changes in the player's record. The selection lives in the Selected flags of the shared skill
 * list, not in the cell. Closing goes through a message that UIElement_Skill answers by clearing
 * those flags.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>One skill in the skill panel's grid. It reads the skill whenever it is drawn, so it never needs refreshing.</summary>
sealed class SkillItem : CommandButton
{
    const int LastGuidedStep = 100;

    readonly SkillIcon icon = new(124, stretches: true);
    readonly Label title = Ui.Note().Centered().High(26).Colored(Theme.Cream);
    readonly TagLabel subLevel = Ui.Tag("", Theme.Violet);
    SkillState skill = null!;

    public SkillItem()
    {
        icon.Holding(
            subLevel.Pinned(Anchor.TopLeft, 4, 4).When(() => skill.Owned is { Level: > 0, Sublevel: > 0 }),
            Ui.Icon("icon-equipped", 34).Pinned(Anchor.Right, -6, -18).Named("isOwnObj").When(() => IsInStageLoadout))
            .Guided(() => IsGuided);
        Add(Ui.Lines(icon, title));
        // Silent itself: opening the details clicks, and so does closing them here.
        this.Does(ItemSelect).CoolingFor(0);
        Sound = null;
    }

    /// <summary>
    /// Asks for the page the stage uses now, so the mark follows a switch of page as well as a
    /// change of slots.
    /// </summary>
    bool IsInStageLoadout => PresetRules.PageOf(PresetRules.Stage).OpenSlots().Contains(skill.Code);

    /// <summary>
    /// Only the skill with index 1 is highlighted, and no longer once it is selected.
    /// </summary>
    bool IsGuided => DataManager.Instance.TutorialCode == "skillUpgrade" && skill is { Row.index: 1, Owned.Selected: false }
        && Gates.TutorialProgress <= LastGuidedStep;

    public void SetItemData(SkillItemInfo row)
    {
        // Looked up afresh on each call, because a skill without a record gets a temporary one
        // that is not in the list; holding on to it would miss a record added later.
        skill = SkillState.Of(row);
        var owned = skill.Owned;
        (Name, title.Text, subLevel.Text) = (skill.Code, Ui.Tr(skill.Code), $"Lv.{owned.Sublevel}");
        // Clears the marks of the skill shown before, so level, stars and progress have to be set
        // after it.
        icon.SetSkill(skill);
        // The plain level gives way to the sub level tag: level 99 with sub level 0 reads Lv.99
        // here, and from sub level 1 only the tag shows.
        icon.Level = owned is { Level: > 0, Sublevel: < 1 } ? $"Lv.{owned.Level}" : "";
        (icon.Stars, icon.IsSelected, icon.CanUpgrade) = (owned.Awaken, owned.Selected, skill.CanAwaken);
        // An unowned skill gets an empty bar, and one with a further step shows means against
        // cost, such as 7/10. A cost of 0 means no step is left, so the bar is full.
        if (!owned.Use) (icon.Progress, icon.ProgressText) = ((0, 1), Ui.Tr("text_ownempty"));
        else if (skill.AwakenCost > 0)
        {
            // Dust runs into thousands and is grouped; copies are written as they are.
            icon.Progress = (skill.AwakenMeans, skill.AwakenCost);
            if (!skill.IsMythic) icon.ProgressText = string.Create(CultureInfo.InvariantCulture, $"{owned.Count}/{skill.AwakenCost}");
        }
        else (icon.Progress, icon.ProgressText) = ((1, 1), skill.IsMythic ? "MAX" : owned.Count.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnSync()
    {
        base.OnSync();
        // A cell can be synced before it has been given a row.
        if (skill is not null) SetItemData(skill.Row);
    }

    void ItemSelect()
    {
        if (skill.Owned.Selected)
        {
            AudioManager.Instance.Play(Sfx.Click);
            EventBus.Publish(NotifyInfo.Skill, UIElement_Skill.CloseDetail);
            return;
        }
        UIControlManager.Instance.ShowSkillInfo(skill.Row.skillType, skill.Code);
        // Rewrites the flag on the whole list, so choosing one skill also drops the previous
        // choice.
        foreach (var owned in DataManager.Instance.SkillList) owned.Selected = owned.Code == skill.Code;
    }
}
