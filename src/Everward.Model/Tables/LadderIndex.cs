using Everward.Model.Tables.Loading;

namespace Everward.Model.Tables;

/// <summary>Finds the first row with a given key, without working out the rest of a long ladder.</summary>
/// <param name="numberIn">The key's number in one of the key's columns.</param>
/// <param name="columns">The columns that the key is made of.</param>
class LadderIndex<TKey, TRow> where TKey : notnull where TRow : Row, new()
{
    readonly Func<TRow, TKey> keyOf;
    readonly Func<string, TKey, int> numberIn;
    readonly Ladder<TRow>[]? ladders;

    /// <summary>Only for rows that cannot be found by their numbers, so that the ladders need not keep all of theirs.</summary>
    readonly RowIndex<TKey, TRow>? index;

    public LadderIndex(IReadOnlyList<TRow> rows, Func<TRow, TKey> keyOf, Func<string, TKey, int> numberIn, params string[] columns)
    {
        (this.keyOf, this.numberIn) = (keyOf, numberIn);
        ladders = (rows as RowList<TRow>)?.LaddersOver(columns);
        if (ladders is null) index = new(rows, keyOf);
    }

    public TRow? First(TKey key)
    {
        if (ladders is null) return index!.First(key);
        foreach (var ladder in ladders)
            if (ladder.Find(key, keyOf, numberIn) is { } row) return row;
        return null;
    }
}

/// <summary>Finds the first row with a given number in one column.</summary>
sealed class LadderIndex<TRow>(IReadOnlyList<TRow> rows, string column, Func<TRow, int> numberOf)
    : LadderIndex<int, TRow>(rows, numberOf, static (_, number) => number, column) where TRow : Row, new();
