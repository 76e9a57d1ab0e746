using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Games;

/// <summary>The bingo board: 25 cells drawn at random for tickets, and lines that pay once all their cells are drawn.</summary>
public static class BingoRules
{
    public const string Ticket = "BinggoTicket";
    public const string Type = "binggo";
    public const string CellKind = "binggo";
    public const string LineKind = "binggoLine";
    public const int LastCell = 24;

    public enum LineState
    {
        Locked,
        Claimable,
        Claimed,
    }

    static DataManager Data => DataManager.Instance;

    static IEnumerable<EventInfo> Rows => TableManager.Instance.EventInfoData.Where(row => row.type == Type);

    public static IReadOnlyList<EventInfo> Cells => [.. Rows.Where(row => row.subtype == CellKind)];

    public static IReadOnlyList<EventInfo> Lines => [.. Rows.Where(row => row.subtype == LineKind)];

    public static DBData.EventBinggo? RecordOf(EventInfo row) => RecordOf(row.subtype, row.index);

    static DBData.EventBinggo? RecordOf(string subtype, int index) =>
        Data.BinggoInfoList.Find(record => record.subtype == subtype && record.index == index);

    public static bool IsClaimed(EventInfo row) => RecordOf(row) is { isReceive: true };

    /// <summary>A line is locked at its first cell not yet drawn, and claimable once all are drawn.</summary>
    public static LineState StateOf(EventInfo line)
    {
        if (IsClaimed(line)) return LineState.Claimed;

        return line.finish.All(cell => RecordOf(CellKind, cell) is { isReceive: true }) ? LineState.Claimable : LineState.Locked;
    }

    /// <summary>
    /// One of the whole numbers from <paramref name="min"/> to <paramref name="max"/> that are not excluded, the
    /// <paramref name="pick"/>-th in ascending order for a pick drawn below the count given to it; −1 when none is left.
    /// </summary>
    public static int GetRandomNumber(int min, int max, IReadOnlyCollection<int> excluded, Func<int, int> pick)
    {
        var candidates = Enumerable.Range(min, max - min + 1).Where(number => !excluded.Contains(number)).ToList();
        return candidates.Count == 0 ? -1 : candidates[pick(candidates.Count)];
    }

    /// <summary>The cells already drawn.</summary>
    public static IReadOnlyCollection<int> DrawnCells =>
        [.. Data.BinggoInfoList.Where(record => record.subtype == CellKind && record.isReceive).Select(record => record.index)];

    /// <summary>
    /// Draws a cell for a ticket and claims it; the cell and the line of its reward, or null when every cell is drawn or no
    /// ticket is left, in which case nothing changes.
    /// </summary>
    public static (int Cell, DBData.GoodsItem Line)? Draw(Func<int, int> pick)
    {
        var cell = GetRandomNumber(0, LastCell, DrawnCells, pick);
        if (cell < 0 || Cells.FirstOrDefault(row => row.index == cell) is not { } row) return null;
        if (RecordOf(row) is not { isReceive: false } record || EventGames.Tickets(Ticket) <= 0) return null;

        record.isReceive = true;
        EventGames.SpendTicket(Ticket);
        return (cell, EventGames.Line(row));
    }

    /// <summary>Claims a complete line, without a ticket; null when it is not claimable.</summary>
    public static DBData.GoodsItem? ClaimLine(EventInfo line)
    {
        if (StateOf(line) != LineState.Claimable || RecordOf(line) is not { } record) return null;

        record.isReceive = true;
        return EventGames.Line(line);
    }
}
