using Everward.Model.Tables.Loading;

namespace Everward.Model.Tables;

/// <summary>Finds the first row with a given number in one column, without working out the rest of a long ladder.</summary>
sealed class LadderIndex<TRow>(IReadOnlyList<TRow> rows, string column, Func<TRow, int> numberOf) where TRow : Row, new()
{
    readonly RowIndex<int, TRow> index = new(rows, numberOf);
    readonly Ladder<TRow>[]? ladders = (rows as RowList<TRow>)?.LaddersOver(column);

    public TRow? First(int number)
    {
        if (ladders is null) return index.First(number);
        foreach (var ladder in ladders)
            if (ladder.Find(number, numberOf) is { } row) return row;
        return null;
    }
}
