using Everward.Dev.Accounts;
using Everward.Game.Core.UI;
using Everward.Game.Features.Events.Games;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

/// <summary>The ticket games of the event hub.</summary>
sealed class EventGameShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Hub("games-newyear", Career.Mid, "event_tabNewYear"),
        Hub("games-newyear-open", Career.Late, "event_tabNewYear", "box6"),
        Game("games-valentine", Career.Mid, () => new UIPopup_ValentineGame()),
        Hub("games-bingo", Career.Mid, "event_tabBingo"),
        Hub("games-bingo-lines", Career.Late, "event_tabBingo", "getRewardBtn"),
        Game("games-dice", Career.Mid, () => new UIPopup_DiceGame()),
        Game("games-dice-walk", Career.Late, () => new UIPopup_DiceGame(), "challengeBtn"),
    ];

    /// <summary>A game in its tab of the event hub.</summary>
    public static Shot Hub(string name, Career career, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career);
        game.Open(MainPanel.UIEventView, clicks);
        game.Seconds(clicks.Length > 1 ? 1.3 : 0.2);
    });

    /// <summary>A game that the hub shows only where the settings place it, alone in a page.</summary>
    static Shot Game(string name, Career career, Func<UIBase> panel, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career);
        game.Present(panel());
        foreach (var click in clicks) game.Click(click);
        game.Seconds(clicks.Length > 0 ? 1.3 : 0.2);
    });
}
