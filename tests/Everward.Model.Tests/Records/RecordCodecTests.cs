/*
 * Writes and reads the game's records in both formats, MessagePack through RecordPack and JSON
 * through RecordJson, and expects the same rules from the two. Several tests feed equal content to
 * both readers and check the results together. Others check small decisions made by the records
 * themselves, such as menu locks and login success, and the last ones feed in damaged or deeply
 * nested bytes to see that reading ends in the serializer's own exception.
 */
using System.Text;
using System.Text.Json;
using Everward.Model.Records;
using MessagePack;

namespace Everward.Model.Tests.Records;

public class RecordCodecTests
{
    /// <summary>
    /// Builds a new object at each access, so a test cannot change the data of another.
    /// </summary>
    static DBData.UserInfo Reply => new()
    {
        status = "SUCESS",
        menu_lock = new() { menu = DBData.Menu.Locking(MenuLock.GACHA_S) },
        money = new() { [MoneyType.Gold] = 1.5 },
        item = new() { weapon = [new() { code = "w_item1", use = true }], voidItem = new() { data = [new() { index = 3 }] } },
    };

    [Fact]
    public void A_typed_reply_also_reads_as_a_bare_header()
    {
        // The variable has the base type while the object is a UserInfo; the money read back at
        // the end shows that the fields of the derived type were still written.
        DBData.BaseData sent = Reply;
        DBData.BaseData[] headers =
            [RecordPack.Read<DBData.BaseData>(RecordPack.Write(sent)), RecordJson.Read<DBData.BaseData>(RecordJson.Write(sent))];

        Assert.All(headers, header => Assert.True(header.menu_lock!.menu!.IsLocked(MenuLock.GACHA_S)));
        Assert.Equal(1.5, RecordPack.Read<DBData.UserInfo>(RecordPack.Write(sent)).money[MoneyType.Gold]);
    }

    [Fact]
    public void Null_texts_read_as_empty_and_absent_keys_keep_their_defaults()
    {
        const string Json = """{"status":null,"unknown":[1],"item":{"gameInfo":[{"type":null}],"config":{}}}""";
        // Converting the same JSON gives both readers equal input, including the nulls and the
        // unknown key.
        var packed = MessagePackSerializer.ConvertFromJson(Json);
        DBData.UserInfo[] replies = [RecordJson.Read<DBData.UserInfo>(Json), RecordPack.Read<DBData.UserInfo>(packed)];

        Assert.All(replies, reply =>
        {
            Assert.Equal(("", ""), (reply.status, reply.msg));
            Assert.Equal(new DBData.GameInfo { level = 1 }, reply.item.gameInfo![0]);
            Assert.True(reply.item.config!.isStageData);
            // An empty config object is read as an object with its defaults, yet the slot does not
            // count as present.
            Assert.False(ItemSlots.Config.IsPresent(reply.item));
            Assert.Null(reply.item.binggo);
        });
    }

    [Fact]
    public void Missions_are_written_with_their_keys_in_order() => Assert.Equal(
        """[{"index":1,"type":"kill","progress":12,"achieve":3,"clear":2,"own":true}]""",
        RecordJson.Write(new List<DBData.NameTagQuest>
        {
            new() { index = 1, type = "kill", progress = 12, achieve = 3, clear = 2, own = true },
        }));

    /// <summary>
    /// Surrounding spaces are ignored but case is not. A menu without an entry, or an enum value
    /// with no name, reads as unlocked.
    /// </summary>
    [Theory]
    [InlineData(" Y ", true)]
    [InlineData("y", false)]
    [InlineData("YES", false)]
    [InlineData("", false)]
    public void Only_Y_locks_a_menu(string flag, bool locked)
    {
        var menu = new DBData.Menu { ["gacha_e"] = flag };

        Assert.Equal(locked, menu.IsLocked(MenuLock.GACHA_E));
        Assert.False(menu.IsLocked(MenuLock.GACHA_S));
        Assert.False(menu.IsLocked((MenuLock)500));
    }

    /// <summary>
    /// An empty status passes like "SUCESS", but an empty token or player index fails whatever the
    /// status says.
    /// </summary>
    [Theory]
    [InlineData("SUCESS", "token", "7", true)]
    [InlineData("", "token", "7", true)]
    [InlineData("fail", "token", "7", false)]
    [InlineData("SUCESS", "", "7", false)]
    [InlineData("SUCESS", "token", "", false)]
    public void A_login_needs_a_token_and_a_player(string status, string token, string useridx, bool succeeded) =>
        Assert.Equal(succeeded, new DBData.Login { status = status, token = token, useridx = useridx }.Succeeded());

    [Fact]
    public void No_goods_payload_is_made_of_a_broken_amount() =>
        Assert.Throws<InvalidDataException>(() => new DBData.GoodsData(new() { [MoneyType.Dia] = double.NaN }, text => text));

    [Fact]
    public void Damaged_input_fails_cleanly()
    {
        // No exception is also accepted, since a changed byte can still leave a readable record;
        // any other exception type fails the test.
        foreach (var bytes in Damaged(RecordPack.Write(Reply)))
            Assert.True(Record.Exception(() => RecordPack.Read<DBData.UserInfo>(bytes))
                is null or MessagePackSerializationException);

        // Decoding replaces invalid UTF-8 with a substitute character, so each damaged copy still
        // becomes a text for the JSON reader.
        foreach (var text in Damaged(Encoding.UTF8.GetBytes(RecordJson.Write(Reply))).Select(Encoding.UTF8.GetString))
            Assert.True(Record.Exception(() => RecordJson.Read<DBData.UserInfo>(text)) is null or JsonException);
    }

    [Fact]
    public void Endless_nesting_does_not_overflow_the_stack()
    {
        const byte MapOfOne = 0x81, TextOfOne = 0xA1, ArrayOfOne = 0x91;
        // A map with the single key "x", whose value is a million arrays nested in one another. A
        // real stack overflow would end the whole test process, so the reader has to stop at a
        // depth limit and throw.
        byte[] bytes = [MapOfOne, TextOfOne, (byte)'x', .. Enumerable.Repeat(ArrayOfOne, 1_000_000)];

        Assert.Throws<MessagePackSerializationException>(() => RecordPack.Read<DBData.BaseData>(bytes));
    }

    /// <summary>
    /// Yields 800 inputs, alternating a copy with one byte overwritten and a strictly shorter
    /// beginning, which may be empty. The fixed seed repeats the same damage in each run, and
    /// copying first keeps one change from adding to the next.
    /// </summary>
    static IEnumerable<byte[]> Damaged(byte[] whole)
    {
        var random = new Random(1);
        for (var i = 0; i < 400; i++)
        {
            var copy = whole.ToArray();
            copy[random.Next(copy.Length)] = (byte)random.Next(256);
            yield return copy;
            yield return whole[..random.Next(whole.Length)];
        }
    }
}
