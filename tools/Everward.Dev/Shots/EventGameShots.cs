using Everward.Dev.Accounts;
using Everward.Game.Core.UI;
using Everward.Game.Features.Events.Games;

namespace Everward.Dev.Shots;

/// <summary>The ticket games of the event hub, each in a page of its own as the hub shows it in a tab.</summary>
sealed class EventGameShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Game("games-newyear", Career.Mid, () => new UIPopup_NewYearGame()),
        Game("games-newyear-open", Career.Late, () => new UIPopup_NewYearGame(), "box6"),
        Game("games-valentine", Career.Mid, () => new UIPopup_ValentineGame()),
        Game("games-bingo", Career.Mid, () => new UIPopup_BinggoGame()),
        Game("games-bingo-lines", Career.Late, () => new UIPopup_BinggoGame(), "getRewardBtn"),
        Game("games-dice", Career.Mid, () => new UIPopup_DiceGame()),
        Game("games-dice-walk", Career.Late, () => new UIPopup_DiceGame(), "challengeBtn"),
    ];

    static Shot Game(string name, Career career, Func<UIBase> panel, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career);
        game.Present(panel());
        foreach (var click in clicks) game.Click(click);
        game.Seconds(clicks.Length > 0 ? 1.3 : 0.2);
    });
}
