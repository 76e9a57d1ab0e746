/*
 * Sweeps the guild raid: the player picks a number of runs, and they are settled at once without a
 * fight. Open sets the count to 1 and shows the popup. The stepper and the slider change that one
 * count, and the cost line and the confirm button read it back through Runs. DungeonSweep then
 * draws, pays and grants before it sends one save, whose callback shows the goods and closes the
 * popup.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// Sweeps up to 25 raid runs at the day's rising prices for random relic shards. The level's first-clear goods are never part
/// of a sweep, so it shows no rewards beforehand.
/// </summary>
sealed class RaidSweepDialog : Widget
{
    readonly Dialog dialog;
    readonly Stepper count = new();
    /// <summary>
    /// Asked anew by the live title and at each sweep, so the level follows the caller's choice
    /// instead of being fixed when the dialog is built.
    /// </summary>
    readonly Func<int> rewardLevel;

    public RaidSweepDialog(Func<int> rewardLevel)
    {
        this.rewardLevel = rewardLevel;
        Floats = true;
        var confirm = Ui.Primary("dungeon_sweep", DungeonSweep)
            .Requires(() => !Kind.IsSettling(), "content_lock").UnlessLocked(Kind.Content.Lock)
            .Requires(() => Runs >= 1, "dungeon_ticketselect1").DimmedUnless(() => Runs >= 1).High(80).Named("DungeonSweepBtn");
        dialog = Add(Ui.Popup(Ui.Live(() => $"Lv.{rewardLevel()} {Ui.Tr(Kind.Name)}"), Close, 860,
            Ui.Spotlight(Theme.Violet,
                Ui.Row(Ui.Icon("icon-artifact", 96), Ui.Paragraph("guild_raidSweepHint").Grows()).Spaced(Theme.Gap)
                    .Padded(Theme.Gap)).High(150),
            Ui.Section(null,
                Ui.Row(
                    Ui.Icon(Kind.Info.ticket, 56),
                    Ui.Heading(Ui.Live(() => Ui.Tr("text_num", GameUtil.GetCommaFormat(Runs, "gachaItem")))).Grows(),
                    count),
                Ui.Slider("runs", () => Runs, runs => count.Value = (long)runs, step: 1).Live(slider => slider.Max = count.Max),
                DungeonSections.Fact(Kind.Info.ticket, "dungeon_greedSweepCost",
                    () => $"{GameUtil.GetCommaFormat(RaidRules.SweepCost(Runs), "")} / {GameUtil.GetCommaFormat(RaidRules.OwnedTickets, "")}")),
            confirm).Named("SweepPannel").Hidden());
    }

    public bool IsOpen => dialog.ActiveSelf;

    static DungeonKind Kind => DungeonKinds.GuildRaid;

    int Runs => (int)count.Value;

    public void Open()
    {
        // The minimum of 0 lets the count stand at no runs; the confirm button is then dimmed and
        // its Runs >= 1 requirement is not met.
        count.Set(1, min: 0, RaidRules.SweepMax);
        dialog.SetActive(true);
    }

    public void Close()
    {
        count.Value = 1;
        dialog.SetActive(false);
    }

    /// <summary>
    /// Hiding the widget also closes the popup and puts the count back to 1.
    /// </summary>
    protected override void OnHide() => Close();

    /// <summary>Draws, charges, counts, grants and saves. Should the save fail, the changes stay for the next one.</summary>
    void DungeonSweep()
    {
        // These checks come before the draw and the charge, so a refused press changes nothing.
        if (Refuse.IfBusy() || !IsOpen || !RaidRules.CanPaySweep(Runs)) return;

        // Read once, so that the draw, the charge and the save speak of the same runs and level.
        var (runs, level) = (Runs, rewardLevel());
        var drawn = RaidRules.SweepDraws(level, runs);
        RaidRules.PaySweep(runs);

        var api = NetworkManager.API;
        var granted = api.AddItems(new DBData.IsRecevieCheck(), drawn);
        // Built after PaySweep, so ticketCount is the balance left once the runs are paid. In
        // dungeonLv a comma follows each drawn code: level 12 with draws X and Y gives "12 X,Y,".
        var save = new DungeonSave(Kind.Name, granted)
        {
            missionResult = QuestManager.Instance.AddQuestProgressPoint(Kind.Name, runs),
            isTicket = true,
            ticketCount = RaidRules.OwnedTickets,
            rewardCount = runs,
            isSweep = true,
            dungeonLv = $"{level} {string.Concat(drawn.Select(line => line.code + ","))}",
        };
        api.SaveDungeonNetWork(_ =>
        {
            if (granted.item.Count > 0) UIControlManager.Instance.ShowItemsWithDelay(granted.item);
            Close();
        }, save);
    }
}
