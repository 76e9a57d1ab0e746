using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>The server draws and charges; the draw screen grants what was drawn and saves it.</summary>
public static class GachaOperations
{
    /// <summary>The table holds the price of this many draws.</summary>
    const int PricedDraws = 10;

    static DataManager Data => DataManager.Instance;

    /// <summary>The price in dia of <paramref name="count"/> draws of a kind.</summary>
    public static long DrawPrice(string type, int count) =>
        count * (long)TableManager.Instance.CommonData.Value("gachaCost", type + PricedDraws) / PricedDraws;

    extension(NetworkBehaviour api)
    {
        /// <summary>Draws "weapon", "equip", "skill" or "orb". The in-flight flag stays set for the save that follows.</summary>
        public void DrawGacha(RecvList complete, RecvBool? NetWorkError, string type, int count, bool isTicket)
        {
            var form = new Form
            {
                { Api.Param.Type, "draw" },
                { "cat", type },
                { "count", count },
                { "goodstype", isTicket ? "ticket" : "dia" },
            };
            var request = new Request(Api.Url.DrawProc, form, "DrawGacha") { OnError = (_, _) => NetWorkError?.Invoke(true) };

            Data.isNetworkConnect = true;
            api.Transport.SendPost<DBData.DrawGacha>(request, draw =>
            {
                CountDraws(type, draw);
                var ticket = Ticket(type);
                Data.isGoodsRefresh = isTicket
                    ? ticket is { } paid && !Payment.Deduct(paid.Currency, count, paid.Left(draw))
                    : !Payment.Deduct(MoneyType.Dia, DrawPrice(type, count), draw.dia);
                Refresh.StoreBalance(ticket?.Currency ?? MoneyType.CashCoin);
                Refresh.Goods();
                complete(draw.items);
            });
        }

        /// <summary>After granting what was drawn. A draw gives one experience point.</summary>
        public void SaveGachaDetail(
            RecvBool? complete,
            RecvBool? NetWorkError,
            DBData.IsRecevieCheck checkItem,
            MissionResult? missionResult,
            string mType,
            string mLog = "")
        {
            Data.Goods.Exp++;

            // A save of nothing would never answer, and the draw screen waits for the answer.
            var withMoney = mType == "orb" || checkItem.item.Count == 0;
            new SaveRequest(api, "SaveGachaDetail" + mLog, "SaveGachaDetail")
                .With(checkItem).WithMissions(missionResult).WithMoney(withMoney).WithBalanceCorrection()
                .Before(() => Data.isGoodsRefresh = false).After(Refresh.Goods)
                .OnError((_, _) => NetWorkError?.Invoke(true)).Send(complete);
        }

        /// <summary>After claiming the reward of a draw level.</summary>
        public void SaveGachaReward(RecvBool? complete, DBData.IsRecevieCheck checkItem, Action? takenBack = null) =>
            new SaveRequest(api, "SaveGachaReward")
                .With(checkItem).With(GachaReward)
                .After(Refresh.Stats, Refresh.Goods)
                .OnError((code, message) =>
                {
                    if (code != StatusCode.BadGatewayError) return;

                    api.SendToIngameTelegram(
                        $"뽑기 오류 (상품에 대해서 다시 원복) : {Api.Url.UserProc} {code} {message}  [CODE:SaveGachaReward1]");
                    GoodsGrant.RollBack(checkItem);
                    takenBack?.Invoke();
                })
                .Send(complete);
    }

    /// <summary>Takes the server's count of the kind's draws. A kind that the server does not count changes nothing.</summary>
    static void CountDraws(string type, DBData.DrawGacha draw)
    {
        var account = Data.Account;
        switch (type)
        {
            case "weapon": account.draw_weapon = draw.draw_weapon; break;
            case "armor": account.draw_armor = draw.draw_armor; break;
            case "shoes": account.draw_shoes = draw.draw_shoes; break;
            case "gloves": account.draw_gloves = draw.draw_gloves; break;
            case "equip": account.draw_equip = draw.draw_equip; break;
            case "skill": account.draw_skill = draw.draw_skill; break;
            case "orb": account.draw_orb = draw.draw_orb; break;
        }
    }

    /// <summary>The ticket that pays for draws of a kind, and how many the server says are left; none for other kinds.</summary>
    static (MoneyType Currency, Func<DBData.DrawGacha, double> Left)? Ticket(string type) => type switch
    {
        "weapon" => (MoneyType.GachaWeaponCoin, draw => draw.gachaweapon_coin),
        "equip" => (MoneyType.GachaEquipCoin, draw => draw.gachaequip_coin),
        "skill" => (MoneyType.GachaSkillCoin, draw => draw.gachaskill_coin),
        "orb" => (MoneyType.GachaOrbCoin, draw => draw.gachaorb_coin),
        _ => null,
    };
}
