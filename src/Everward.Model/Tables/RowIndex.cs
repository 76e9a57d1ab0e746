namespace Everward.Model.Tables;

/// <summary>Rows by key, in table order. Built on first use, so that loading never pays for a table nobody opens.</summary>
sealed class RowIndex<TKey, TRow>(IReadOnlyList<TRow> rows, Func<TRow, TKey> keyOf) where TKey : notnull where TRow : Row
{
    readonly Lazy<Dictionary<TKey, TRow[]>> groups = new(() => rows.GroupBy(keyOf).ToDictionary(g => g.Key, g => g.ToArray()));

    public TRow? First(TKey? key) => All(key) is [var first, ..] ? first : null;

    public IReadOnlyList<TRow> All(TKey? key) => key is not null && groups.Value.TryGetValue(key, out var found) ? found : [];
}
