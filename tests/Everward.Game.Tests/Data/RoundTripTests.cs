/*
 * Checks that player data survives the way out to its stored form and back, under cultures whose
 * number format or letter casing differs from the invariant one. Filled builds an object graph by
 * reflection, drawing on the shared counter for distinct values, and AddRecords does the same for
 * lists. The record test packs that graph, applies it to the game state, writes it out again and
 * compares the JSON. The other tests follow the currency amounts and the menu locks through their
 * own conversions.
 */
using System.Collections;
using System.Globalization;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Tests.Data;

public class RoundTripTests : DataFixture
{
    int counter;

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Every_record_comes_back_unchanged_in_any_culture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        UseTables();
        var stored = (DBData.Item)Filled(typeof(DBData.Item));
        var loaded = ReplyCodec.Unpack<DBData.UserInfo>(ReplyCodec.Pack(new DBData.UserInfo { item = stored })).item;
        var saved = new DBData.Item();

        foreach (var kind in RecordKinds.All) kind.Apply(loaded);
        foreach (var kind in RecordKinds.All) ItemSlots.Find(kind.Key)!.SetJson(saved, kind.ToJson());

        // A property of Item without a record kind of the same name, or a kind without a property,
        // fails here by name.
        Assert.Equal(typeof(DBData.Item).GetProperties().Select(p => p.Name).Order(), RecordKinds.All.Select(k => k.Key).Order());
        Assert.Equal(RecordJson.Write(stored), RecordJson.Write(saved));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Every_amount_is_saved_as_invariant_text_that_reads_back_exactly(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // Powers of 7.1 divided by 3 give each currency a different amount with a long fraction,
        // so a swapped key, a rounded text or a decimal comma shows up.
        foreach (var currency in Currencies.All) Data.Goods[currency] = Math.Pow(7.1, (int)currency) / 3;

        var payload = new DBData.GoodsData(Data.Goods.ToWire(), text => text);
        var money = new DBData.Goods();
        foreach (var (key, text) in payload) money[key] = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        var reply = RecordPack.Write(new DBData.UserInfo { money = money });
        var loaded = new GameData.Goods(RecordPack.Read<DBData.UserInfo>(reply).money);

        Assert.Equal(37, payload.Count);
        Assert.All(Currencies.All, currency => Assert.Equal(Data.Goods[currency], loaded[currency]));
        Assert.Equal((money["gold"], money["dia"], 0), (loaded.Gold, loaded.Dia, loaded[MoneyType.None]));
    }

    [Fact]
    public void A_header_without_locks_opens_every_menu()
    {
        var locks = new DBData.Lock { menu = DBData.Menu.Locking(MenuLock.PVP_LOCK) };
        Data.SetData<DBData.BaseData>(ReplyCodec.Pack(new DBData.BaseData { menu_lock = locks }));
        Assert.True(Data.IsMenuLock(MenuLock.PVP_LOCK));

        // A reply that carries no locks must clear the earlier ones; if it were ignored, the PVP
        // lock set above would stay.
        Data.SetData<DBData.BaseData>(ReplyCodec.Pack(new DBData.BaseData()));
        Assert.False(Data.IsMenuLock(MenuLock.PVP_LOCK));
    }

    // Every member gets a value of its own, so that a dropped or crossed one shows.
    object Filled(Type type)
    {
        counter++;
        if (type == typeof(string)) return $"İı한\"{counter}";
        if (type == typeof(bool)) return counter % 2 == 0;
        // The quarter shows whether a fraction survives; for integer types ChangeType rounds it
        // away, so 5.25 becomes 5.
        if (type.IsPrimitive) return Convert.ChangeType(counter + 0.25, type, CultureInfo.InvariantCulture);

        var value = Activator.CreateInstance(type)!;
        // Collections are handled before the property loop, which would fail on their read-only
        // Count.
        if (value is IDictionary map) map[DBData.ConfigData.StageList] = Filled(type.GenericTypeArguments[1]);
        else if (value is IList list) AddRecords(list, type.GenericTypeArguments[0]);
        else foreach (var property in type.GetProperties()) property.SetValue(value, Filled(property.PropertyType));
        return value;
    }

    // Two records whose flags are each other's opposite.
    void AddRecords(IList list, Type record)
    {
        var start = counter;
        list.Add(Filled(record));
        // Flags follow the counter's parity, so the second record must start an odd distance after
        // the first. With start 10 and a record that uses 4 values, the counter moves from 14 to
        // 15: the second value is then 12 (true) in one record and 17 (false) in the other.
        counter += (counter - start + 1) % 2;
        list.Add(Filled(record));
    }
}
