using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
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
        // A count of none is named before a request in flight; too few tickets stop the sweep without a word.
        var sweep = Ui.Primary("dungeon_sweep", () => request.DungeonRewardSweep(Runs, Swept)).Sounding(null)
            .Requires(() => !request.Kind.HasEnded, "event_finish").Requires(() => Runs >= 1, "dungeon_ticketselect1")
            .UnlessBusy().DimmedUnless(() => Runs >= 1).Priced().High(80);
        sweep.Live(_ =>
        {
            sweep.Price.Icon.Picture = request.Kind.Info.ticket;
            sweep.Price.Amount.Text = $"{GameUtil.GetCommaFormat(Runs, "gachaItem")}/1";
        });
        dialog = Add(Ui.Popup(Ui.Live(() => request.Title), Close, 860,
            Ui.Spotlight(Theme.Blue, new RewardList().Live(list => list.Set(request.RewardsOf(Runs)))).High(250),
            Ui.Note("dungeon_sweepHint").Centered(),
            Ui.Section(null,
                Ui.Row(
                    Ui.Icon(null, 56).Live(icon => icon.Picture = request.Kind.Info.ticket),
                    Ui.Heading(Ui.Live(() => Ui.Tr("text_num", GameUtil.GetCommaFormat(count.Value, "gachaItem")))).Grows(),
                    count),
                Ui.Slider("runs", () => Runs, runs => count.Value = (long)runs).Live(slider => slider.Max = count.Max)),
            sweep).Named("SweepPannel").Hidden());
    }

    int Runs => (int)count.Value;

    protected override void OnCreate() => this.OnWhileShown(NotifyInfo.DungeonSweep, (SweepRequest asked) =>
    {
        request = asked;
        // Without a ticket the count stays at one, which the sweep then turns down.
        count.Set(1, min: asked.SweepMax > 0 ? 0 : 1, Math.Max(asked.SweepMax, 1));
        dialog.SetActive(true);
    });

    protected override void OnHide() => Close();

    void Close() => dialog.SetActive(false);

    // The sweep itself is silent; the dialog closes on its save with the click.
    void Swept()
    {
        Close();
        AudioManager.Instance.Play(Sfx.Click);
    }
}
