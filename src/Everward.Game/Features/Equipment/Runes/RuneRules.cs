using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Runes;

/// <summary>The six runes: their goods, levels, prices and effects. Nothing here changes a record.</summary>
public static class RuneRules
{
    public const int Count = 6;
    public const string Gate = "RuneMenu";
    public const int Weekdays = 7;

    // The effect line shows each rune's own value, from a base and a step that the rune's level adds to.
    const double Percent = 0.01;

    public static IEnumerable<int> All => Enumerable.Range(1, Count);

    public static string BadgeOf(int rune) => RedDots.Rune + rune + "Sub";

    public static string TypeOf(int rune) => $"rune{rune}";

    public static MoneyType GoodsOf(int rune) => MoneyType.Rune1 + (rune - 1);

    public static GameData.Rune RecordOf(int rune) => DataManager.Instance.RuneList.First(owned => owned.Type == TypeOf(rune));

    public static int LevelOf(int rune) => RecordOf(rune).Level;

    /// <summary>The rune's goods, truncated. Kept a double, since a player may hold more than an int can count.</summary>
    public static double Held(int rune) => Math.Truncate(DataManager.Instance.Goods[GoodsOf(rune)]);

    /// <summary>The level of the rune's last row above 0.</summary>
    public static int MaxLevel(int rune) => Rows.GetRuneInfoData(TypeOf(rune)).LastOrDefault(row => row.runeLv > 0)?.runeLv ?? 0;

    public static RuneInfo? RowAt(int rune, int level) => Rows.GetRune(TypeOf(rune), level);

    public static RuneInfo? Current(int rune) => RowAt(rune, LevelOf(rune));

    /// <summary>None at the highest level.</summary>
    public static RuneInfo? Next(int rune) => RowAt(rune, LevelOf(rune) + 1);

    public static bool IsMaxed(int rune) => LevelOf(rune) >= MaxLevel(rune);

    public static bool CanAfford(int rune) => Current(rune) is { } row && row.upgradeCost <= Held(rune);

    /// <summary>Lights the rune's badge: it has goods, room to grow, and enough for the next level.</summary>
    public static bool CanUpgrade(int rune) => Held(rune) > 0 && !IsMaxed(rune) && CanAfford(rune);

    /// <summary>
    /// The weekdays on which the rune temple pays the rune, the richest first. Every level of a day pays the same runes, so
    /// the first level ranks the days, without working out the rest of the table.
    /// </summary>
    public static IReadOnlyList<int> SourceDays(int rune)
    {
        var type = TypeOf(rune);
        return [.. Enumerable.Range(0, Weekdays)
            .Select(day => (Day: day, Paid: TableManager.Instance.DungeonRuneInfoData.GetLevelToInfo(1, day)?.Rewards
                .Where(reward => reward.Code == type).Sum(reward => reward.Count) ?? 0))
            .Where(day => day.Paid > 0)
            .OrderByDescending(day => day.Paid).ThenBy(day => day.Day)
            .Select(day => day.Day)];
    }

    /// <summary>What the effect line states, from the rune's effect value at its level.</summary>
    public static double EffectOf(int rune, double buff) => rune switch
    {
        1 => buff * 20 * Percent + 20,
        3 => buff * Percent + 1,
        4 => buff * 10 * Percent + 10,
        6 => buff * 2 * Percent + 2,
        _ => buff,
    };

    /// <summary>A value with "%", as a double prints: up to 15 digits, without grouping.</summary>
    public static string PercentText(double value) => FormattableString.Invariant($"{value:G15}%");

    static RuneInfoData Rows => TableManager.Instance.RuneInfoData;
}
