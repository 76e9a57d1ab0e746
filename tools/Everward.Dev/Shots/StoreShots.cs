/*
 * Pictures the store: its draws, tabs, purchase dialogs, limited offers and guild shop. Most shots
 * are a career and a list of clicks that Visit plays after opening UIShop, and Reveal adds a wait
 * to catch a draw at a chosen moment. The offers and the guild shop are reached outside UIShop, so
 * they set up their own screens.
 */
using System.Globalization;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Wire;

namespace Everward.Dev.Shots;

sealed class StoreShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Store("store-draws", Career.Late),
        Store("store-draws-new", Career.New),
        Store("store-odds", Career.Late, "gachaEquip/help"),
        Store("store-odds-skill", Career.Late, "pickup", "pickup40", "PickUpBlock/close", "gachaSkill/help"),
        Store("store-pickup", Career.Late, "pickup", "pickup40"),
        Reveal("store-reveal-10", 4, "gachaSkill/draw10"),
        Reveal("store-reveal-30", 0.7, "gachaWeapon/draw30"),
        Reveal("store-reveal-3000", 8, "gachaEquip/draw10", "UISub_GachaDetail/draw3000"),
        Store("store-tickets", Career.Mid, "store_menu_game"),
        Store("store-diamonds", Career.Mid, "store_menu_game", "store_tab_dia"),
        Store("store-items", Career.Mid, "store_menu_game", "store_tab_item"),
        Store("store-skills", Career.Mid, "store_menu_skill"),
        Store("store-titles", Career.Mid, "store_menu_title"),
        Store("store-packages", Career.Mid, "store_menu_package", "store_tab_limitPackage"),
        Store("store-exchange", Career.Mid, "store_menu_cash"),
        Store("store-crowns", Career.Mid, "store_menu_cash", "store_tab_directcash"),
        Store("store-payback", Career.Mid, "store_menu_cash", "PayBackTap"),
        Store("store-payback-ahead", Career.Late, "store_menu_cash", "PayBackTap", "NextBtn"),
        Store("store-buy", Career.Late, "store_menu_game", "ticket_StoneTicket/buy", "BuyDefaultPannel/plus"),
        new("store-buy-ad", game =>
        {
            // With advertisements removed, an advertisement's product is sold in the quantity dialog.
            game.SignIn(Career.Mid);
            DataManager.Instance.Account.ad_block = "Y";
            game.Open(MainPanel.UIShop, "store_menu_game", "store_tab_dia", "dia_dia_ad/buy", "BuyDefaultPannel/plus");
            game.Seconds(0.2);
        }),
        Store("store-buy-package", Career.Mid, "store_menu_package", "packageFestival/buy"),
        new("store-offers", Offers),
        new("store-guild", game =>
        {
            game.SignIn(Career.Mid);
            // The guild shop is put on the screen in a page of its own, so the guild window and
            // its tabs aren't involved.
            game.Screen.Add(Ui.Page("store_tab_guild", "icon-guild", () => { }, new UISub_GuildStore()));
            game.Seconds(1);
        }),
    ];

    static Shot Store(string name, Career career, params string[] clicks) => new(name, game => Visit(game, career, clicks));

    /// <summary>
    /// The wait comes on top of Visit's 0.2 and the shot's settling time of 0.5, so 0.7 here means
    /// a picture about 1.4 seconds after the last click. Changing either of those shifts the moment
    /// of each reveal.
    /// </summary>
    static Shot Reveal(string name, double seconds, params string[] clicks) => new(name, game =>
    {
        Visit(game, Career.Late, clicks);
        game.Seconds(seconds);
    });

    static void Visit(GameDriver game, Career career, string[] clicks)
    {
        game.SignIn(career);
        game.Open(MainPanel.UIShop, clicks);
        game.Seconds(0.2);
    }

    /// <summary>
    /// Completes up to three timed offers and gives each a different end, then opens their window.
    /// </summary>
    static void Offers(GameDriver game)
    {
        game.SignIn(Career.Mid);
        var (data, rows) = (DataManager.Instance, TableManager.Instance.TimeStoreInfoData);
        // Times are reckoned from the game's own sTime, not the machine's clock, so the time left
        // doesn't depend on when the shot is taken.
        var now = DateTime.Parse(data.sTime, CultureInfo.InvariantCulture);
        // Offers and table rows are matched by position, so both lists must be in the same order.
        foreach (var (quest, row) in data.TimeStoreList.Zip(rows).Take(3))
        {
            quest.Progress = row.goal;
            // The row's index spreads the ends apart: indexes 1, 2 and 3 give 7.5, 15 and 22.5
            // hours. The time is stored as text, so it has to be written in the format that the
            // rest of the game exchanges.
            quest.QuestTime = now.AddHours(7.5 * row.index).ToString(Api.DateFormat, CultureInfo.InvariantCulture);
        }

        // The window is opened last, once the offers are complete.
        game.Click("TimePackageButton");
    }
}
