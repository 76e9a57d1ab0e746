/*
 * Follows the arena from its lobby to the result of a fight. Fight builds on Lobby, and the shots
 * build on Fight, differing in how long they let the bout run before the picture.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class ArenaShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("arena-lobby", game => Lobby(game, Career.Mid)),
        new("arena-lobby-new", game => Lobby(game, Career.Late)),
        new("arena-tiers", game =>
        {
            Lobby(game, Career.Mid);
            game.Click("arena_tabTiers");
        }),
        new("arena-fight", game =>
        {
            Fight(game);
            game.Seconds(6);
        }),
        new("arena-meter", game =>
        {
            Fight(game);
            game.Seconds(4);
            game.Click("damageMeterImage");
        }),
        new("arena-result", game =>
        {
            Fight(game);
            // The length of a bout is not fixed, so the script waits for the result window, with
            // 90 as the limit, instead of running a set time.
            game.WaitUntil(() => game.IsShown("UIdungeonClear"), 90, "the result");
            game.Seconds(1);
        }),
    ];

    static void Lobby(GameDriver game, Career career)
    {
        game.SignIn(career);
        game.Open(MainPanel.UIPvp);
        game.Seconds(1);
    }

    static void Fight(GameDriver game)
    {
        Lobby(game, Career.Mid);
        game.Click("startPvpBtn");
        // Time counted by the callers starts once the arena scene is there, so loading does not
        // eat into their seconds.
        game.WaitForScene(SceneType.PvpScene);
    }
}
