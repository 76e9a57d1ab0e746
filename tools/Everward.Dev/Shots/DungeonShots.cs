/*
 * Shows the dungeon lobby, the window of single dungeons and the end of a run. Panel and Result
 * share Open, which signs in a late player, opens the dungeon and makes the clicks; Result then
 * joins and plays the run to its end. The event dungeons need a setting switched on, so their
 * shots carry changed driver options.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Features.Dungeons;
using Everward.Game.UI.Main;
using static Everward.Game.Features.Dungeons.DungeonKinds;

namespace Everward.Dev.Shots;

sealed class DungeonShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Lobby("dungeon-lobby", "dungeon_tabNormal"),
        Lobby("dungeon-lobby-special", "dungeon_tabSpecial"),
        Panel("dungeon-levels", Stone),
        Panel("dungeon-rune", Rune, "yoil0"),
        Panel("dungeon-boss", Boss),
        Panel("dungeon-tower", Tower),
        Panel("dungeon-dia-tower", DiaTower),
        Panel("dungeon-gear-tower", GearTower),
        Panel("dungeon-chasm", Chasm),
        Panel("dungeon-event-tower", EventTower) with { Options = WithEventDungeons },
        Panel("dungeon-event", Event) with { Options = WithEventDungeons },
        Panel("dungeon-sweep", Treasure, "dungeon_sweep", "plus", "plus"),
        Panel("dungeon-greed", DungeonKinds.Greed),
        Panel("dungeon-greed-sweep", DungeonKinds.Greed, "dungeon_sweep", "plus", "plus"),
        Panel("dungeon-greed-odds", DungeonKinds.Greed, "dungeon_greedRates"),
        new("dungeon-greed-toast", game =>
        {
            // The paths aim at controls inside the sweep panel. The name "dungeon_sweep" is used
            // twice: first for the button that opens the panel, then for the one within it.
            Open(game, DungeonKinds.Greed, ["dungeon_sweep", "GreedSweepPannel/plus", "GreedSweepPannel/plus", "GreedSweepPannel/dungeon_sweep"]);
            // The toast is wanted without the panel, so the script waits for the panel to go and
            // then gives the toast half a second.
            game.WaitUntil(() => !game.IsShown("GreedSweepPannel"));
            game.Seconds(0.5);
        }),
        Result("dungeon-clear", Tower, isCleared: true, "dungeon_fastClimb"),
        Result("dungeon-score", Boss, isCleared: true),
        Result("dungeon-fail", Stone, isCleared: false),
    ];

    /// <summary>
    /// Puts its own Settings function into a copy of the options, leaving the given options as they
    /// were.
    /// </summary>
    static DriverOptions WithEventDungeons(DriverOptions options) =>
        options with { Settings = settings => settings with { ShowEventDungeons = true } };

    static Shot Lobby(string name, string tab) => new(name, game =>
    {
        game.SignIn(Career.Mid);
        game.Open(MainPanel.UIContentsView);
        game.Click(tab);
    });

    static Shot Panel(string name, DungeonKind kind, params string[] clicks) => new(name, game => Open(game, kind, clicks));

    /// <summary>
    /// The join click is added last, so extra clicks such as "dungeon_fastClimb" take effect before
    /// the run starts.
    /// </summary>
    static Shot Result(string name, DungeonKind kind, bool isCleared, params string[] clicks) => new(name, game =>
    {
        Open(game, kind, [.. clicks, "dungeon_join"]);
        game.WaitForRun();
        // A cleared run is played until its result comes; a failed one is ended by the driver as
        // soon as it is under way.
        if (isCleared) game.WaitForResult();
        else game.EndRun(isCleared: false);
        game.Seconds(3);
    });

    static void Open(GameDriver game, DungeonKind kind, string[] clicks)
    {
        game.SignIn(Career.Late);
        game.OpenDungeon(kind);
        foreach (var click in clicks) game.Click(click);
    }
}
