using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Storage;

namespace Everward.Server.Saves;

/// <summary>The goods and record lists of each player, stored as one text per data key.</summary>
sealed class SaveStore(Database database)
{
    /// <summary>Replaces an entry whole, unless a later save has overtaken this one and written it already.</summary>
    /// <returns>Whether the text was stored.</returns>
    public bool Write(Player player, string key, string text, int counter) => database.Execute(
        """
        INSERT INTO SavedEntry (PlayerId, Key, Counter, Text) VALUES (@Id, @key, @counter, @text)
        ON CONFLICT (PlayerId, Key) DO UPDATE SET Counter = @counter, Text = @text WHERE Counter <= @counter
        """,
        new { player.Id, key, counter, text }) > 0;

    public DBData.Goods ReadMoney(Player player)
    {
        var money = ReadText(player, RequestData.MoneyKey) is { } json ? RecordJson.Read<DBData.Goods>(json) : [];
        foreach (var currency in Currencies.All) money.TryAdd(currency.Key(), 0);
        return money;
    }

    /// <summary>Without a counter the goods count as newer than every save so far.</summary>
    public void WriteMoney(Player player, DBData.Goods money, int? counter = null)
    {
        if (Write(player, RequestData.MoneyKey, RecordJson.Write(money), counter ?? player.RequestCounter))
            player.Exp = money[MoneyType.Exp];
    }

    public T? Read<T>(Player player, ItemSlot<T> slot) where T : class =>
        ReadText(player, slot.Key) is { } json ? RecordJson.Read<T>(json) : null;

    public DBData.Item ReadItem(Player player)
    {
        var item = new DBData.Item();
        var entries =
            database.Query<(string, string)>("SELECT Key, Text FROM SavedEntry WHERE PlayerId = @Id", new { player.Id });
        foreach (var (key, json) in entries) ItemSlots.Find(key)?.SetJson(item, json);
        return item;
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
