/*
 * Pictures the pass panel's tabs and buttons for accounts at different stages. Passes wraps Visit,
 * which signs in, opens the panel with the clicks and waits briefly.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class PassShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Passes("passes-stage", Career.Mid),
        Passes("passes-stage-late", Career.Late, "pass_tab_stage2"),
        Passes("passes-level", Career.Late, "pass_tab_level"),
        Passes("passes-locked", Career.New),
        Passes("passes-event", Career.Mid, "pass_tab_event"),
        Passes("passes-buy", Career.Mid, "PassStoreBtn"),
        Passes("passes-claimed", Career.Mid, "RecevieBtn"),
    ];

    static Shot Passes(string name, Career career, params string[] clicks) => new(name, game => Visit(game, career, clicks));

    static void Visit(GameDriver game, Career career, string[] clicks)
    {
        game.SignIn(career);
        game.Open(MainPanel.UIPass, clicks);
        // This adds to the shot's own settling time of 0.5, so the picture is taken about 0.7
        // seconds after the last click.
        game.Seconds(0.2);
    }
}
