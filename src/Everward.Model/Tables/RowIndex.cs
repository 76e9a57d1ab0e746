using Everward.Model.Tables.Loading;

namespace Everward.Model.Tables;

/// <summary>Rows by key, in table order. Built on first use, so that loading never pays for a table nobody opens.</summary>
sealed class RowIndex<TKey, TRow> where TKey : notnull where TRow : Row, new()
{
    readonly Lazy<Dictionary<TKey, TRow[]>> groups;

    public RowIndex(IReadOnlyList<TRow> rows, Func<TRow, TKey> keyOf)
    {
        // The index holds every row once built, so the table might as well keep them: else two indexes of a long table
        // would each hold rows of their own, equal but not the same.
        (rows as RowList<TRow>)?.KeepEveryRow();
        groups = new(() => rows.GroupBy(keyOf).ToDictionary(g => g.Key, g => g.ToArray()));
    }

    public TRow? First(TKey? key) => All(key) is [var first, ..] ? first : null;

    public IReadOnlyList<TRow> All(TKey? key) => key is not null && groups.Value.TryGetValue(key, out var found) ? found : [];
}
