using Everward.Dev.Accounts;

namespace Everward.Dev.Shots;

/// <summary>Fishing as the event hub shows it in its tab, with its ranking, collection and chances.</summary>
sealed class FishingShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        EventGameShots.Hub("fishing-lake", Career.Mid, "event_tabFishing"),
        EventGameShots.Hub("fishing-fast", Career.Late, "event_tabFishing", "RecevieBtn"),
        EventGameShots.Hub("fishing-rates", Career.Mid, "event_tabFishing", "RateButton"),
        EventGameShots.Hub("fishing-ranking", Career.Late, "event_tabFishing", "fishing_ranking"),
        EventGameShots.Hub("fishing-rewards", Career.Late, "event_tabFishing", "fishing_ranking", "fishing_tabRewards"),
        EventGameShots.Hub("fishing-collection", Career.Late, "event_tabFishing", "fishing_collection"),
    ];
}
