using System.Collections.Frozen;

namespace Everward.Game.Battle.Stats;

/// <summary>The texts by which tables and snapshots name stats and totals. They match exactly, case included.</summary>
public static class StatCodes
{
    public const string CombineAtk = "combineAtk";
    public const string CombineDef = "combineDef";
    public const string CombineHp = "combineHp";
    public const string CombineHpRegen = "combineHpRegen";
    public const string CombineGoldRatio = "combineGoldRatio";
    public const string CombineManaRatio = "combineManaRatio";
    public const string CombinePower = "combinePower";

    static readonly string[] Codes = [.. Enum.GetNames<Stat>().Select(name => char.ToLowerInvariant(name[0]) + name[1..])];
    static readonly FrozenDictionary<string, Stat> StatsByCode = Enum.GetValues<Stat>().ToFrozenDictionary(Code);

    public static IReadOnlyList<Stat> All { get; } = Enum.GetValues<Stat>();

    public static string Code(this Stat stat) => Codes[(int)stat];

    /// <summary>False for anything that is no stat, the codes of the totals included.</summary>
    public static bool TryParse(string? code, out Stat stat) => StatsByCode.TryGetValue(code ?? "", out stat);
}
