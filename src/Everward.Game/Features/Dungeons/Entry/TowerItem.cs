/*
 * Shows one floor, which SetItemData sets along with its title and reward. OnSync works out the
 * rest from the kind's record and the selected floor, so a clear or a new selection shows without
 * setting the floor again.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>One floor in a tower's list: cleared, due or locked, with its first reward.</summary>
sealed class TowerItem : CommandButton
{
    const float PulsesPerSecond = 1;
    const float Swell = 0.1f;

    readonly DungeonKind kind;
    readonly Func<int> selectedFloor;
    readonly Image mark = Ui.Icon(null, 48);
    readonly Label title = Ui.Strong();
    readonly ItemCell reward = new(84) { IgnoresInput = true };
    int floor;

    public TowerItem(DungeonKind kind, Func<int> selectedFloor)
    {
        (this.kind, this.selectedFloor) = (kind, selectedFloor);
        Add(Ui.Row(mark, title.Grows(), reward).Padded((Theme.Gap, Theme.SmallGap)));
    }

    public void SetItemData(int round)
    {
        (floor, title.Text) = (round, Ui.Tr("text_towerinfo", round));
        // Hidden first, so that a floor without rewards does not keep the previous floor's.
        reward.SetActive(false);
        if (DungeonRewards.Lines(kind.RowOf(round)) is [var first, ..]) reward.Set(first).SetActive(true);
    }

    protected override void OnSync()
    {
        base.OnSync();
        // With stage 5, floors 1 to 4 are checked, 5 is due and 6 upwards are locked.
        var due = kind.Record.stage;
        Skin = floor == selectedFloor() ? BoxSkin.Highlight : BoxSkin.Section;
        (mark.Picture, title.Color) =
            floor < due ? ("icon-check", Theme.Muted) : floor > due ? ("icon-lock", Theme.White) : ("portrait", Theme.Gold);
        // The due mark swings between 0.9 and 1.1 once a second; others return to 1, even after a
        // pulse.
        mark.Scale = floor == due ? 1 + Swell * (float)Math.Sin(Runtime.Clock.Time * PulsesPerSecond * Math.Tau) : 1;
    }
}
