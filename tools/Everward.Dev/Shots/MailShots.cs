/*
 * Pictures the mail panel with and without letters. Both shots sign in the same mid-career account
 * and differ only in whether Visit sends mail through the server before it opens the panel.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Dev.Shots;

sealed class MailShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("mail-list", game => Visit(game, withMail: true)),
        new("mail-empty", game => Visit(game, withMail: false)),
    ];

    /// <summary>
    /// The letters go out before the panel opens, so they are already waiting on the server when it
    /// does.
    /// </summary>
    static void Visit(GameDriver game, bool withMail)
    {
        game.SignIn(Career.Mid);
        if (withMail)
        {
            var mail = game.Server.Accounts;
            mail.SendMail(game.GuestId, "server_mail_coupon", "WELCOMEBACK", DBData.GoodsItem.Of(MoneyType.Dia, 50_000));
            mail.SendMail(game.GuestId, "801|Stage Pass I", DBData.GoodsItem.Of("pass", "stagepass1", 1));
            // One letter carries seven goods of mixed kinds, from 5 boxes to 1e9 gold, which tests
            // a crowded row and long amounts.
            mail.SendMail(game.GuestId, "server_mail_stage", "3",
                DBData.GoodsItem.Of(MoneyType.Dia, 30_000), DBData.GoodsItem.Of(MoneyType.CashCoin, 300),
                DBData.GoodsItem.Of("gachaItem", "ArtifactBox1", 5), DBData.GoodsItem.Of(MoneyType.Mileage, 50),
                DBData.GoodsItem.Of(MoneyType.Gold, 1e9), DBData.GoodsItem.Of(MoneyType.Stone, 20_000),
                DBData.GoodsItem.Of(MoneyType.Cube, 500));
        }

        game.Open(MainPanel.UIMail);
    }
}
