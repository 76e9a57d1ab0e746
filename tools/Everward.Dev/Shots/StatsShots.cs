/*
 * Pictures the stats panel through Shot.Panel. Order matters in the clicks: x10 is chosen before
 * the attack upgrade, and the level tab is opened before its health upgrade.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class StatsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Stats("stats-gold", Career.Mid, "x10", "upgrade-atk"),
        Stats("stats-locked", Career.New, "next"),
        Stats("stats-unlimited", Career.Late, "previous"),
        Stats("stats-level", Career.Mid, "stat_tabLevel", "upgrade-hp"),
    ];

    static Shot Stats(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIStats, clicks);
}
