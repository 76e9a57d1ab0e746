using Everward.Engine.Widgets;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>A loadout slot: its skill, a plus while it is free, or the stage that will open it.</summary>
sealed class SkillSlotCell : SkillIcon
{
    readonly Func<string> code;

    SkillSlotCell(SkillGroup group, int slot, float size, Func<string> code) : base(size)
    {
        (this.code, Name) = (code, $"slot{slot}");
        this.Live(_ => SetSkill(IsFilled ? SkillState.Of(code()) : null)).AddRange(
            Ui.Icon("icon-plus", size / 3).Pinned(Anchor.Center).When(() => !IsFilled && !group.IsLocked(slot)),
            Ui.Shade(
                Ui.Icon("icon-lock", size * 0.4f).At(Anchor.Center),
                Ui.Caption(Ui.Live(() => Ui.Tr("hud_slotStage", group.StageOf(slot)))).Centered())
                .Padded((4, 0)).Named("lock").When(() => group.IsLocked(slot)));
    }

    public bool IsFilled => code().Length > 0;

    /// <summary>All slots of a group, showing whichever codes there are when they are drawn.</summary>
    public static Row RowOf(SkillGroup group, float size, Func<IReadOnlyList<string>> codes) =>
        Ui.Row(Enumerable.Range(0, group.SlotCount)
                .Select(index => new SkillSlotCell(group, index + 1, size, () => codes().ElementAtOrDefault(index) ?? "")))
            .Spaced(Theme.WideGap).Justified(Align.Center);
}
