using System.Globalization;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Spirits;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Dispatch;

public enum DispatchState
{
    Idle,
    Running,
    Ended,
}

/// <summary>The daily dispatch of the four spirits, kept in one game-info record. Nothing here changes a record.</summary>
public static class DispatchRules
{
    public const string InfoType = "SpiritPatch";
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    static DataManager Data => DataManager.Instance;

    /// <summary>Holds the end of the running dispatch in <c>goodsType</c>, and counts the claimed ones in <c>exp</c>.</summary>
    public static DBData.GameInfo? Record => Data.GameInfo(InfoType);

    public static DispatchState State => Record switch
    {
        null or { goodsType.Length: 0 } => DispatchState.Idle,
        { goodsType: var end } when IsNowTimeAfterSTime(Data.sTime, end) => DispatchState.Running,
        _ => DispatchState.Ended,
    };

    /// <summary>
    /// Whether <paramref name="nowTime"/> is strictly later than <paramref name="sTime"/>. Before the server has told its time
    /// a dispatch counts as still running; an end that cannot be read counts as reached, so that the record can be cleared.
    /// </summary>
    public static bool IsNowTimeAfterSTime(string sTime, string nowTime) =>
        Parse(nowTime) is { } end && (Parse(sTime) is not { } now || end > now);

    static DateTime? Parse(string time) =>
        DateTime.TryParseExact(time, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed) ? parsed : null;

    /// <summary>A dispatch comes home at the first midnight of the server's calendar after it leaves.</summary>
    public static string EndOf(string serverTime) =>
        Parse(serverTime)!.Value.Date.AddDays(1).ToString(DateFormat, CultureInfo.InvariantCulture);

    public static int DiceLevelOf(int spirit) => SpiritRules.Of(SpiritRules.Codes[spirit])?.skilllevel ?? 0;

    /// <summary>
    /// For each spirit in turn its own goods and then the goods that every spirit brings; a spirit whose dice level has no row
    /// brings nothing.
    /// </summary>
    public static List<DBData.GoodsItem> Rewards()
    {
        var lines = new List<DBData.GoodsItem>();
        foreach (var spirit in Enumerable.Range(0, SpiritRules.Codes.Count))
        {
            if (SpiritRules.DispatchRow(DiceLevelOf(spirit)) is not { } row) continue;
            lines.Add(row.SpiritRewards[spirit].ToGoodsItem());
            lines.Add(row.BaseReward.ToGoodsItem());
        }

        return lines;
    }
}
