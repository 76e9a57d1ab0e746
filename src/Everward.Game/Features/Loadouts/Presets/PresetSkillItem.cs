/*
 * Draws one skill of the picker's list and tells a tap from a hold. A press starts a timer and a
 * release stops it. Both outcomes leave as EventBus messages, which PresetSkillPicker answers by
 * filling a slot or showing a bubble. SetItemData must give the cell its skill before the live
 * callbacks run.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>A skill that a picker offers. A tap asks to place it; a hold shows what it does instead.</summary>
sealed class PresetSkillItem : CommandButton
{
    const float HoldSeconds = 0.3f;

    readonly SkillIcon icon = new(84);
    readonly Label title = Ui.Text().Wrapped();
    readonly Label level = Ui.Caption();
    SkillState skill = null!;
    bool isClickEnable;

    public PresetSkillItem(SkillGroup group, Func<string, bool> isPlaced)
    {
        Add(Ui.Row(
            icon.Live(_ => icon.IsChecked = isPlaced(skill.Code)),
            Ui.Lines(title, level).Grows()));
        this.High(108).Padded((Theme.Gap, 0)).Sounding(null).CoolingFor(0).Does(ItemSelect)
            .Live(_ => Skin = isPlaced(skill.Code) ? BoxSkin.Highlight : BoxSkin.Section)
            .Guided(() => DataManager.Instance.TutorialCode == group.EquipGoal && skill is { Owned.Use: true, Row.index: 1 }
                && !isPlaced(skill.Code));
        Pressed += StartHold;
        Released += EndHold;
    }

    public void SetItemData(SkillItemInfo row)
    {
        (skill, Name, title.Text) = (SkillState.Of(row), row.skillCode, Ui.Tr(row.skillCode));
        level.Text = skill.Owned.Use ? $"Lv.{skill.Owned.Level}" : Ui.Tr("text_ownempty");
        icon.SetSkill(skill);
    }

    void StartHold()
    {
        // Stays true until the hold time is up: a release after 0.2 s still selects, one after 0.5
        // s only ends the description.
        isClickEnable = true;
        After(HoldSeconds, () =>
        {
            isClickEnable = false;
            ShowDescription(true);
        });
    }

    void EndHold()
    {
        // Without this a quick tap would still bring up the description 0.3 s after the press.
        StopRoutines();
        ShowDescription(false);
    }

    void ShowDescription(bool isShown) => EventBus.Publish(Receive.SkillPresetToolTip, skill.Code, isShown, (Widget)this);

    void ItemSelect()
    {
        // The flag is tested first, so a hold on a skill that is not owned ends without the
        // refusal.
        if (isClickEnable && !Refuse.If(!skill.Owned.Use, "skill_empty")) EventBus.Publish(Receive.SkillPreset, skill.Code);
    }
}
