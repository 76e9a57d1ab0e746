using Everward.Game.Battle.Stats;
using Everward.Game.Data;

namespace Everward.Game.Battle.Fighters;

/// <summary>What the player's runes add to the skills of their element.</summary>
public static class Runes
{
    /// <summary>The bonus in percent; null without such a rune or its row.</summary>
    public static double? BuffOf(string runeType)
    {
        foreach (var rune in DataManager.Instance.RuneList)
        {
            if (rune.Type == runeType) return TableManager.Instance.RuneInfoData.GetRune(runeType, rune.Level)?.buffStatValue;
        }

        return null;
    }

    /// <summary>The bonus as a multiplier; 1 without one.</summary>
    public static double FactorOf(string runeType) => 1 + (BuffOf(runeType) ?? 0) * Percent.Single;
}
