using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Dungeons.Sweep;

/// <summary>
/// Chooses how many runs to sweep. Add one to a screen: it opens on every <see cref="SweepRequest"/> that is published while
/// that screen shows, and closes with it.
/// </summary>
public sealed class SweepDialog : Widget
{
    readonly Dialog dialog;
    readonly Stepper count = new();
    SweepRequest request = null!;

    public SweepDialog()
    {
        Floats = true;
        var sweep = Ui.Primary("dungeon_sweep", () => request.DungeonRewardSweep(Runs, Close))
            .Ticketed(() => request.Kind, () => request.Kind.SweepCost(Runs)).UnlessBusy().RefusedBy(Refusal).High(80);
        dialog = Add(Ui.Popup(Ui.Live(() => request.Title), Close, 860,
            Ui.Spotlight(Theme.Blue, new RewardList().Live(list => list.Set(request.RewardsOf(Runs)))).High(250),
            Ui.Note("dungeon_sweepHint").Centered(),
            Ui.Section(null,
                Ui.Row(
                    Ui.Icon(null, 56).Live(icon => icon.Picture = request.Kind.Info.ticket),
                    Ui.Heading(Ui.Live(() => Ui.Tr("text_num", GameUtil.GetCommaFormat(count.Value, "gachaItem")))).Grows(),
                    count),
                Ui.Slider("runs", () => Runs, runs => count.Value = (long)runs, step: 1).Live(slider => slider.Max = count.Max)),
            sweep).Named("SweepPannel").Hidden());
    }

    int Runs => (int)count.Value;

    protected override void OnCreate() => this.OnWhileShown(NotifyInfo.DungeonSweep, (SweepRequest asked) =>
    {
        request = asked;
        count.Set(1, min: 0, asked.SweepMax);
        dialog.SetActive(true);
    });

    protected override void OnHide() => Close();

    void Close() => dialog.SetActive(false);

    // An event's end may pass while the dialog is open.
    string? Refusal() =>
        request.Kind.HasEnded ? "event_finish"
        : Runs < 1 ? "dungeon_ticketselect1"
        : request.CanPay(Runs) ? null
        : DungeonRules.NoTickets;
}
