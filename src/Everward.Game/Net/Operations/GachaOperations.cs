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
                { Api.Param.Data, Payment.CurrentGoods() },
            };
            var request = new Request(Api.Url.DrawProc, form, "DrawGacha") { OnError = (_, _) => NetWorkError?.Invoke(true) };

            Data.isNetworkConnect = true;
            api.Transport.SendPost<DBData.DrawGacha>(request, draw =>
            {
                var (ticket, ticketsLeft) = CountDraws(type, draw);
                Data.isGoodsRefresh = isTicket
                    ? !Payment.Deduct(ticket, count, ticketsLeft)
                    : !Payment.Deduct(MoneyType.Dia, DrawPrice(type, count), draw.dia);
                Refresh.StoreBalance(ticket);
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

    /// <summary>Takes the server's count of the kind's draws.</summary>
    /// <returns>The kind's ticket, and how many the server says are left.</returns>
    static (MoneyType Ticket, double Left) CountDraws(string type, DBData.DrawGacha draw)
    {
        switch (type)
        {
            case "weapon":
                Data.Account.draw_weapon = draw.draw_weapon;
                return (MoneyType.GachaWeaponCoin, draw.gachaweapon_coin);
            case "equip":
                Data.Account.draw_equip = draw.draw_equip;
                return (MoneyType.GachaEquipCoin, draw.gachaequip_coin);
            case "skill":
                Data.Account.draw_skill = draw.draw_skill;
                return (MoneyType.GachaSkillCoin, draw.gachaskill_coin);
            case "orb":
                Data.Account.draw_orb = draw.draw_orb;
                return (MoneyType.GachaOrbCoin, draw.gachaorb_coin);
            default:
                throw new ArgumentException($"Nothing is drawn under the kind \"{type}\".", nameof(type));
        }
    }
}
