/*
 * Lays out one awaken step as a row whose texts and marks are read through callbacks from Step and
 * from the skill function, so it can show another step or skill without being rebuilt.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>What one awaken level gives, ticked once the skill has reached it.</summary>
sealed class SkillAwakenItem : Row
{
    public SkillAwakenItem(Func<SkillState> skill)
    {
        bool IsReached() => skill().Owned.Awaken >= Step.Level;

        this.AsListRow().Spaced(Theme.Gap).High(90).AddRange(
            Ui.IconTile("icon-star", 64).Live(star => star.Silhouette = IsReached() ? null : Theme.Night),
            Ui.Lines(
                Ui.Strong(Ui.Live(() => Ui.Tr("skill_awakengrade", Step.Level))),
                Ui.Note(Ui.Live(() => Step.Name.Localized()))).Grows(),
            Ui.Icon(null, 44).Live(mark => mark.Picture = IsReached() ? "icon-check" : "icon-lock"));
    }

    /// <summary>
    /// Has to be set before the row is drawn, because the callbacks read it without a null check.
    /// </summary>
    public AwakenStep Step { get; set; } = null!;
}
