/*
 * Pictures the rune panel through Shot.Panel, with the career choosing how far the runes have
 * grown and the clicks choosing a tab or the information button.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class RuneShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Runes("rune-first", Career.Mid),
        Runes("rune-short", Career.Mid, "tab2"),
        Runes("rune-max", Career.Late, "tab5"),
        Runes("rune-new", Career.New),
        Runes("rune-info", Career.Mid, "RuneInfo"),
    ];

    static Shot Runes(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIRune, clicks);
}
