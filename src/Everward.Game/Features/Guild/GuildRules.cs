using System.Globalization;
using System.Text.RegularExpressions;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild;

/// <summary>Membership, the date gate, guild levels and the names a guild may take. Nothing here changes or shows anything.</summary>
public static partial class GuildRules
{
    /// <summary>A guild is founded for this many dia; a balance of exactly this much suffices.</summary>
    public static double FoundingPrice => Net.Operations.GuildOperations.FoundingPrice;

    /// <summary>The raid opens at this best stage: its catalogue row's <c>openStage</c>, reached and not only passed.</summary>
    public static int RaidStage => DungeonKinds.GuildRaid.Info.openStage;

    public const int EmblemCount = 45;
    public const int StageStep = 100;
    public const int ShownCapacity = 25;
    const int ShortestName = 2;
    const int LongestName = 10;

    /// <summary>The lobby reloads once a server minute: the "yyyy-MM-dd HH:mm" part of the time.</summary>
    public const int STIME_FORMAT_CONTAINS_LENGTH = 16;

    /// <summary>The guild ranking reloads once in ten minutes: the time up to the tens of the minute.</summary>
    public const int RankReloadLength = 15;

    public const string Master = "M";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static DataManager Data => DataManager.Instance;

    /// <summary>A member has a guild index other than "0" and a status other than none or applying.</summary>
    public static bool IsMember(DBData.GuildInfo? user) =>
        user is { gidx: { Length: > 0 } gidx, gstatus: var status } && gidx != "0" && status is not ("N" or "A");

    public static bool IsMember() => IsMember(Data.GuildUser);

    /// <summary>The raid, the competition and the missions open only after the membership date; an absent one keeps them shut.</summary>
    public static bool IsPastGate(DBData.GuildInfo? user, string? now) => GameUtil.DateDiffCheck(now, user?.gregdate);

    /// <summary>For one outside a guild: joining and founding wait until the date has passed; none means no wait.</summary>
    public static bool IsRejoinWaiting(DBData.GuildInfo? user, string? now) =>
        user is { gregdate.Length: > 0 } && !GameUtil.DateDiffCheck(now, user.gregdate);

    public static IReadOnlyList<string> Emblems { get; } =
        [.. Enumerable.Range(1, EmblemCount).Select(number => $"guild_emblem_{number}")];

    public static List<DBData.guild_emblem> EmblemChoices() => [.. Emblems.Select(image => new DBData.guild_emblem { image = image })];

    /// <summary>Whether the server time has moved on from the load, compared on the first <paramref name="length"/> characters.</summary>
    public static bool IsReloadDue(string? loadedAt, string? now, int length) =>
        string.IsNullOrEmpty(loadedAt) || !Prefix(loadedAt, length).Contains(Prefix(now ?? "", length), StringComparison.Ordinal);

    static string Prefix(string time, int length) => time.Length > length ? time[..length] : time;

    /// <summary>The time left until the membership date: a day and hours, hours and minutes, or minutes.</summary>
    public static string TimeLeft(string? gregdate, string? now)
    {
        if (string.IsNullOrEmpty(gregdate)) return Ui.Tr("time_hourformat", 24, 0);

        var span = Parse(gregdate) - Parse(now);
        return span.TotalDays >= 1 ? Ui.Tr("time_dayformat", (int)span.TotalDays, span.Hours)
            : span.TotalHours >= 1 ? Ui.Tr("time_hourformat", (int)span.TotalHours, span.Minutes)
            : Ui.Tr("time_minformat", span.Minutes);
    }

