using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons.Sweep;

/// <summary>
/// Sweeps up to 25 runs at the day's rising prices. It shows no rewards beforehand, since every run draws its own.
/// </summary>
/// <param name="hint">What the spotlight over the count says of the draws.</param>
public sealed class RisingSweepDialog : Widget
{
    readonly Dialog dialog;
    readonly Stepper count = new();
    readonly RisingPrice price;
    readonly Func<int> rewardLevel;

    public RisingSweepDialog(RisingPrice price, Func<string> title, Func<int> rewardLevel, Widget hint, string name)
    {
        (this.price, this.rewardLevel) = (price, rewardLevel);
        Floats = true;
        // The press itself is silent: too few tickets stop the sweep without a word, and a done sweep closes with the click.
        var confirm = Ui.Primary("dungeon_sweep", DungeonSweep).Sounding(null)
            .Requires(() => !Kind.IsSettling(), "content_lock").UnlessLocked(Kind.Content.Lock)
            .Requires(() => Runs >= 1, "dungeon_ticketselect1").DimmedUnless(() => Runs >= 1).High(80);
        dialog = Add(Ui.Popup(Ui.Live(title), Close, 860,
            Ui.Spotlight(Theme.Violet, hint.Padded(Theme.Gap)).High(150),
            Ui.Section(null,
                Ui.Row(
                    Ui.Icon(Kind.Info.ticket, 56),
                    Ui.Heading(Ui.Live(() => Ui.Tr("text_num", GameUtil.GetCommaFormat(Runs, "gachaItem")))).Grows(),
                    count),
                Ui.Slider("runs", () => Runs, runs => count.Value = (long)runs).Live(slider => slider.Max = count.Max),
                DungeonSections.Fact(Kind.Info.ticket, "dungeon_greedSweepCost",
                    () => price.SweepCost(Runs).ToString(CultureInfo.InvariantCulture))),
            confirm).Named(name).Hidden());
    }

    public bool IsOpen => dialog.ActiveSelf;

    DungeonKind Kind => price.Kind;

    int Runs => (int)count.Value;

    public void Open()
    {
        count.Set(1, min: 0, price.SweepMax);
        dialog.SetActive(true);
    }

    public void Close()
    {
        count.Value = 1;
        dialog.SetActive(false);
    }

    protected override void OnHide() => Close();

    /// <summary>
    /// Draws, charges, counts, grants and saves. Tickets that no longer pay for the runs chosen stop it without a word, the
    /// dialog left open. Should the save fail, the changes stay for the next one.
    /// </summary>
    void DungeonSweep()
    {
        if (Refuse.IfBusy() || !IsOpen || !price.CanPaySweep(Runs)) return;

        var (runs, level) = (Runs, rewardLevel());
        var drawn = price.SweepDraws(level, runs);
        new RunBooks(Kind, runs, price.SweepCost(runs), drawn)
        {
            IsSweep = true,
            LogLevel = $"{level} {string.Concat(drawn.Select(line => line.code + ","))}",
        }.Settle(granted =>
        {
            if (granted.item.Count > 0) UIControlManager.Instance.ShowItemsWithDelay(granted.item);
            Close();
            AudioManager.Instance.Play(Sfx.Click);
        });
    }
}
