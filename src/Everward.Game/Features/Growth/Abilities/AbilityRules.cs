using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>How an ability line is drawn and written. Nothing here changes a record.</summary>
public static class AbilityRules
{
    /// <summary>Grades run from 0 to this, and each has a text and a frame.</summary>
    public const int TopGrade = 5;

    /// <summary>Rolled values keep two decimals.</summary>
    const int ValueDecimals = 2;

    static readonly (string Part, string Icon)[] Icons =
    [
        ("HpRegen", "stat_hpRegen"), ("Atk", "stat_atk"), ("Hp", "stat_hp"), ("Def", "stat_def"), ("hit", "stat_hit"),
        ("penetration", "stat_penetration"), ("goldRatio", "stat_goldRatio"), ("manaRatio", "stat_manaRatio"),
    ];

    /// <summary>The first row whose running weight reaches <paramref name="roll"/>; none from an empty pool.</summary>
    /// <remarks>A row of weight 0 wins only when the roll equals the weight before it, as a roll of 0 at the head.</remarks>
    public static T? Draw<T>(IReadOnlyList<T> pool, Func<T, double> weight, double roll) where T : class
    {
        var sum = 0.0;
        foreach (var row in pool)
        {
            sum += weight(row);
            if (sum >= roll) return row;
        }
        return pool.Count > 0 ? pool[^1] : null;
    }

    /// <summary>Draws with the game's random source, a roll in [0, total weight).</summary>
    public static T? Draw<T>(IReadOnlyList<T> pool, Func<T, double> weight) where T : class =>
        Draw(pool, weight, RandUtil.Range(0.0, pool.Sum(weight)));

    /// <summary>A value as a line keeps it: two decimals, halves to the even neighbour.</summary>
    public static double Round(double value) => Math.Round(value, ValueDecimals, MidpointRounding.ToEven);

    /// <summary>The number alone, with "%" for every stat that is not a flat one.</summary>
    public static string ValueText(GameData.AbilityLine line) => StatFormat.Of(line.Type, line.Value);

    /// <summary>The stat's name and its number; the text for an empty line when nothing has been rolled.</summary>
    public static string LineText(GameData.AbilityLine line) =>
        IsEmpty(line) ? Ui.Tr("stat_abilityNone") : $"{Ui.Tr(line.Type)} {ValueText(line)}";

    public static bool IsEmpty(GameData.AbilityLine line) => line.Type.Length == 0;

    /// <summary>The frame of a line's grade. An empty line has the plainest.</summary>
    public static Grade FrameOf(GameData.AbilityLine line) =>
        IsEmpty(line) ? Grade.Basic : Grade.Common + Math.Clamp(line.Grade, 0, TopGrade);

    public static string IconOf(string stat) =>
        stat.Length == 0 ? "icon-empty" : Icons.FirstOrDefault(icon => stat.Contains(icon.Part, StringComparison.Ordinal)).Icon
            ?? "stat_power";
}
