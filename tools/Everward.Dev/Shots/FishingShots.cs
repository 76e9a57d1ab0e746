using Everward.Dev.Accounts;
using Everward.Game.Features.Events.Fishing;

namespace Everward.Dev.Shots;

/// <summary>Fishing as the event hub shows it in its tab, with its ranking, collection and chances.</summary>
sealed class FishingShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Fishing("fishing-lake", Career.Mid),
        Fishing("fishing-fast", Career.Late, "RecevieBtn"),
        Fishing("fishing-rates", Career.Mid, "RateButton"),
        Fishing("fishing-ranking", Career.Late, "fishing_ranking"),
        Fishing("fishing-rewards", Career.Late, "fishing_ranking", "fishing_tabRewards"),
        Fishing("fishing-collection", Career.Late, "fishing_collection"),
    ];

    static Shot Fishing(string name, Career career, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career);
        game.Present(new UIPopup_Fishing());
        foreach (var click in clicks) game.Click(click);
        game.Seconds(0.6);
    });
}
