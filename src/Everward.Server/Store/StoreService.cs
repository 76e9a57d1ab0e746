/*
 * Answers the client's requests to list a store tab and to buy from it. Both wrap a table row in a
 * Product, which works out price, limit and way of delivery, and both ask the ledger what was
 * bought in the current period. A purchase is checked, charged, delivered and only then recorded,
 * so that it does not count against its own limit.
 */
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Protocol;
using Everward.Server.Saves;
using Everward.Server.World;

namespace Everward.Server.Store;

/// <summary>Lists the store and sells from it.</summary>
sealed class StoreService(
    GameTables tables, ServerClock clock, PurchaseLedger ledger, Wallet wallet, Mailbox mailbox, GuildStore guilds)
{
    /// <summary>Goods that were paid for wait far longer than gifts.</summary>
    static readonly TimeSpan PaidMailLife = TimeSpan.FromDays(365);

    public DBData.StoreInfo List(Call call)
    {
        var tab = call["basecat"];
        // The refresh times are the same day, Monday and month boundaries from which
        // Product.PeriodStart counts, so the client's countdown ends when the limit opens again.
        return new DBData.StoreInfo
        {
            data = [.. tables.StoreInfoData.Where(row => row.basecat == tab).Select(row => Entry(call.Player, new Product(row)))],
            shop_time = clock.Now.ToWire(),
            shop_day_refresh = clock.Now.NextDay().ToWire(),
            shop_week_refresh = clock.Now.NextWeek().ToWire(),
            shop_month_refresh = clock.Now.NextMonth().ToWire(),
        };
    }

    public DBData.BuyStoreResult Buy(Call call)
    {
        var (player, count) = (call.Player, call.Count("buycount"));
        var product = new Product(tables.StoreInfoData.GetByIndex(call["idx"]) ?? throw Refusal.Store("server_product_unknown"));
        CheckAllowed(player, product, count);

        var price = product.PriceOf(count);
        // Called even for an advertisement product, with currency None and price 0, because the
        // reply below takes its balances from the result.
        var money = wallet.Charge(call, product.Currency, price, Refusal.Store);
        // The sum is a double, as the price is, and stops at int.MaxValue instead of wrapping.
        if (product.Currency == MoneyType.CashCoin) player.CashSpent = int.CreateSaturating(player.CashSpent + price);

        var goods = product.GoodsOf(count);
        Deliver(player, product, goods, call.Language);
        // The purchase's id goes out as gpa_idx; a direct product is recorded as awaiting delivery
        // until ConfirmDelivery is given that id.
        return new DBData.BuyStoreResult
        {
            gpa_idx = ledger.Record(player, product, count).Id.ToWire(),
            ret_type = product.Delivery,
            buytype = product.Row.goods,
            gcode = product.Row.code,
            untype = product.Period,
            item = goods,
            cash_coin = money[MoneyType.CashCoin],
            mileage = money[MoneyType.Mileage],
            dia = money[MoneyType.Dia],
            skill_dust = money[MoneyType.SkillDust],
            event_coin = money[MoneyType.EventCoin],
            guild_coin = money[MoneyType.GuildCoin],
            title_coin = money[MoneyType.TitleCoin],
        };
    }

    /// <summary>
    /// A locked or sold out product is still listed with buystatus "true"; buycount stays 0 for one
    /// without a period.
    /// </summary>
    DBData.Store Entry(Player player, Product product) => new()
    {
        idx = product.Row.index,
        gcode = product.Row.code,
        price = product.UnitPrice.ToWire(),
        ret = product.Delivery,
        ptype = product.Row.ptype,
        uncnt = product.Limit.ToWire(),
        buycount = ledger.BoughtThisPeriod(player, product),
        buystatus = IsOfUse(player, product) ? "true" : "false",
        item = product.GoodsOf(1),
    };

    void CheckAllowed(Player player, Product product, int count)
    {
        if (!IsUnlocked(player, product)) throw Refusal.Store("server_product_locked");

        // With a limit of 5 and 3 bought, 2 are left and a count of 3 is refused. Without a period
        // nothing bought counts, so 100 may be had each time.
        var left = IsOfUse(player, product) ? product.Limit - ledger.BoughtThisPeriod(player, product) : 0;
        if (count < 1 || count > left || (count > 1 && product.IsSoldSingly)) throw Refusal.Store("server_product_sold_out");
    }

    static bool IsOfUse(Player player, Product product) => !(product.Delivery == Product.RemovesAds && player.AdsRemoved);

    /// <summary>
    /// The bounds differ: at a limitValue of 10 a guild of level 10 is enough, but a player needs a
    /// MaxStage of 11. Without a guild, a guild product with a positive limitValue stays locked.
    /// </summary>
    bool IsUnlocked(Player player, Product product) => product.Row.limitValue <= 0 || (product.IsGuildProduct
        ? guilds.Of(player) is { } guild && tables.GuildExpInfoData.LevelOf(guild.Exp) >= product.Row.limitValue
        : player.MaxStage > product.Row.limitValue);

    void Deliver(Player player, Product product, List<DBData.GoodsItem> goods, Language language)
    {
        switch (product.Delivery)
        {
            case Product.Direct:
                // The client grants these itself, but only a mail claim tells the server of an advertisement removal.
                player.AdsRemoved |= goods.Exists(line => line.type == "ad_free");
                break;
            case Product.RemovesAds:
                player.AdsRemoved = true;
                break;
            case Product.ResetsNick:
                player.Nick = "";
                break;
            // Takes "post" and also whatever other ret value the table may hold.
            default:
                // The mail screen names the product by the index before the bar, in whatever language is chosen then.
                mailbox.Send(player, $"{product.Row.index}|{product.Row.name.In(language)}", "", goods, PaidMailLife);
                break;
        }
    }
}
