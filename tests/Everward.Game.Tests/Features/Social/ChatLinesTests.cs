/*
 * Checks how a chat line is built, read, filtered and previewed. A line is a header of fields
 * parted by bars, then a colon, then the body, and the tests vary the number of fields, the place
 * of colons and player text that imitates a header. The tests of reported ids and of stored blocks
 * also start a driver before they touch PrefsUtil; the others work on strings alone.
 */
using Everward.Dev.Driver;
using Everward.Game.Core.Preferences;
using Everward.Game.Features.Social.Chat;

namespace Everward.Game.Tests.Features.Social;

public sealed class ChatLinesTests
{
    /// <summary>
    /// A full header of six fields; it ends in the colon, so what a test appends becomes the body.
    /// </summary>
    const string Anna = "7|gold1|nametag3|costume_5|Owls|<color=#FFD100>[3위] Anna </color>:";

    /// <summary>
    /// Six fields begin with the account number, five lack it, four also lack the guild, and three
    /// the name tag as well. The one-field header falls back to iron3 and costume_1, and a line
    /// without a colon has an empty body.
    /// </summary>
    [Theory]
    [InlineData(Anna + "meet at 12:30", "7", "gold1", "nametag3", "costume_5", "Owls", "meet at 12:30")]
    [InlineData("gold1|nametag3|costume_5|Owls|<color=#FFD100>[3위] Anna </color>:hi", null, "gold1", "nametag3", "costume_5", "Owls", "hi")]
    [InlineData("gold1|nametag3|costume_5|<color=#FFD100>[3위] Anna </color>:hi", null, "gold1", "nametag3", "costume_5", "", "hi")]
    [InlineData("gold1|costume_5|<color=#FFD100>[3위] Anna </color>:hi", null, "gold1", "", "costume_5", "", "hi")]
    [InlineData("just words:hi", null, "iron3", "", "costume_1", "", "hi")]
    [InlineData("no colon at all", null, "iron3", "", "costume_1", "", "")]
    public void A_line_is_read_by_its_field_count_and_split_at_its_first_colon_only(
        string line, string? account, string tier, string nameTag, string costume, string guild, string body)
    {
        var read = ChatLines.Read(line);

        Assert.Equal((account, tier, nameTag, costume, guild, body), (read.AccountNo, read.Tier, read.NameTag, read.Costume, read.Guild, read.Body));
    }

    [Fact]
    public void A_built_player_line_reads_back_and_announcements_are_told_by_their_header_only()
    {
        // An empty name tag becomes nametag0, a null costume becomes costume_1, and rank 0 gets
        // the newcomer label. Tags are stripped from the body but its colon stays, as reading
        // splits at the first one only.
        var line = ChatLines.Player(7, "gold1", "", null, "Owls", 0, "Anna", "<b>a:b</b>");
        Assert.Equal("7|gold1|nametag0|costume_1|Owls|<color=#00F32E>[뉴비] Anna </color>:a:b", line);

        Assert.True(ChatLines.Read(ChatLines.System(7, "won big")).IsSystem);
        Assert.False(ChatLines.Read(Anna + "|" + ChatLines.SystemHeader).IsSystem);
    }

    /// <summary>
    /// The search accepts parts of words and minds the case: "Ow" hits the guild Owls, "anna"
    /// misses Anna. The rank label "3위" is outside the searched text.
    /// </summary>
    [Theory]
    [InlineData("Anna", true)]
    [InlineData("Ow", true)]
    [InlineData("12:", true)]
    [InlineData("", false)]
    [InlineData("anna", false)]
    [InlineData("3위", false)]
    public void The_block_list_looks_in_guild_nickname_and_body_and_an_empty_entry_blocks_nothing(string entry, bool blocked) =>
        Assert.Equal(blocked, ChatLines.IsBlocked(Anna + "meet at 12:30", [entry]));

    [Fact]
    public void A_four_field_header_gives_its_costume_field_to_the_block_filter()
    {
        // Owls stands where four fields put the costume, so Guild reads empty, yet the filter must
        // still find it there.
        const string Line = "gold1|nametag3|Owls|<color=#FFD100>[3위] Anna </color>:hi";

        Assert.Equal("", ChatLines.Read(Line).Guild);
        Assert.True(ChatLines.IsBlocked(Line, ["Owls"]));
        Assert.False(ChatLines.IsBlocked("no colon", ["no"]));
    }

    [Fact]
    public void Notices_are_known_by_the_sender_id_and_not_by_a_header_in_the_text()
    {
        Assert.True(ChatLines.IsGmSender("gm@everward"));
        Assert.False(ChatLines.IsGmSender("7"));

        // A player who writes the notice header still has his line filtered like any other.
        Assert.True(ChatLines.IsBlocked(Anna + ChatLines.GmHeader + ":buy gold here", ["buy gold"]));
    }