    /// <summary>How long ago a date was, as the member list words it; a date to come is "just now".</summary>
    public static string Elapsed(string? since, string? now)
    {
        var span = Parse(now) - Parse(since);
        return span.TotalDays >= 1 ? Ui.Tr("time_dayformat2", (int)span.TotalDays)
            : span.TotalHours >= 1 ? Ui.Tr("time_hourformat2", (int)span.TotalHours, span.Minutes)
            : span.TotalMinutes >= 11 ? Ui.Tr("time_minformat2", span.Minutes)
            : span.TotalMinutes <= 0 ? Ui.Tr("time_finishformat2")
            : Ui.Tr("time_10minformat2");
    }

    /// <summary>The time until the guild rankings are refreshed; null when the server gave no date.</summary>
    public static string? RefreshLeft(string? refresh, string? now)
    {
        if (string.IsNullOrEmpty(refresh)) return null;

        var span = Parse(refresh) - Parse(now);
        return span.TotalDays >= 1 ? Ui.Tr("time_dayformat", (int)span.TotalDays, span.Hours)
            : span.TotalHours >= 1 ? Ui.Tr("time_hourformat", (int)span.TotalHours, span.Minutes)
            : span.TotalMinutes >= 11 ? Ui.Tr("time_minformat", span.Minutes)
            : span > TimeSpan.Zero ? Ui.Tr("time_10minformat")
            : Ui.Tr("time_finishformat");
    }

    static DateTime Parse(string? time) => DateTime.TryParse(time, Invariant, DateTimeStyles.None, out var parsed) ? parsed : default;

    /// <summary>
    /// The guild level of an experience, the share of its band that is done and the progress text. Past the last band the bar
    /// is full; outside every band it is level 1 with an empty bar and no text.
    /// </summary>
    public static GuildLevel LevelOf(double exp, IReadOnlyList<GuildExpInfo> rows)
    {
        if (rows.Count == 0) return new(1, 0, "");

        var last = rows[^1];
        if (exp >= last.sumExp)
            return new(last.level, 1, GameUtil.GetCommaFormat(last.sumExp) + "/" + GameUtil.GetCommaFormat(last.sumExp));

        var row = rows.FirstOrDefault(band => band.prevExp <= exp && exp < band.sumExp);
        if (row is null) return new(1, 0, "");

        var (done, size) = ((float)(exp - row.prevExp), (float)(row.sumExp - row.prevExp));
        return new(row.level, done / size, GameUtil.GetCommaFormat(exp - row.prevExp) + "/" + GameUtil.GetCommaFormat(row.sumExp - row.prevExp));
    }

    public static GuildLevel LevelOf(double exp) => LevelOf(exp, TableManager.Instance.GuildExpInfoData.Rows);

    public static int getLevel(double exp) => LevelOf(exp).Level;

    /// <summary>
    /// Why a guild name is refused, or null. Only letters of the server's region pass, so that no name can carry the marks
    /// with which chat lines and rows are put together.
    /// </summary>
    public static string? NameRefusal(string name, string region)
    {
        if (name.Length is < ShortestName or > LongestName) return "minmax_guildname";

        var pattern = region == "Korean" ? KoreanLetters() : RegionLetters();
        return pattern.Replace(name, "") == name ? null : "engko_guildname";
    }

    [GeneratedRegex("[^0-9a-zA-Z가-힣]")]
    private static partial Regex KoreanLetters();

    [GeneratedRegex("[^0-9a-zA-Z가-힣\u4E00-\u9FFF\u3040-\u309F\u30A0-\u30FF]")]
    private static partial Regex RegionLetters();

    /// <summary>The join type's words: by approval or free.</summary>
    public static string JoinText(string join) => Ui.Tr(join == "A" ? "text_guildjoin1" : "text_guildjoin2");

    /// <summary>A member's part, or the default sword and costume.</summary>
    public static string Worn(IReadOnlyList<DBData.UseSkin>? skins, string part) => Arena.ArenaRules.Worn(skins, part);

    public static double ParseNumber(string? text) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out var value) ? value : 0;
}

/// <summary>A guild level with the share of its band and the words "done/size".</summary>
public readonly record struct GuildLevel(int Level, float Bar, string Progress);
