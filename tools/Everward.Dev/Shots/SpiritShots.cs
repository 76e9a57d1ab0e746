/*
 * Pictures the void, spirit, dispatch and sorvance panels. All but the dispatch shots go through
 * Shot.Panel with a career and clicks; Dispatch takes an action in place of clicks, to put the
 * dispatch record into the state wanted.
 */
using Everward.Dev.Accounts;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Dispatch;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class SpiritShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Void("void-mid", Career.Mid),
        Void("void-locked", Career.Mid, "void22"),
        Void("void-late", Career.Late),
        Void("spirits-level", Career.Mid, "void_tabSpirits"),
        Void("spirits-dice", Career.Late, "void_tabSpirits", "sp_item3", "spirit_tabDice", "SpiritCoinBaseCheckObj", "dice"),
        Void("spirits-awaken", Career.Late, "void_tabSpirits", "AwakenBtn"),
        Dispatch("dispatch-idle", () => { }),
        Dispatch("dispatch-running", () => DispatchRules.Record!.goodsType = DispatchRules.EndOf(DataManager.Instance.sTime)),
        Dispatch("dispatch-ended", () => DispatchRules.Record!.goodsType = "2020-01-01 00:00:00"),
        Sorvance("sorvance-open", Career.Mid),
        Sorvance("sorvance-tier", Career.Mid, "entry2"),
        Sorvance("sorvance-tierpanel", Career.Late, "entry1"),
        Shot.Panel("sorvance-ladder", Career.Mid, MainPanel.UIStats, "stat_tabSorvance"),
        Shot.Panel("sorvance-popup", Career.Mid, MainPanel.UIStats, "stat_tabSorvance", "souls"),
    ];

    static Shot Void(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIVoid, clicks);

    static Shot Sorvance(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UISorvance, clicks);

    /// <summary>
    /// The adjustment must fall between sign-in and opening: it edits the signed-in account's
    /// record, and the panel should find the result. The running shot stores the end reckoned from
    /// the present sTime, the ended one a time long past.
    /// </summary>
    static Shot Dispatch(string name, Action adjust) => new(name, game =>
    {
        game.SignIn(Career.Late);
        adjust();
        game.Open(MainPanel.UISpiritPatch);
    });
}
