/*
 * Pictures the orb panel and its neighbours, with a late player throughout; a shot is a name plus
 * the clicks that lead from the freshly opened panel to the wanted view.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class AlchemyShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Alchemy("orb-grid"),
        Alchemy("orb-level", "o_item20"),
        Alchemy("orb-wall", "o_item21"),
        Alchemy("orb-synthesis", "o_item18", "equip_tabSynthesis"),
        Alchemy("orb-dismantle", "o_item30", "equip_tabDismantle", "max"),
        Alchemy("orb-top", "o_item33"),
        Alchemy("orb-substats", "o_item33", "orb_tabSubStats"),
        Alchemy("orb-unowned", "o_item35"),
        Alchemy("orb-draw", "orb_tabDraw"),
        Alchemy("orb-odds", "orb_tabDraw", "help"),
        Alchemy("orb-info", "help"),
        Alchemy("relic-grid", "alchemy_tabGreed"),
        Alchemy("relic-level", "alchemy_tabGreed", "greed5"),
        Alchemy("relic-max", "alchemy_tabGreed", "greed1"),
    ];

    /// <summary>
    /// Clicks run from left to right: "orb-dismantle" picks o_item30, turns to the dismantle tab
    /// and then presses "max", which needs that tab open.
    /// </summary>
    static Shot Alchemy(string name, params string[] clicks) => Shot.Panel(name, Career.Late, MainPanel.UIOrb, clicks);
}
