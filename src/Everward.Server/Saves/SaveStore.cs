using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Protocol;
using Everward.Server.Storage;

namespace Everward.Server.Saves;

/// <summary>
/// The goods and record lists of each player, stored as one text per data key. An entry that cannot be read is left
/// out of what others see of its owner, and refuses the owner's own load and payments until it is replaced.
/// </summary>
sealed class SaveStore(Database database, StoredDamage damage)
{
    /// <summary>Replaces an entry whole, unless a later save has overtaken this one and written it already.</summary>
    /// <returns>Whether the text was stored.</returns>
    public bool Write(Player player, string key, string text, int counter)
    {
        var isWritten = database.Execute(
            """
            INSERT INTO SavedEntry (PlayerId, Key, Counter, Text) VALUES (@Id, @key, @counter, @text)
            ON CONFLICT (PlayerId, Key) DO UPDATE SET Counter = @counter, Text = @text WHERE Counter <= @counter
            """,
            new { player.Id, key, counter, text }) > 0;
        if (isWritten) damage.Replaced(player.Id, key);
        return isWritten;
    }

    /// <exception cref="Refusal">The stored goods cannot be read.</exception>
    public DBData.Goods ReadMoney(Player player)
    {
        var money = ReadText(player, RequestData.MoneyKey) is not { } json
            ? []
            : damage.Read(player.Id, RequestData.MoneyKey, () => RecordJson.Read<DBData.Goods>(json)) ?? throw Refusal.Damaged();
        foreach (var currency in Currencies.All) money.TryAdd(currency.Key(), 0);
        return money;
    }

    /// <summary>Without a counter the goods count as newer than every save so far.</summary>
    public void WriteMoney(Player player, DBData.Goods money, int? counter = null)
    {
        if (Write(player, RequestData.MoneyKey, RecordJson.Write(money), counter ?? player.RequestCounter))
            player.Exp = money[MoneyType.Exp];
    }

    /// <summary>The entry as others see it: null when there is none or it cannot be read.</summary>
    public T? Read<T>(Player player, ItemSlot<T> slot) where T : class =>
        ReadText(player, slot.Key) is { } json ? damage.Read(player.Id, slot.Key, () => RecordJson.Read<T>(json)) : null;

    /// <exception cref="Refusal">An entry cannot be read. All are tried, so that each damaged one is reported.</exception>
    public DBData.Item ReadItem(Player player)
    {
        var item = new DBData.Item();
        var entries =
            database.Query<(string, string)>("SELECT Key, Text FROM SavedEntry WHERE PlayerId = @Id", new { player.Id });
        var isWhole = true;
        foreach (var (key, json) in entries)
        {
            if (ItemSlots.Find(key) is not { } slot) continue;
            isWhole &= damage.Read(player.Id, key, () => Set(slot, item, json)) is not null;
        }

        return isWhole ? item : throw Refusal.Damaged();
    }

    static ItemSlot Set(ItemSlot slot, DBData.Item item, string json)
    {
        slot.SetJson(item, json);
        return slot;
    }

    public void WriteItem(Player player, DBData.Item item)
    {
        foreach (var slot in ItemSlots.All)
        {
            if (slot.IsPresent(item)) Write(player, slot.Key, slot.ToJson(item), player.RequestCounter);
            else database.Execute("DELETE FROM SavedEntry WHERE PlayerId = @Id AND Key = @Key", new { player.Id, slot.Key });
        }
    }

    string? ReadText(Player player, string key) =>
        database.First<string>("SELECT Text FROM SavedEntry WHERE PlayerId = @Id AND Key = @key", new { player.Id, key });
}
