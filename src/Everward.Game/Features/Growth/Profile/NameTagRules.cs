using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Profile;

/// <summary>Name tags are missions: reached once, claimed once for goods and a stat, and one of them worn.</summary>
public static class NameTagRules
{
    /// <summary>The grades of the sheet's tabs, in their order.</summary>
    public static readonly IReadOnlyList<string> Grades = ["일반", "고급", "희귀", "영웅", "전설", "신화"];

    public const string Goal = "nametagInfo";

    static DataManager Data => DataManager.Instance;

    public static string BadgeOf(string grade) => UI.Badges.RedDots.NameTag + grade;

    public static GameData.NameTagQuest? RecordOf(NameTagInfo row) => Data.NameTagList.Find(owned => owned.Index == row.index);

    /// <summary>The progress beyond what a claim has used.</summary>
    public static long Progress(GameData.NameTagQuest owned) => owned.Progress - owned.Achieve;

    /// <summary>Reached and not yet claimed. A goal of 0 is never reached.</summary>
    public static bool IsClaimable(NameTagInfo row) =>
        row.goal > 0 && RecordOf(row) is { Clear: < 1 } owned && Progress(owned) >= row.goal;

    public static bool IsClaimed(NameTagInfo row) => RecordOf(row)?.Clear >= 1;

    public static bool IsWorn(NameTagInfo row) => RecordOf(row)?.Own == true;

    /// <summary>The share of the bar: full once the goal is reached, empty for a goal of 0.</summary>
    public static double Share(NameTagInfo row)
    {
        if (row.goal <= 0 || RecordOf(row) is not { } owned) return 0;
        return owned.Progress >= row.goal ? 1 : Math.Clamp((double)Progress(owned) / row.goal, 0, 1);
    }

    /// <summary>The tags of a grade, those that can be claimed first, each group in the order of their numbers.</summary>
    public static List<NameTagInfo> Listed(string grade) =>
    [
        .. TableManager.Instance.NameTagInfoData.Where(row => row.grade == grade)
            .OrderByDescending(row => RecordOf(row) is { Clear: 0 } owned && owned.Progress >= row.goal)
            .ThenBy(row => row.index),
    ];

    public static bool CanClaimAny(string grade) => TableManager.Instance.NameTagInfoData.Any(row => row.grade == grade && IsClaimable(row));

    /// <summary>Marks the tag claimed and counts the mission.</summary>
    /// <returns>The reward to grant.</returns>
    public static DBData.GoodsItem Claim(NameTagInfo row)
    {
        var owned = RecordOf(row)!;
        (owned.Achieve, owned.Clear) = (row.goal, 1);
        QuestManager.Instance.AddQuestProgressPoint(Goal, 1, isTutorialMission: true);
        return DBData.GoodsItem.Of(row.goodsType, row.goodsCode, row.goodsCount);
    }

    /// <summary>Wears one tag and takes off all others.</summary>
    public static void Wear(NameTagInfo row)
    {
        foreach (var owned in Data.NameTagList) owned.Own = false;
        RecordOf(row)!.Own = true;
        QuestManager.Instance.AddQuestProgressPoint(Goal, 1, isTutorialMission: true);
    }

    /// <summary>One line per goods code, the counts summed.</summary>
    public static List<DBData.GoodsItem> Merged(IEnumerable<DBData.GoodsItem> lines) =>
    [
        .. lines.GroupBy(line => line.code)
            .Select(same => DBData.GoodsItem.Of(same.First().type, same.Key, same.Sum(line => line.Amount()))),
    ];

    /// <summary>The text row of a tag, whose code names it.</summary>
    public static TextInfo TextOf(NameTagInfo row) => TableManager.Instance.TextInfoData.GetTextTypeCodeInfo("nametag", row.index);
}
