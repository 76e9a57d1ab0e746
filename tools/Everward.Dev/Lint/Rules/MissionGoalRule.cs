using System.Text.RegularExpressions;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts;
using Everward.Model.Records;

namespace Everward.Dev.Lint.Rules;

/// <summary>Every goal that a mission, tutorial step, name tag or offer counts is reported by some code.</summary>
sealed partial class MissionGoalRule : LintRule
{
    /// <summary>Goals that the mission code counts itself instead of reporting them.</summary>
    static readonly string[] CountedInPlace =
    [
        "allClear", // a claimed daily mission
        "login", // a new day of the newbie and routine events
    ];

    /// <summary>What a name in a composed goal may stand for: one of <see cref="Codes"/>.</summary>
    const string Hole = "([A-Za-z0-9]+)";

    protected override void Check()
    {
        var reported = Reported();
        var codes = Codes();
        bool Fits(Match match) => match.Success && match.Groups.Values.Skip(1).All(hole => codes.Contains(hole.Value));
        bool IsReported(string goal) => reported.Exact.Contains(goal) || reported.Patterns.Any(pattern => Fits(pattern.Match(goal)));

        const string Problem = "no code reports this goal, so it can never be reached";
        foreach (var row in Tables.QuestInfoData) Require(IsReported(row.type), row, $"'{row.type}': {Problem}");
        foreach (var row in Tables.AchieveQuestInfoData)
            Require(IsReported(row.missionType), row, $"'{row.missionType}': {Problem}");
        foreach (var row in Tables.NameTagInfoData) Require(IsReported(row.type), row, $"'{row.type}': {Problem}");
        foreach (var row in Tables.TimeStoreInfoData) Require(IsReported(row.type), row, $"'{row.type}': {Problem}");
    }

    /// <summary>
    /// The goals spelled out where progress is reported, and patterns for those put together from a literal and a name. A
    /// report whose goal is only a name is resolved below, from what that name can hold.
    /// </summary>
    (HashSet<string> Exact, List<Regex> Patterns) Reported()
    {
        HashSet<string> exact = [.. CountedInPlace];
        List<Regex> patterns = [];
        var source = Path.Combine(Path.GetDirectoryName(ContentFolder)!, "src");
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Class: Path.GetFileNameWithoutExtension(file).Split('.')[0], Text: File.ReadAllText(file))).ToList();
        var everyConstant = new Dictionary<string, string>();
        foreach (var (type, text) in files)
            foreach (Match match in Constant().Matches(text)) everyConstant.TryAdd($"{type}.{match.Groups["name"].Value}", match.Groups["value"].Value);

        foreach (var (_, text) in files)
        {
            var constants = new Dictionary<string, string>(everyConstant);
            foreach (Match match in Constant().Matches(text)) constants.TryAdd(match.Groups["name"].Value, match.Groups["value"].Value);
            foreach (Match report in ReportCall().Matches(text))
            {
                var parts = report.Groups["goal"].Value.Split('+', StringSplitOptions.TrimEntries)
                    .Select(part => PatternOf(part, constants)).ToList();
                if (parts is [{ } whole] && !whole.Contains(Hole, StringComparison.Ordinal)) exact.Add(Regex.Unescape(whole));
                else if (parts.Any(part => part is not null && part.Replace(Hole, "", StringComparison.Ordinal).Length > 0))
                    patterns.Add(new Regex($"^{string.Concat(parts.Select(part => part ?? Hole))}$"));
            }
        }

        // Reports whose goal is a name: the stats tab adds its goal to the stat's code, the draw screen and the dungeons
        // report their kind, and the skill picker its group's goals.
        exact.UnionWith(Tables.StatsGoldTapList.Select(stat => stat.s_statType + "goldStat"));
        exact.UnionWith(Tables.StatsStatTapList.Select(stat => stat.s_statType + "expStat"));
        exact.UnionWith(["goldStat", "expStat"]);
        exact.UnionWith(Tables.GachaInfoData.Select(row => QuestManager.checkType(row.gachaType)));
        exact.UnionWith(Tables.DungeonInfoData.Select(row => row.type));
        exact.UnionWith(SkillGroup.Both.SelectMany(group => new[] { group.EquipGoal, group.LookGoal }));
        return (exact, patterns);
    }

    /// <summary>The codes and kinds that code joins to a literal to make a goal: gear, skills, items, stats and goods.</summary>
    HashSet<string> Codes() =>
    [
        .. Tables.EquipInfoData.SelectMany(row => new[] { row.equipType, row.equipCode }),
        .. Tables.OrbInfoData.SelectMany(row => new[] { row.equipType, row.equipCode }),
        .. Tables.SkillItemInfoData.Select(row => row.skillCode),
        .. Tables.ItemInfoData.Select(row => row.code),
        .. Tables.StatInfoData.Select(row => row.s_statType),
        .. Enum.GetValues<MoneyType>().SelectMany(money => new[] { money.ToString(), money.Key() }),
    ];

    /// <summary>A piece of a goal as a pattern: a literal, a constant of the file, or an interpolated text; null for a name.</summary>
    static string? PatternOf(string part, Dictionary<string, string> constants)
    {
        if (part.StartsWith("$\"", StringComparison.Ordinal))
            return string.Join(Hole, Regex.Split(part[2..^1], @"\{[^}]*\}").Select(Regex.Escape));
        if (part.StartsWith('"')) return Regex.Escape(part.Trim('"'));
        return constants.TryGetValue(part, out var value) ? Regex.Escape(value) : null;
    }

    // The report call itself and the few helpers that pass a goal on to it.
    [GeneratedRegex("""\b(?:AddQuestProgressPoint|Report|ReportObtained|CountTutorial|CountUpgrade|CountMissions)\(\s*(?<goal>[^,()]+?)\s*[,)]""")]
    private static partial Regex ReportCall();

    [GeneratedRegex("""const string (?<name>\w+) = "(?<value>[^"]*)";""")]
    private static partial Regex Constant();
}
