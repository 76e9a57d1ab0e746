/*
 * Pictures the costume panel with a costume picked, with a weapon skin or with its tiers; the
 * weapon shot must turn to the weapon tab before it can click w_item2.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class CostumeShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Costumes("costume-armor", Career.Mid),
        Costumes("costume-buy", Career.Mid, "costume_8"),
        Costumes("costume-receive", Career.Mid, "costume_3"),
        Costumes("costume-worn", Career.Late, "costume_9"),
        Costumes("costume-weapons", Career.Late, "costume_tabWeapon", "w_item2"),
        Costumes("costume-tiers", Career.Late, "StatStatPanelButton"),
    ];

    static Shot Costumes(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UICostume, clicks);
}
