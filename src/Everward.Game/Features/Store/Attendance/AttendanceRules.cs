using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Attendance;

/// <summary>The two attendance books: which days are open to claim, and what claiming them pays.</summary>
public static class AttendanceRules
{
    public const string Standard = "default", Event = "event";

    static DataManager Data => DataManager.Instance;

    public static DBData.AttendData RecordOf(string attendType) => attendType == Event ? Data.EventAttendData : Data.AttendData;

    public static IReadOnlyList<AttendanceInfo> DaysOf(DBData.AttendData record) =>
        TableManager.Instance.AttendanceInfoData.GetAttendanceInfoData(record.type);

    /// <summary>The cycle's own title: a new player's, a returning player's, or the usual one.</summary>
    public static string TitleOf(DBData.AttendData standard) => standard.type switch
    {
        "new" => "new_attend",
        "return" => "return_attend",
        _ => "default_attend",
    };

    public static bool IsClaimable(DBData.Attend? entry) => entry is { isEnabled: true, isReceive: false };

    /// <summary>Only the days that the table pays for count: an entry beyond them has nothing to claim.</summary>
    public static bool HasDayToClaim(DBData.AttendData record) => record.data.Take(DaysOf(record).Count).Any(IsClaimable);

    public static bool IsEventOver => GameUtil.isEventTimeEnd(Data.EventAttend, Data.sTime);

    /// <summary>Pays every given day that is open and not yet paid, and marks it paid now.</summary>
    public static List<DBData.GoodsItem> Collect(IEnumerable<AttendanceInfo> days, DBData.AttendData record)
    {
        var lines = new List<DBData.GoodsItem>();
        foreach (var day in days)
        {
            var entry = record.data.Find(saved => saved.index == day.index);
            if (!IsClaimable(entry)) continue;

            lines.Add(day.Reward.ToGoodsItem());
            (entry!.isReceive, entry.receiveTime) = (true, Data.sTime);
        }

        return lines;
    }
}
