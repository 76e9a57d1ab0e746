/*
 * Pictures the inventory, the windows of single items and the boxes. The clicks passed to
 * Shot.Panel go from the general to the particular: kind of gear, then item, then tab, then a
 * button on it.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class InventoryShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Inventory("inventory-weapons", Career.Mid),
        Inventory("inventory-new", Career.New, "equip_gloves", "g_item2"),
        Inventory("equip-level", Career.Mid, "w_item12"),
        Inventory("equip-wall", Career.Mid, "equip_armor", "d_item10"),
        Inventory("equip-synthesis", Career.Mid, "equip_shoes", "s_item10", "equip_tabSynthesis"),
        Inventory("equip-dismantle", Career.Late, "w_item31", "equip_tabDismantle", "max"),
        Inventory("equip-top", Career.Late, "w_item34"),
        Inventory("equip-endless", Career.Late, "w_item33", "equip_tabEndless"),
        Inventory("box-select", Career.Mid, "equip_boxes", "item0", "UIGachaItemInfo/item1"),
        Inventory("box-random", Career.Late, "equip_boxes", "item5"),
        Inventory("box-chances", Career.Mid, "equip_boxes", "item4", "box_chances"),
        Inventory("box-offline", Career.Mid, "equip_boxes", "item6"),
    ];

    /// <summary>
    /// Without a gear click the weapons are on show, so "w_item12" can be clicked at once. A path
    /// such as "UIGachaItemInfo/item1" picks the item inside the box window, not one in the grid
    /// behind it.
    /// </summary>
    static Shot Inventory(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIInventory, clicks);
}
