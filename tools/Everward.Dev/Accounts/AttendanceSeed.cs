/*
 * Replaces the whole attendance record with one built from the "basic" table, so nothing of the
 * earlier cycle remains.
 */
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Dev.Accounts;

/// <summary>A usual attendance cycle, three days paid and the fourth waiting.</summary>
sealed class AttendanceSeed : ISeed
{
    const int DaysPaid = 3;

    public void Grow(DataManager data, bool isLate)
    {
        var days = TableManager.Instance.AttendanceInfoData.GetAttendanceInfoData("basic");
        // Days 1 to 3 are enabled and received, day 4 is enabled only, and from day 5 on both
        // flags are false. Unpaid days carry an empty time.
        data.AttendData = new DBData.AttendData
        {
            type = "basic",
            data = [.. days.Select(day => new DBData.Attend
            {
                index = day.index,
                isEnabled = day.index <= DaysPaid + 1,
                isReceive = day.index <= DaysPaid,
                receiveTime = day.index <= DaysPaid ? data.sTime : "",
            })],
        };
    }
}
