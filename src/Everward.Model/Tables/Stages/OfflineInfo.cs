/*
 * Carries one stage's idle income as plain init-only amounts, so that OfflineInfoData can look a
 * row up by stage or, past the last authored stage, build one by copying a shared template and
 * replacing the stage, gold, exp and manaStone.
 */
namespace Everward.Model.Tables;

/// <summary>The idle income of a stage, per minute away.</summary>
public sealed record OfflineInfo : Row
{
    public int stage { get; init; }
    public double gold { get; init; }
    public double exp { get; init; }
    public double cube { get; init; }
    public double stone { get; init; }
    public double skill_stone { get; init; }
    public double sorvan_stone { get; init; }
    public double rune1 { get; init; }
    public double rune2 { get; init; }
    public double rune3 { get; init; }
    public double rune4 { get; init; }
    public double rune5 { get; init; }
    public double rune6 { get; init; }
    public double void_stone { get; init; }
    public double manaStone { get; init; }
    public double itemCount { get; init; }
    public string itemCode { get; init; } = "";
}
