/*
 * Checks the guild rules that need no server: level bands, worded times, the membership gate, name
 * checks and reload timing. The constructor adds small tables to the fixture's game, so the
 * expected levels and texts depend only on what is written here. Every time rule receives the
 * current time as an argument, which keeps the results independent of the real clock.
 */
using Everward.Game.Features.Guild;
using Everward.Game.Tests.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Guild;

public sealed class GuildRulesTests : DataFixture
{
    const string Now = "2027-01-06 12:00:00";

    // Each text is its key and as many figures as it takes, so that a test reads which words were chosen.
    static readonly (string Key, string Figures)[] TimeTexts =
    [
        ("time_dayformat", " {0} {1}"), ("time_hourformat", " {0} {1}"), ("time_minformat", " {0}"), ("time_10minformat", ""),
        ("time_finishformat", ""), ("time_dayformat2", " {0}"), ("time_hourformat2", " {0} {1}"), ("time_minformat2", " {0}"),
        ("time_10minformat2", ""), ("time_finishformat2", ""),
    ];

    public GuildRulesTests()
    {
        // All four language columns hold the same text, so the result does not depend on the
        // language in use. A row reads like "time_hourformat, time_hourformat {0} {1}" and comes
        // out as "time_hourformat 1 5".
        var texts = string.Join('\n', TimeTexts.Select(text => $"{text.Key},{text.Key}{text.Figures},{text.Key}{text.Figures},{text.Key}{text.Figures},{text.Key}{text.Figures}"));
        Game.Add(GameTables.Parse(
            ("GuildExpInfoData", """
                level,prevExp,sumExp
                1,100,1000
                2,1000,3000
                3,3000,6000
                """),
            ("TextInfoData", "code,name_ko,name_en,name_jp,name_ch\n" + texts)));
    }

    /// <summary>
    /// The bar and its text count from the start of the band: 550 lies in 100 to 1000, which gives
    /// 450 of 900. A band includes its lower bound, so 1000 is already level 2. From 6000 on, the
    /// last band is full and shows the total instead, and below the first band the level stays 1
    /// with no text.
    /// </summary>
    [Theory]
    [InlineData(6000, 3, 1f, "6,000/6,000")]
    [InlineData(99999, 3, 1f, "6,000/6,000")]
    [InlineData(5999, 3, 2999f / 3000, "2,999/3,000")]
    [InlineData(1000, 2, 0f, "0/2,000")]
    [InlineData(550, 1, 0.5f, "450/900")]
    [InlineData(99, 1, 0f, "")]
    public void TheLevelIsTheBandThatHoldsTheExperienceAndThePastTheLastBandIsFull(double exp, int level, float bar, string text)
    {
        var shown = GuildRules.LevelOf(exp);
        Assert.Equal((level, text), (shown.Level, shown.Progress));
        Assert.Equal(bar, shown.Bar, 5);
    }

    /// <summary>
    /// Only whole minutes count: 11:49:01 is 10 minutes 59 seconds ago and still gets the
    /// ten-minute text, while one second more makes it 11. The day text drops the hours, and a time
    /// equal to or later than now reads as finished.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06 11:49:01", "time_10minformat2")]
    [InlineData("2027-01-06 11:49:00", "time_minformat2 11")]
    [InlineData("2027-01-06 11:01:00", "time_minformat2 59")]
    [InlineData("2027-01-06 10:55:00", "time_hourformat2 1 5")]
    [InlineData("2027-01-05 09:00:00", "time_dayformat2 1")]
    [InlineData("2027-01-06 12:00:00", "time_finishformat2")]
    [InlineData("2027-01-07 12:00:00", "time_finishformat2")]
    public void HowLongAgoAMemberWasSeenNamesItsLargestUnit(string lastSeen, string text) =>
        Assert.Equal(text, GuildRules.Elapsed(lastSeen, Now));

    /// <summary>
    /// The absent date is worded as 24 hours and 0 minutes, not as one day. From a real date 27
    /// hours 20 minutes away, the day text keeps 1 day and 3 hours and drops the minutes.
    /// </summary>
    [Theory]
    [InlineData("", "time_hourformat 24 0")]
    [InlineData("2027-01-07 15:20:00", "time_dayformat 1 3")]
    [InlineData("2027-01-06 13:05:00", "time_hourformat 1 5")]
    [InlineData("2027-01-06 12:45:00", "time_minformat 45")]
    public void TheWaitForTheGuildContentsIsWordedAndAnAbsentDateIsADay(string gregdate, string text) =>
        Assert.Equal(text, GuildRules.TimeLeft(gregdate, Now));

