/*
 * Groups attendance days by their book's type, so that one lookup gives the days of a book, and
 * turns the goods columns of a day into a Reward each time it is read.
 */
namespace Everward.Model.Tables;

/// <summary>A day of an attendance book.</summary>
public sealed record AttendanceInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public string goods_type { get; init; } = "";
    public string goods_code { get; init; } = "";
    public double goods_count { get; init; }

    public Reward Reward => new(goods_type, goods_code, goods_count);
}

public sealed class AttendanceInfoData(IReadOnlyList<AttendanceInfo> rows) : Table<AttendanceInfo>(rows)
{
    readonly RowIndex<string, AttendanceInfo> byKind = new(rows, row => row.type);

    public IReadOnlyList<AttendanceInfo> GetAttendanceInfoData(string kind) => byKind.All(kind);
}
