using System.Collections.ObjectModel;

namespace Everward.Model.Tables.Loading;

/// <summary>
/// The list in one cell, equal to any other with the same items, so that a row worked out twice is equal to itself.
/// </summary>
sealed class CellList<T> : ReadOnlyCollection<T>
{
    readonly T[] items;
    readonly int hash;

    public CellList(T[] items) : base(items)
    {
        this.items = items;
        var combined = new HashCode();
        foreach (var item in items) combined.Add(item);
        hash = combined.ToHashCode();
    }

    public static new CellList<T> Empty { get; } = new([]);

    public override bool Equals(object? other) => other is CellList<T> list
        && (ReferenceEquals(this, list) || hash == list.hash && items.AsSpan().SequenceEqual(list.items));

    public override int GetHashCode() => hash;
}
