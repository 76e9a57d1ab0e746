/*
 * Takes the data field of a request apart, checks each piece and hands it to the save store under
 * the request's counter. Store writes the goods first, then each text according to its key, and
 * last moves the player's counter and activity time on. A piece that fails its check ends the call
 * before that last step. Record lists are parsed and written anew, so the stored text is the
 * server's own rendering and not the one sent.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Protocol;
using Everward.Server.Store;
using Everward.Server.World;

namespace Everward.Server.Saves;

/// <summary>Checks and stores the "data" field of a request. Whatever is stored here must load again.</summary>
sealed class Uploads(SaveStore saves, ServerClock clock, PayBackClaims payBack)
{
    const string RefreshDateKey = "refreshdate";
    const string NoRecord = "null";

    /// <summary>For the requests in which the field is optional.</summary>
    public void StoreIfSent(Call call)
    {
        if (call.Has(Api.Param.Data)) Store(call);
    }

    public void Store(Call call)
    {
        var player = call.Player;
        // A request without a counter takes the player's latest. The store overwrites entries of
        // an equal or lower counter, so over an entry saved at 7, a save numbered 5 is dropped and
        // one numbered 7 is written.
        var counter = call.Has(Api.Param.Counter) ? call.Count(Api.Param.Counter) : player.RequestCounter;
        try
        {
            var data = RequestData.Decode(call[Api.Param.Data], call.Cipher);
            if (data.Money is { } money) saves.WriteMoney(player, Decrypt(money, call.Cipher), counter);
            foreach (var (key, text) in data.Texts) StoreEntry(player, key, text, counter);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            throw Refusal.BadData();
        }

        // A late request must not turn the counter back: a player at 9 who sends 7 stays at 9.
        player.RequestCounter = Math.Max(player.RequestCounter, counter);
        player.LastActive = clock.Now;
    }

    void StoreEntry(Player player, string key, string text, int counter)
    {
        // The player's own fields below change only when this returns true, so an overtaken save
        // cannot put an old stage beside a newer entry.
        bool Write() => saves.Write(player, key, text, counter);

        switch (key)
        {
            case Api.Param.Stage:
                if (Write()) player.Stage = ToStage(text);
                break;
            case Api.Param.MaxStage:
                if (Write()) player.MaxStage = ToStage(text);
                break;
            case RefreshDateKey:
                // The parsed date is thrown away; it only proves that the text is a date, which is
                // then kept as sent.
                if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, out _)) throw Refusal.BadData();
                if (Write()) player.RefreshDate = text;
                break;
            default:
                var slot = ItemSlots.Find(key) ?? throw Refusal.BadData();
                // A list sent as null leaves the stored entry untouched.
                if (text == NoRecord) break;
                var checkedText = Rewritten(slot, text);
                // The check compares the new list with the stored one, so it has to run before the
                // write replaces that.
                if (slot == ItemSlots.GameInfo) CheckClaims(player, checkedText);
                saves.Write(player, key, checkedText, counter);
                break;
        }
    }

    void CheckClaims(Player player, string gameInfo) =>
        payBack.Check(player, saves.Read(player, ItemSlots.GameInfo), RecordJson.Read<List<DBData.GameInfo>>(gameInfo));

    static int ToStage(string text) => WireText.ToCount(text) is > 0 and var stage ? stage : throw Refusal.BadData();

    static DBData.Goods Decrypt(IReadOnlyDictionary<string, string> money, AESEncrypt cipher)
    {
        var goods = new DBData.Goods();
        // Going by the known currencies means that other keys in the upload are ignored. Parsing
        // alone would let "NaN" through, hence the test for a finite amount.
        foreach (var currency in Currencies.All)
        {
            var text = cipher.Decrypt(money.GetValueOrDefault(currency.Key()));
            var isAmount = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount);
            goods[currency] = isAmount && double.IsFinite(amount) ? amount : throw Refusal.BadData();
        }

        return goods;
    }

    /// <summary>Reading the records proves their shape; writing them again proves that every number is finite.</summary>
    static string Rewritten(ItemSlot slot, string json)
    {
        var item = new DBData.Item();
        slot.SetJson(item, json);
        try
        {
            return HasHoles(json) ? throw Refusal.BadData() : slot.ToJson(item);
        }
        catch (ArgumentException)
        {
            throw Refusal.BadData();
        }
    }

    /// <summary>The record reader lets a null in a list through, but the game could not load it.</summary>
    static bool HasHoles(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        for (var previous = JsonTokenType.None; reader.Read(); previous = reader.TokenType)
        {
            // A null is allowed only as the value of a property: {"a":null} passes, while in
            // [1,null] the token before it is a number, so it counts as a hole.
            if (reader.TokenType == JsonTokenType.Null && previous != JsonTokenType.PropertyName) return true;
        }

        return false;
    }
}
