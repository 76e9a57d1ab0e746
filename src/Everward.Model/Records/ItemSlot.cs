using System.Text.Json;

namespace Everward.Model.Records;

/// <summary>One entry of <see cref="DBData.Item"/>, for code that treats every kind of record alike.</summary>
public abstract class ItemSlot(string key)
{
    public string Key { get; } = key;

    /// <summary>Whether the entry holds anything. A missing entry and an empty one both mean "no records yet".</summary>
    public abstract bool IsPresent(DBData.Item item);

    /// <summary>The entry as a save carries it.</summary>
    public abstract string ToJson(DBData.Item item);

    /// <exception cref="JsonException">The text does not hold this kind of record.</exception>
    public abstract void SetJson(DBData.Item item, string json);
}

/// <typeparam name="T">A list of records, or the one record of the entry.</typeparam>
public sealed class ItemSlot<T>(string key, Func<DBData.Item, T?> get, Action<DBData.Item, T?> set, Func<T, bool> isFilled)
    : ItemSlot(key) where T : class
{
    public T? Get(DBData.Item item) => get(item);

    public void Set(DBData.Item item, T? value) => set(item, value);

    public override bool IsPresent(DBData.Item item) => get(item) is { } value && isFilled(value);

    public override string ToJson(DBData.Item item) => RecordJson.Write(get(item));

    public override void SetJson(DBData.Item item, string json) => set(item, RecordJson.Read<T>(json));
}
