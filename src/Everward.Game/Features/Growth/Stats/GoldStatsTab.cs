/*
 * Sells stats for goods, one StatShelf at a time, as picked by the pager. A press goes through the
 * base class's Buy, which has TryPay take the goods, raises the level and then calls OnBought,
 * while Save runs later, when the delayed save comes due or a page turn flushes it. Offers, prices
 * and the chosen multiple come from GoldStatRules, which the badge asks too.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>The gold, mana and unlimited stats, one list at a time.</summary>
sealed class GoldStatsTab : StatsTab
{
    readonly IReadOnlyList<Common> shelves = TableManager.Instance.CommonData.GetCommonData("upgradeText");
    StatShelf shelf;

    public GoldStatsTab() : base(MenuLock.STATS_LOCK, "goldStat") => AddRange(
        Ui.Row(
            new Pager(shelves.Count, () => (int)shelf, Turn, Ui.Live(ShelfName)).Wide(350),
            Ui.Spacer(),
            new MultiplePicker([1, 10, 100, 1000], () => GoldStatRules.Multiple, Choose)
                .When(() => shelf != StatShelf.Unlimited)),
        List);

    public override StatOffer OfferOf(StatInfo stat) => GoldStatRules.OfferOf(stat);

    public override IReadOnlyList<(MoneyType Goods, double Amount)> PriceOf(StatOffer offer) => GoldStatRules.PriceOf(offer);

    public override bool CanPay(StatOffer offer) => GoldStatRules.ShortOf(PriceOf(offer)) is null;

    protected override void OnShow() => Turn((int)shelf);

    protected override bool TryPay(StatOffer offer)
    {
        var price = PriceOf(offer);
        if (GoldStatRules.ShortOf(price) is { } missing)
        {
            Refuse.With(Ui.Raw(Ui.Tr("empty_goods1", Ui.Tr(missing.Key()))));
            return false;
        }

        // The whole price has been checked by now, so a stat that costs two goods cannot take the
        // first and then fail on the second.
        foreach (var (goods, amount) in price) Data.Goods[goods] -= amount;
        return true;
    }

    protected override void OnBought(StatOffer offer)
    {
        if (shelf != StatShelf.Unlimited) CountMissions(offer);
        EventBus.Publish(NotifyInfo.Goods, false);
    }

    protected override void Save(MissionResult missions) => NetworkManager.API.SaveStatus(_ =>
    {
        // Missions is emptied in the callback, not on sending, so until then a further save still
        // carries these lists.
        Missions = [];
        RedDotManager.Instance.Recount(BadgeRule.RedDotStatUpgrade);
    }, isPostReceive: true, islevelupStats: false, missions);

    static void Choose(int multiple)
    {
        GoldStatRules.Multiple = multiple;
        RedDotManager.Instance.Recount(BadgeRule.RedDotStatUpgrade);
    }

    /// <summary>
    /// The shelf counts from 0 and the table rows from 1, so shelf 0 takes the row with index 1.
    /// First throws if the table has no such row.
    /// </summary>
    string ShelfName() => Ui.Tr(shelves.First(row => row.index == (int)shelf + 1).type);

    void Turn(int page)
    {
        FlushSave();
        // The page is compared with the old shelf, so shelf may change only after this call.
        // Coming back to the same page through OnShow keeps the scroll position; another page does
        // not.
        List.SetItems(GoldStatRules.Listed((StatShelf)page), keepPosition: page == (int)shelf);
        shelf = (StatShelf)page;
        RevealGuidedStat();
    }
}