    /// <summary>
    /// Spaces are dropped, so "Jo Lee" gives "JoLee". In the SYSTEM line the name-like text stands
    /// after the first colon and must not be taken for the sender.
    /// </summary>
    [Theory]
    [InlineData(Anna + "hi", "Anna")]
    [InlineData("7|iron3|nametag0|costume_1|<color=#FFD100>[1위] Jo Lee </color>:x", "JoLee")]
    [InlineData("7|iron3|nametag0|costume_1||<color=#FF00DD>SYSTEM</color>:[1] Ann </color>", "")]
    [InlineData("no header", "")]
    public void The_reported_nickname_comes_from_the_header(string line, string nick) => Assert.Equal(nick, ChatLines.Nickname(line));

    /// <summary>
    /// Ranks below 1 and the tested 3001 share the newcomer colour; 10 and 11, like 1000 and 1001,
    /// lie on the two sides of a band edge.
    /// </summary>
    [Theory]
    [InlineData(-1, "#00F32E")]
    [InlineData(0, "#00F32E")]
    [InlineData(1, "#FFD100")]
    [InlineData(10, "#FFD100")]
    [InlineData(11, "#FF00A8")]
    [InlineData(50, "#00D2FF")]
    [InlineData(100, "#FF7000")]
    [InlineData(300, "#BA9CFF")]
    [InlineData(1000, "#529D87")]
    [InlineData(1001, "#9A9A9A")]
    [InlineData(3001, "#00F32E")]
    public void Rank_colours_follow_the_position(int rank, string color) => Assert.Equal(color, ChatLines.GetRankColorCode(rank));

    [Theory]
    [InlineData("English", "<color=#FFD100>[Rank 7] Anna </color>")]
    [InlineData("French", "<color=#FFD100>[Rank 7] Anna </color>")]
    [InlineData("Korean", "<color=#FFD100>[7위] Anna </color>")]
    [InlineData("Japanese", "<color=#FFD100>[7位] Anna </color>")]
    [InlineData("ChineseTraditional", "<color=#FFD100>[7名] Anna </color>")]
    public void The_rank_label_is_read_in_the_players_language(string language, string label) =>
        Assert.Equal(label, ChatLines.TransRankText("<color=#FFD100>[7위] Anna </color>", language));

    [Fact]
    public void A_newcomer_is_new_outside_korean_and_the_preview_is_cut_after_twenty_characters()
    {
        Assert.Equal("[NEW] 뉴비s", ChatLines.TransRankText("[뉴비] 뉴비s", "Japanese"));
        Assert.Equal("[뉴비] Anna", ChatLines.TransRankText("[뉴비] Anna", "Korean"));

        // Twenty characters stay whole; a twenty-first causes a cut to twenty plus three dots. The
        // header does not count.
        Assert.Equal("12345678901234567890", ChatLines.Preview(Anna + "12345678901234567890", true, false, false));
        Assert.Equal("<color=#FFBB00>12345678901234567890...</color>", ChatLines.Preview(Anna + "123456789012345678901", false, false, true));
        Assert.Equal("<color=#FF00DD>won</color>", ChatLines.Preview(ChatLines.System(7, "won"), true, false, false));
    }

    [Fact]
    public void Reported_ids_match_whole_and_a_line_without_an_id_counts_as_reported()
    {
        using var game = new GameDriver();
        PrefsUtil.SetString(ChatBlockInfoData.ReportedKey, ",123,45");

        // "12" is the start of the stored "123", so a plain substring search would wrongly find
        // it.
        Assert.False(ChatBlockInfoData.IsReported("12"));
        Assert.True(ChatBlockInfoData.IsReported("45"));
        Assert.True(ChatBlockInfoData.IsReported(""));
        ChatBlockInfoData.MarkReported("12");
        Assert.True(ChatBlockInfoData.IsReported("12"));
    }

    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("not json", new string[0])]
    [InlineData("""{"blocks":["Ben","","x"]}""", new[] { "Ben", "x" })]
    public void A_stored_block_list_that_is_missing_unreadable_or_holds_empty_entries_reads_safely(string? stored, string[] blocks)
    {
        using var game = new GameDriver();
        if (stored is not null) PrefsUtil.SetString(ChatBlockInfoData.Key, stored);

        var list = ChatBlockInfoData.Load();
        Assert.Equal(blocks, list.blocks);
        Assert.False(list.Add(""));
        // Add("x") runs for each row, but only the row that already stores "x" demands a refusal.
        Assert.False(list.Add("x") && blocks.Contains("x"));
    }
}
