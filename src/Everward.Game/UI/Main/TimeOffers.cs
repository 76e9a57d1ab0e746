using System.Globalization;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.UI.Main;

/// <summary>The time-limited packages, as far as the main screen needs them.</summary>
public static class TimeOffers
{
    const int LeastMinutesTold = 11;

    /// <summary>The offers earned that have neither ended nor been bought, the soonest to end first.</summary>
    public static IReadOnlyList<GameData.TimePackageQuest> Open =>
    [
        .. TableManager.Instance.TimeStoreInfoData
            .Select(row => QuestOf(row.index) is { } quest && quest.Progress >= row.goal && IsOpen(quest) ? quest : null)
            .OfType<GameData.TimePackageQuest>().OrderBy(EndOf),
    ];

    public static bool AnyForSale => Open.Count > 0;

    static DataManager Data => DataManager.Instance;

    /// <summary>An offer with its store entry; none when either is missing or its mission has no end time to count down.</summary>
    public static (StoreInfo Store, GameData.TimePackageQuest Quest)? Find(int index)
    {
        var tables = TableManager.Instance;
        var code = tables.TimeStoreInfoData.FirstOrDefault(row => row.index == index)?.storeCode;
        var store = tables.StoreInfoData.FirstOrDefault(row => row.cat == "time" && row.code == code);
        return store is not null && QuestOf(index) is { } quest && EndOf(quest) is not null ? (store, quest) : null;
    }

    /// <summary>Words the time between two of the server's dates.</summary>
    public static string SetTime(string now, string end) =>
        (GameUtil.GetDateTimeFormat(end) - GameUtil.GetDateTimeFormat(now)) switch
        {
            { TotalDays: >= 1 } left => Ui.Tr("time_dayformat", left.Days, left.Hours),
            { TotalHours: >= 1 } left => Ui.Tr("time_hourformat", left.Hours, left.Minutes),
            { TotalMinutes: >= LeastMinutesTold } left => Ui.Tr("time_minformat", left.Minutes),
            { TotalMinutes: > 0 } => Ui.Tr("time_10minformat"),
            _ => Ui.Tr("time_finishformat"),
        };

    static bool IsOpen(GameData.TimePackageQuest quest) =>
        quest.Clear < 1 && EndOf(quest) is not null && GameUtil.DateDiffCheck(quest.QuestTime, Data.sTime);

    static DateTime? EndOf(GameData.TimePackageQuest quest) => DateTime.TryParseExact(quest.QuestTime, "yyyy-MM-dd HH:mm:ss",
        CultureInfo.InvariantCulture, DateTimeStyles.None, out var end) ? end : null;

    static GameData.TimePackageQuest? QuestOf(int index) => Data.TimeStoreList.Find(quest => quest.Index == index);
}
