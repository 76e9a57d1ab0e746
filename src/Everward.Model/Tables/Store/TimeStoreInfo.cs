/*
 * Describes time-limited packages by the goal that opens them, the hours they last and how they
 * are shown; the table adds no lookup, so finding a package means going through its rows in sheet
 * order.
 */
namespace Everward.Model.Tables;

/// <summary>A package that is offered for <c>limitTime</c> hours once a mission goal is reached.</summary>
public sealed record TimeStoreInfo : Row
{
    public int index { get; init; }
    public string storeCode { get; init; } = "";
    public string grade { get; init; } = "";
    public LocalText name { get; init; } = LocalText.Empty;
    public string type { get; init; } = "";
    public string goaltype { get; init; } = "";
    public int cost { get; init; }
    public int goal { get; init; }
    public int limitTime { get; init; }
    public string ico_forder { get; init; } = "";
    public string ico_path { get; init; } = "";
}

public sealed class TimeStoreInfoData(IReadOnlyList<TimeStoreInfo> rows) : Table<TimeStoreInfo>(rows);
