using Everward.Game.Core.Services;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Operations;

/// <summary>The server keeps the store's list and the purchase counts, and books the price.</summary>
public static class StoreOperations
{
    static DataManager Data => DataManager.Instance;

    extension(NetworkBehaviour api)
    {
        /// <summary>Loads "game", "package", "skill", "time", "title", "cash", "event", "guild" or "pass".</summary>
        public void LoadStore(RecvBool? success, string BaseCat)
        {
            var request = new Request(Api.Url.StoreList, new Form { { "basecat", BaseCat } }, "load_store");
            api.Transport.SendPostFromJson<DBData.StoreInfo>(request, store =>
            {
                Data.StoreList = store.data;
                Data.shop_time = store.shop_time;
                Data.shop_day_refresh = store.shop_day_refresh;
                Data.shop_week_refresh = store.shop_week_refresh;
                Data.shop_month_refresh = store.shop_month_refresh;
                success?.Invoke(true);
            });
        }

        /// <summary>
        /// Buys, pays and delivers. <paramref name="complete"/> runs once the price is paid; the in-flight flag stays set
        /// until the delivery is saved too.
        /// </summary>
        public void BuyStoreItem(RecvBool? complete, RecvBool? NetWorkError, StoreOrder order)
        {
            var form = new Form
            {
                { Api.Param.Type, "buy" },
                { "idx", order.idx },
                { "site", "ingame" },
                { "receipt", "" },
                { Api.Param.LogMessage, "BuyStoreItem" },
                { "checkRefresh", order.checkRefresh ? "Y" : "N" },
                { "shop_time", Data.shop_time },
                { "buycount", order.buycount },
            };
            var request = new Request(Api.Url.PayProc, form, "BuyStoreItem") { OnError = (_, _) => NetWorkError?.Invoke(true) };

            Data.isInappBuyStatus = false;
            Data.isNetworkConnect = true;
            api.Transport.SendPost<DBData.BuyStoreResult>(request, purchase =>
            {
                var currency = Pay(order.Price, purchase);
                new Delivery(api, purchase).Start();
                Refresh.StoreBalance(currency);
                Refresh.Goods();
                complete?.Invoke(true);
            });
        }

        /// <summary>Asks for the platform's review prompt, once per installation. The server hears nothing of it.</summary>
        public void sendToStoreReview() => StoreReviewPopup.Open(false);
    }

    /// <returns>The currency whose display the store should redraw.</returns>
    static MoneyType Pay(double price, DBData.BuyStoreResult purchase)
    {
        var currency = Currencies.FromKey(purchase.buytype);
        double? serverBalance = currency switch
        {
            MoneyType.Dia => purchase.dia,
            MoneyType.Mileage => purchase.mileage,
            MoneyType.TitleCoin => purchase.title_coin,
            MoneyType.EventCoin => purchase.event_coin,
            MoneyType.GuildCoin => purchase.guild_coin,
            MoneyType.SkillDust => purchase.skill_dust,
            _ => null,
        };

        // The one balance on which the server has the last word.
        if (currency == MoneyType.CashCoin) Data.Goods.CashCoin = purchase.cash_coin;

        Data.isGoodsRefresh = serverBalance is { } balance && !Payment.Deduct(currency, price, balance);
        return serverBalance is null ? MoneyType.CashCoin : currency;
    }
}
