/*
 * Pictures the event hub for mid and late players, where the menu click comes first, because the
 * store tab and the sweep button are looked for inside the event it opens.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class EventShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Events("events-newbie", Career.Mid),
        Events("events-newbie-late", Career.Late),
        Events("events-routine", Career.Mid, "RoutineEventMenu"),
        Events("events-festival", Career.Late, "DefaultEventMenu"),
        Events("events-store", Career.Late, "DefaultEventMenu", "event_tabStore"),
        Events("events-sweep", Career.Late, "DefaultEventMenu", "sweepBtn"),
    ];

    static Shot Events(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIEventView, clicks);
}
