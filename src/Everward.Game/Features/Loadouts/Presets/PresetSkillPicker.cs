/*
 * Lets the player fill one skill group's slots on a working copy of a loadout page. SetData loads
 * the copy, taps and remove buttons change it, and SavePreset writes it back, so closing without
 * saving leaves the page as it was. The mode decides what follows the write: a message for the
 * loadout popup, or the picker's own request to the server. Subclasses tell the battle about the
 * written slots.
 */
using System.Numerics;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>Edits one group's slots of a loadout page. The page itself changes only with the save button.</summary>
public abstract class PresetSkillPicker : UIBase, IPresetPicker
{
    /// <summary>Opened from the skill panel: the picker sends its own save.</summary>
    public const string SkillMode = "skill";

    /// <summary>Opened from the loadout popup, whose save button sends the page.</summary>
    public const string PresetMode = "preset";

    const float BubbleWidth = 480;

    readonly SkillGroup group;
    readonly RecyclingList<SkillItemInfo> grid;
    readonly Label bubble = Ui.Paragraph().Named("description");

    /// <summary>The codes in the open slots; a free slot holds empty text.</summary>
    List<string> slots = [];
    string mode = SkillMode;
    int page;
    bool isDataChange;

    protected PresetSkillPicker(SkillGroup group)
    {
        this.group = group;
        // The callback reads the field at each call, because SetData puts a new list in it and a
        // list captured here would go stale.
        grid = Ui.List(() => new PresetSkillItem(group, code => slots.Contains(code)),
            (PresetSkillItem cell, SkillItemInfo row) => cell.SetItemData(row), columns: 4);
        bubble.Wide(BubbleWidth).Padded(Theme.WideGap).Skinned(BoxSkin.Card).Pinned(Anchor.BottomLeft).Hidden();
        bubble.IgnoresInput = true;
        Add(Ui.Popup(group.TitleKey, Hide, 1240,
            Ui.Card(RemovableSlots()).Padded(Theme.WideGap),
            grid,
            Ui.Row(Ui.Help($"Preset{group.Name}"), Ui.Note("preset_pickHint").Grows(),
                Ui.Primary("preset_save", SavePreset).Wide(300).Guided(IsSaveGuided)))
            .Tall(940).Holding(bubble));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>Once the tutorial's skill is placed, the way on is the save button.</summary>
    bool IsSaveGuided() => TutorialGuideManager.IsShown($"TutorialGuideMenuSkillPreset{group.Name}Tap")
        && Data.TutorialCode == group.EquipGoal && slots.Any(code => code.Length > 0);

    /// <summary>Opens a group's picker, unless a boss fight forbids it; false when it is refused.</summary>
    public static bool Open(SkillGroup group, string mode, int page)
    {
        if (RefuseIfFrozen()) return false;
        if (group == SkillGroup.Active) UIControlManager.Instance.ShowActiveSkillPreset(mode, page);
        else UIControlManager.Instance.ShowPassiveSkillPreset(mode, page);
        return true;
    }

    public void SetData(string mType, int presetPage)
    {
        (mode, page) = (mType, presetPage);
        // Copies only the open slots, so locked ones are neither filled nor written back: with 3
        // open, indexes 0 to 2 are edited and the save writes slots 1 to 3.
        slots = [.. group.SlotsOf(PresetRules.Page(page)).Take(group.OpenSlotCount)];
        grid.SetItems(group.Listed, keepPosition: false);
    }

    /// <summary>Tells the running battle that a page's slots have been written.</summary>
    protected abstract void ApplyToBattle();

    protected virtual void OnSlotChanged() { }

    protected override void OnCreate()
    {
        this.OnWhileShown(Receive.SkillPreset, (string code) => Place(code));
        // Unlike the placing above, this also listens while hidden, so that the end of a hold can
        // still take the bubble down; IsActive keeps a hidden picker from showing one.
        this.On(Receive.SkillPresetToolTip,
            (string code, bool isShown, Widget cell) => SkillDetail(code, isShown && IsActive, cell));
    }

    protected override void OnShow()
    {
        isDataChange = false;
        CountTutorial(group.LookGoal);
    }

    static bool RefuseIfFrozen() => Refuse.If(PresetRules.AreSlotsFrozen, "text_challenge_bossmode");

    static void CountTutorial(string goal) => QuestManager.Instance.AddQuestProgressPoint(goal, 1, isTutorialMission: true);

    Row RemovableSlots()
    {
        var row = SkillSlotCell.RowOf(group, 132, () => slots).Spaced(2 * Theme.WideGap);
        foreach (var (index, cell) in row.Children.OfType<SkillSlotCell>().Index())
        {
            // Removing writes empty text in place, so the other skills keep their slots. Locked
            // cells lie past the end of the list and count as not filled, so they show no button
            // that could pass SetSlot an index out of range.
            cell.Add(Ui.IconButton("icon-minus", () => SetSlot(index, ""), ButtonSkin.Danger, 44).Named("remove")
                .Pinned(Anchor.BottomRight, 10, 8).When(() => cell.IsFilled));
        }
        return row;
    }

    void SetSlot(int index, string code)
    {
        (slots[index], isDataChange) = (code, true);
        OnSlotChanged();
    }

    void Place(string code)
    {
        // Takes the first free slot: placing C into A, empty, empty gives A, C, empty. A full row
        // is refused before a duplicate, so with no slot free that message wins.
        var free = slots.IndexOf("");
        if (Refuse.If(free < 0, "skill_allpreset") || Refuse.If(slots.Contains(code), "skill_issetting")) return;
        SetSlot(free, code);
        AudioManager.Instance.Play(Sfx.Click);
    }

    void SkillDetail(string code, bool isShown, Widget cell)
    {
        bubble.SetActive(isShown);
        if (!isShown) return;
        var (skill, anchor, screen) = (SkillState.Of(code), cell.Bounds, bubble.ParentWidget!.Bounds);
        bubble.Text = skill.Describe(skill.Owned.Level);
        // The offset runs from the parent's bottom left corner, with y growing downwards. With the
        // cell's middle at 700 and the parent's left edge at 100, x is 700 - 240 - 100 = 360,
        // which centres the bubble; y puts its lower edge a small gap above the cell.
        bubble.Offset = new Vector2(anchor.MidX - BubbleWidth / 2 - screen.Left, anchor.Top - Theme.SmallGap - screen.Bottom);
    }

    void SavePreset()
    {
        // Asked again because a boss fight may have begun since Open let the picker through.
        if (RefuseIfFrozen()) return;
        foreach (var (index, code) in slots.Index()) group.SetSlot(PresetRules.Page(page), index + 1, code);
        Data.isPresetChange = Data.isConfigChange = true;
        ApplyToBattle();
        Hide();

        if (mode == PresetMode) EventBus.Publish(NotifyInfo.SkillPreset);
        else SaveStageSlots();
    }

    void SaveStageSlots()
    {
        // Counted ahead of the change check, so saving untouched slots still moves the tutorial on
        // but sends no request.
        CountTutorial(group.EquipGoal);
        CountTutorial(group.LookGoal);
        if (!isDataChange) return;

        UIControlManager.Instance.Panels.Hide(MainPanel.UIpreset);
        DataManager.Attr.Refresh();
        NetworkManager.API.SavePreset(_ => AudioManager.Instance.Play(Sfx.Click));
    }
}
