/*
 * Builds the two widgets that stand for one kind in the lobby, which UIPopup_Dungeon then wraps in
 * tappable entries. Both read the kind through live callbacks, so a card built once follows its
 * record, tickets and lock. Which parts a card has, such as floor or tickets, is settled when it
 * is built; only their texts, pictures and visibility change afterwards.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Net.State;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Lobby;

/// <summary>A kind's entry in the lobby: large in the gallery, and a strip beside an open panel.</summary>
static class DungeonCard
{
    const int RewardSlots = 6;

    /// <summary>
    /// Notice is null for a kind with neither an event end nor a rising cost, so the column gets a
    /// null child there.
    /// </summary>
    public static Widget Large(DungeonKind kind) => new DungeonBanner(kind,
        Ui.Column(
            Ui.Row(Ui.Icon(kind.Name, 60), Ui.Heading(kind.Name).Grows()).Spaced(Theme.SmallGap),
            Notice(kind)?.At(Anchor.TopLeft),
            Ui.Spacer(),
            Ui.Row(Prizes(kind).Grows(), Standing(kind)).Spaced(Theme.SmallGap).High(60).Padded((Theme.Gap, 0))
                .Skinned(BoxSkin.Glass)).Spaced(4).Padded(Theme.Gap),
        Padlock(kind));

    /// <summary>
    /// A locked kind's row goes fully transparent, which leaves the shade and the padlock to be
    /// seen.
    /// </summary>
    public static Widget Strip(DungeonKind kind, Func<bool> isSelected) => new DungeonBanner(kind,
        Ui.Shade().Margined(3).Live(shade => shade.Alpha = isSelected() ? 0.6f : 1),
        Ui.Row(Ui.Icon(kind.Name, 72), Ui.Lines(Ui.Strong(kind.Name), Standing(kind)).Grows()).Padded((Theme.Gap, 0))
            .Live(row => row.Alpha = kind.IsOpen ? 1 : 0),
        Padlock(kind)).Live(banner => banner.IsSelected = isSelected());

    /// <summary>
    /// A stage without a row of its own shows the rewards of level 1; null is left only when that
    /// row is missing too.
    /// </summary>
    static ChallengeRow? NextRow(DungeonKind kind) => kind.RowOf((int)kind.Record.stage) ?? kind.RowOf(1);

    static Column Padlock(DungeonKind kind) =>
        Ui.Lock(Ui.Raw(Ui.Tr(kind.Opens == Opening.EndlessGear ? "text_dungeon_gearOpen" : "stat_StageOpen", kind.Info.openStage)))
            .When(() => !kind.IsOpen);

    /// <summary>The floor reached, or the tickets held out of the day's top-up or the next run's price.</summary>
    static Row Standing(DungeonKind kind) => (kind.Standing == Dungeons.Standing.Floor
        ? Ui.Row(Ui.Icon("icon-tower", 40), Ui.Strong(Ui.Live(() => Ui.Tr("text_towerinfo", kind.Record.stage))))
        : Ui.Row(
            Ui.Icon(kind.Info.ticket, 44),
            Ui.Strong(Ui.Live(() => kind.TicketText(kind.HasRisingCost ? kind.RunCost : TopUp(kind))))))
        .Spaced(4).Named("standing");

    /// <summary>The tickets that the day tops the kind's ticket up to.</summary>
    static double TopUp(DungeonKind kind) => DailyRules.Allowance(kind.Info.ticket) ?? 0;

    /// <summary>What is left of an event, or today's runs where they raise the price.</summary>
    static TagLabel? Notice(DungeonKind kind) =>
        kind.EventEnd is { } end
            ? Ui.Tag(Ui.Live(() => TimeOffers.SetTime(DataManager.Instance.sTime, end())), Theme.Red).When(() => end().Length > 0)
        : kind.HasRisingCost ? Ui.Tag(Ui.Live(() => Ui.Tr("text_dungeon_clearCount", kind.Record.today)), Theme.Royal)
        : null;

    static Row Prizes(DungeonKind kind)
    {
        // The six icons are made once and only their pictures change: with four rewards, slots 0
        // to 3 are filled and 4 and 5 are cleared. Rewards past the sixth are not shown.
        Image[] slots = [.. Enumerable.Range(0, RewardSlots).Select(_ => Ui.Icon(null, 44))];
        return Ui.Row(slots).Spaced(2).With(row => row.ClipsChildren = true).Live(_ =>
        {
            var rewards = NextRow(kind)?.Rewards ?? [];
            foreach (var (i, slot) in slots.Index())
                slot.Picture = i < rewards.Count ? ItemPictures.NameOf(rewards[i].Type, rewards[i].Code) : null;
        });
    }
}
