namespace Everward.Model.Tables;

/// <summary>The levels of one dungeon kind, whatever their row type.</summary>
public interface IFloorTable<out TRow> : IReadOnlyList<TRow> where TRow : FloorRow
{
    TRow? GetRoundToInfo(int round);
}

public abstract class FloorTable<TRow>(IReadOnlyList<TRow> rows) : Table<TRow>(rows), IFloorTable<TRow>
    where TRow : FloorRow, new()
{
    readonly LadderIndex<TRow> byRound = new(rows, nameof(FloorRow.round), row => row.round);

    public TRow? GetRoundToInfo(int round) => byRound.First(round);
}
