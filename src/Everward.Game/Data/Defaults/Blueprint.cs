namespace Everward.Game.Data.Defaults;

/// <summary>How one kind of record follows the tables.</summary>
/// <param name="Default">Builds what a new player starts with.</param>
/// <param name="IsLacking">Whether stored records fall short of the tables.</param>
/// <param name="Full">Completes stored records. The result replaces them, so it holds everything the player keeps.</param>
public sealed record Blueprint<T>(Func<T> Default, Func<T, bool> IsLacking, Func<T, T> Full);

static class Blueprint
{
    /// <summary>A kind that is built once and never completed.</summary>
    public static Blueprint<T> Once<T>(Func<T> build) => new(build, _ => false, stored => stored);

    /// <summary>A list with one record per table row. Only counts tell whether it lacks any.</summary>
    /// <param name="blanks">An untouched record for every row, in table order.</param>
    /// <param name="key">What pairs a stored record with a blank one.</param>
    /// <param name="starters">What a new player gets, where that is more than the blanks.</param>
    public static Blueprint<List<T>> PerRow<T, TKey>(
        Func<IEnumerable<T>> blanks, Func<T, TKey> key, Func<IEnumerable<T>>? starters = null) where TKey : notnull =>
        new(() => [.. (starters ?? blanks)()], stored => stored.Count < blanks().Count(), stored => Merge(stored, blanks(), key));

    /// <summary>The blanks, each replaced by the first stored record with its key. Stored records without a blank go.</summary>
    public static List<T> Merge<T, TKey>(IEnumerable<T> stored, IEnumerable<T> blanks, Func<T, TKey> key) where TKey : notnull
    {
        var byKey = stored.DistinctBy(key).ToDictionary(key);
        return [.. blanks.Select(blank => byKey.GetValueOrDefault(key(blank), blank))];
    }
}
