/*
 * Pictures the collection panel, whose weapons show without a click while skills and relics are
 * reached through their tabs, by way of Shot.Panel.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class CollectionShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Collection("collection-weapons", Career.Mid),
        Collection("collection-skills", Career.Late, "collection_tab_skill"),
        Collection("collection-relics", Career.Late, "collection_tab_etc"),
    ];

    static Shot Collection(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UICollection, clicks);
}
