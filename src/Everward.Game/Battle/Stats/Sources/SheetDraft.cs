using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>
/// A stat sheet in the making. It starts from all zeros and touches no running game, so any thread can build one.
/// </summary>
public sealed class SheetDraft
{
    // The order matters twice: critical overflow only sees the rates summed before it, and the multiplying artifacts
    // only scale what was added before them.
    static readonly Action<SheetDraft>[] Sources =
    [
        GrowthSources.SetBaseAttrApply,
        GrowthSources.SetUpgradeAttrApply,
        GearSources.SetEquipAttrApply,
        SkillSources.SetSkillAttrApply,
        GearSources.SetOrbAttrApply,
        GrowthSources.SetCriAttrApply,
        ItemSources.SetCostumeAttrApply,
        ItemSources.SetArtifactAttrApply,
        HonourSources.SetCollectionAttrApply,
        AdvancementSources.SetSorvanceAttrApply,
        ItemSources.SetRuneAttrApply,
        AdvancementSources.SetVoidAttrApply,
        AdvancementSources.SetSpiritAttrApply,
        HonourSources.SetNameTagAttrApply,
        HonourSources.SetTitleAttrApply,
        ItemSources.SetArtifactMultiAttrApply,
        LoadoutSources.SetContentAttrApply,
        SkillSources.InitAllPassiveSkillData,
        LoadoutSources.SetAllPassiveSkillApply,
        SkillSources.SetActiveBuffSkilApply,
    ];

    readonly List<string> gaps = [];

    SheetDraft(HeroBuild hero, GameTables tables) => (Hero, Tables) = (hero, tables);

    public StatBlock Stats { get; } = new();

    /// <summary>The level row of every passive that the hero has obtained.</summary>
    public Dictionary<string, SkillLvInfo> PassiveLevels { get; } = [];

    /// <summary>The rows and values that the tables lacked. Each cost one source; the rest of the sheet is sound.</summary>
    public IReadOnlyList<string> Gaps => gaps;

    internal HeroBuild Hero { get; }

    internal GameTables Tables { get; }

    public static SheetDraft Build(HeroBuild hero, GameTables tables)
    {
        var sheet = new SheetDraft(hero, tables);
        foreach (var source in Sources) source(sheet);
        return sheet;
    }

    internal void Add(string code, BigDouble value) => Stats.AddStatsValue(code, value);

    /// <summary>Adds the value at each position to the code at that position.</summary>
    internal void AddPairs(IReadOnlyList<string> codes, IReadOnlyList<double> values, Model.Tables.Row row)
    {
        if (values.Count < codes.Count) NoteShortList(row);
        else for (var i = 0; i < codes.Count; i++) Add(codes[i], values[i]);
    }

    /// <summary>Passes a looked-up row through, noting a gap if there is none.</summary>
    internal T? Expect<T, TKey>(T? row, TKey key) where T : class
    {
        if (row is null) gaps.Add($"no {typeof(T).Name} for {key}");
        return row;
    }

    internal void NoteShortList(Model.Tables.Row row) => gaps.Add($"too few values in {row.Source}");
}