    /// <summary>
    /// Ten and a half minutes still take the ten-minute text. An empty time gives null, so no
    /// countdown at all, which differs from one that has run out.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06 12:10:30", "time_10minformat")]
    [InlineData("2027-01-06 12:11:00", "time_minformat 11")]
    [InlineData(Now, "time_finishformat")]
    [InlineData("", null)]
    public void TheRankingCountdownEndsInFinished(string refresh, string? text) =>
        Assert.Equal(text, GuildRules.RefreshLeft(refresh, Now));

    /// <summary>
    /// The comparison is strict: at the very second of the date the gate is still shut. An empty
    /// date keeps it shut as well.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(Now, false)]
    [InlineData("2027-01-06 11:59:59", true)]
    public void TheContentsOpenOnlyOnceTheMembershipDateHasPassed(string gregdate, bool isOpen) =>
        Assert.Equal(isOpen, GuildRules.IsPastGate(new DBData.GuildInfo { gregdate = gregdate }, Now));

    /// <summary>
    /// Both conditions must hold: a guild index other than "0" or empty, and one of the statuses G,
    /// SM or M.
    /// </summary>
    [Theory]
    [InlineData("1", "G", true)]
    [InlineData("1", "SM", true)]
    [InlineData("1", "M", true)]
    [InlineData("1", "A", false)]
    [InlineData("1", "N", false)]
    [InlineData("0", "G", false)]
    [InlineData("", "G", false)]
    public void AMemberHasAGuildAndAStatusBeyondApplying(string gidx, string status, bool isMember) =>
        Assert.Equal(isMember, GuildRules.IsMember(new DBData.GuildInfo { gidx = gidx, gstatus = status }));

    /// <summary>
    /// Null means the name is accepted; otherwise the result is the key of the refusal text. Every
    /// name refused for its characters has a valid length, so the two refusals cannot be confused.
    /// Korean takes Hangul and Latin letters but neither kana nor Chinese characters, while spaces,
    /// bars, colons and angle brackets are refused in each region tried with them.
    /// </summary>
    [Theory]
    [InlineData("Ab", "Korean", null)]
    [InlineData("Abcdefghij", "Korean", null)]
    [InlineData("A", "Korean", "minmax_guildname")]
    [InlineData("Abcdefghijk", "Korean", "minmax_guildname")]
    [InlineData("길드하나", "Korean", null)]
    [InlineData("ギルド", "Korean", "engko_guildname")]
    [InlineData("公會", "Korean", "engko_guildname")]
    [InlineData("ギルド", "Japanese", null)]
    [InlineData("公會", "", null)]
    [InlineData("Two words", "test", "engko_guildname")]
    [InlineData("a|b", "Asia", "engko_guildname")]
    [InlineData("a:b", "Chinese", "engko_guildname")]
    [InlineData("<b>x</b>", "Japanese", "engko_guildname")]
    public void AGuildNameHasTwoToTenLettersOfTheRegion(string name, string region, string? refusal) =>
        Assert.Equal(refusal, GuildRules.NameRefusal(name, region));

    /// <summary>
    /// The length says how many leading characters of the two times must match. 16 reaches the
    /// minute ("2027-01-06 12:31") and 15 only its tens digit ("2027-01-06 12:3"). So it is the
    /// clock's boundary that counts, not the time passed: 12:38 to 12:40 is due after two minutes,
    /// but 12:31 to 12:38 is not. With no earlier load, it is due at once.
    /// </summary>
    [Theory]
    [InlineData(null, "2027-01-06 12:31:10", 16, true)]
    [InlineData("2027-01-06 12:31:10", "2027-01-06 12:31:50", 16, false)]
    [InlineData("2027-01-06 12:31:10", "2027-01-06 12:32:00", 16, true)]
    [InlineData("2027-01-06 12:31:00", "2027-01-06 12:38:00", 15, false)]
    [InlineData("2027-01-06 12:38:00", "2027-01-06 12:40:00", 15, true)]
    public void ALoadIsDueOnceTheServerTimeLeavesTheLoadsMinuteOrTenMinutes(string? loaded, string now, int length, bool isDue) =>
        Assert.Equal(isDue, GuildRules.IsReloadDue(loaded, now, length));
}
