using Everward.Game.Data.Defaults;
using Everward.Model.Records;

namespace Everward.Game.Data;

/// <summary>One kind of the player's records, for the code that loads, completes and saves every kind alike.</summary>
public abstract class RecordKind(ItemSlot slot)
{
    /// <summary>The kind's key in the load reply and in a save's data.</summary>
    public string Key => slot.Key;

    public bool IsPresent(DBData.Item item) => slot.IsPresent(item);

    public string ToJson(DBData.Item item) => slot.ToJson(item);

    /// <summary>The held records, as a save carries them.</summary>
    public abstract string ToJson();

    /// <summary>Puts the item's entry into the data holder, if it is present.</summary>
    public abstract void Apply(DBData.Item item);

    /// <summary>
    /// Takes the reply's entry into the data holder. When the entry is absent or lacks records, the default or the full list
    /// goes into <paramref name="upload"/>, to be applied once the server has accepted it.
    /// </summary>
    public abstract void Load(DBData.Item reply, DBData.Item upload);
}

/// <typeparam name="T">The wire form: a list of records, or the kind's one record.</typeparam>
public sealed class RecordKind<T>(ItemSlot<T> slot, Blueprint<T> blueprint, Func<DataManager, T> get, Action<DataManager, T> set)
    : RecordKind(slot) where T : class
{
    public ItemSlot<T> Slot { get; } = slot;

    /// <summary>The held records in wire form: copies, or the holder's own where it keeps that form.</summary>
    public T Held => get(DataManager.Instance);

    public void Hold(T records) => set(DataManager.Instance, records);

    /// <summary>What a new player starts with.</summary>
    public T Default() => blueprint.Default();

    /// <summary>Whether the tables have grown past the held records.</summary>
    public bool IsLacking() => blueprint.IsLacking(Held);

    /// <summary>The held records, completed with a blank one for every row that has none.</summary>
    public T Full() => blueprint.Full(Held);

    public override string ToJson() => RecordJson.Write(Held);

    public override void Apply(DBData.Item item)
    {
        if (IsPresent(item)) Hold(Slot.Get(item)!);
    }

    public override void Load(DBData.Item reply, DBData.Item upload)
    {
        Apply(reply);
        if (!IsPresent(reply)) Slot.Set(upload, Default());
        else if (IsLacking()) Slot.Set(upload, Full());
    }
}
