using System.Collections.Immutable;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Battle.Stats.Snapshots;

/// <summary>One list of another player's snapshots. It comes from outside, so any entry may be missing or garbled.</summary>
public sealed class Snapshot(IEnumerable<DBData.ConfigSetting?>? entries)
{
    public const string Spirit = "spirit";

    public static ImmutableArray<string> ActiveSlotNames { get; } = Numbered("ActiveSkillSlot", DBData.PresetSetting.SlotCount);

    public static ImmutableArray<string> SlotNames { get; } =
        [.. ActiveSlotNames, .. Numbered("PassiveSkillSlot", Loadouts.OpenPassiveSlots)];

    public IReadOnlyList<DBData.ConfigSetting> Entries { get; } = [.. entries?.OfType<DBData.ConfigSetting>() ?? []];

    /// <summary>Zero for a list that its owner's game has never written.</summary>
    public BigDouble Power => Value(StatCodes.CombinePower) ?? 0;

    /// <summary>The list of that name; an empty one if there is none.</summary>
    public static Snapshot Of(DBData.ConfigData? config, string list) => new(config?.Lists?.GetValueOrDefault(list));

    /// <summary>
    /// The player's arena build, or the stage build of one who has never fought there. Such a player's arena list states a
    /// power of zero; one that states none is broken, and is returned for the caller to find it powerless.
    /// </summary>
    public static Snapshot ForArena(DBData.ConfigData? config)
    {
        var arena = Of(config, DBData.ConfigData.PvpList);
        return arena.Value(StatCodes.CombinePower) <= 0 ? Of(config, DBData.ConfigData.StageList) : arena;
    }

    /// <summary>The first entry for a stat code, a slot name or <see cref="Spirit"/>.</summary>
    public DBData.ConfigSetting? Entry(string code) => Entries.FirstOrDefault(entry => entry.code == code);

    /// <summary>Null if the entry is missing or holds no number.</summary>
    public BigDouble? Value(string code) => BigDouble.TryParse(Entry(code)?.value, out var value) ? value : null;

    public int GetNotEquipActiveSkillCount() => ActiveSlotNames.Count(slot => string.IsNullOrEmpty(Entry(slot)?.skillcode));

    static ImmutableArray<string> Numbered(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => name + number)];
}
