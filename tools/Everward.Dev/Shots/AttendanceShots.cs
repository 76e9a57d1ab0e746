/*
 * Pictures the attendance panel for a new and a mid player, where one click on a day or tab is
 * enough to get from the opened panel to the wanted state.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class AttendanceShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Attendance("attend-new", Career.New),
        Attendance("attend-basic", Career.Mid),
        Attendance("attend-claimed", Career.Mid, "day4"),
        Attendance("attend-event", Career.Mid, "event_attend"),
        Attendance("attend-tooltip", Career.Mid, "day5"),
    ];

    static Shot Attendance(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIDay, clicks);
}
