using Everward.Game.Core;
using Everward.Model.Numbers;

namespace Everward.Game.UI.Kit;

/// <summary>Writes a stat's value as every screen does.</summary>
public static class StatFormat
{
    static readonly string[] FlatStats = ["atkScale", "hit", "atk", "hpRegen", "hp", "penetration", "atkRange", "def"];

    /// <summary>A bare number for the flat stats, a percentage for all others.</summary>
    public static string Of(string statCode, BigDouble value) =>
        GameUtil.GetCommaFormat(value, null, true) + Unit(statCode);

    /// <summary>
    /// As for a big number, but a value kept as a double writes its unit letter after one decimal, "250.0A", as every
    /// double amount does.
    /// </summary>
    public static string Of(string statCode, double value) => GameUtil.GetCommaFormat(value, null, true) + Unit(statCode);

    static string Unit(string statCode) => FlatStats.Contains(statCode) ? "" : "%";
}
