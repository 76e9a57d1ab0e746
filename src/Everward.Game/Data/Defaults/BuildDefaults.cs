/*
 * Supplies the blueprints by which bought stats, void nodes, presets and snapshots start for a new
 * player and grow when the tables gain rows. Whether stored records fall short is judged by counts
 * and missing lists, not by comparing keys. Stats, void nodes and preset types are then merged by
 * key in table order, which drops stored entries without a row, while snapshots are only appended
 * to. The tables are read when a blueprint's functions run, so they must be loaded by then.
 */
using Everward.Model.Tables;
using static Everward.Model.Records.DBData;

namespace Everward.Game.Data.Defaults;

/// <summary>The default records of the hero's build: bought stats, void nodes, presets and stat snapshots.</summary>
static class BuildDefaults
{
    const int PresetPages = 10;

    static readonly string[] SnapshotNames = [ConfigData.StageList, ConfigData.PvpList, ConfigData.RaidList];

    static TableManager Tables => TableManager.Instance;

    public static Blueprint<List<Status>> GoldStats => Stats(() => Tables.StatsGoldTapList, () => Tables.GoldStatUnlockList);

    public static Blueprint<List<Status>> LevelStats => Stats(() => Tables.StatsStatTapList, () => Tables.StatPointUnlockList);

    public static Blueprint<VoidData> VoidNodes => new(
        Default: () => new() { data = [.. BlankNodes()] },
        IsLacking: stored => stored.data.Count < Tables.VoidInfoData.Count,
        Full: stored => stored with { data = Blueprint.Merge(stored.data, BlankNodes(), node => node.index) });

    /// <summary>
    /// Completing writes the current setting count back, or IsLacking would stay true. Types are
    /// merged only when there are too few: 3 stored against 4 in the table are merged, while 4
    /// against 4 stay as they are even if the setting count has grown.
    /// </summary>
    public static Blueprint<PresetData> Presets => new(
        Default: () => new()
        {
            PresetSettingCount = PresetSettingCount,
            type = [.. PresetTypes.Select(row => new PresetType { type = row.type, page = (int)row.value })],
            page = [.. Enumerable.Range(1, PresetPages).Select(page => new PresetSetting { page = page, name = $"PAGE {page}" })],
        },
        IsLacking: stored => stored.type.Count < PresetTypes.Count || stored.PresetSettingCount < PresetSettingCount,
        Full: stored => stored with
        {
            PresetSettingCount = PresetSettingCount,
            type = stored.type.Count < PresetTypes.Count
                ? Blueprint.Merge(stored.type, PresetTypes.Select(row => new PresetType { type = row.type }), kind => kind.type)
                : stored.type,
        });

    /// <summary>
    /// Missing lists are looked for first, since the indexer after them needs the stage list to
    /// exist. Once all three do, only the stage list's length decides, but completing goes over all
    /// three.
    /// </summary>
    public static Blueprint<ConfigData> Snapshots => new(
        Default: () => CompleteSnapshots(new()),
        IsLacking: stored => SnapshotNames.Any(name => stored.Lists.GetValueOrDefault(name) is null) ||
                             stored.Lists[ConfigData.StageList].Count < Tables.ConfigInfoData.Count,
        Full: CompleteSnapshots);

    static IReadOnlyList<Common> PresetTypes => Tables.CommonData.GetCommonData("PresetType");

    static int PresetSettingCount => Tables.CommonData.GetCommonData("PresetSetting").Count;

    // A new player has every stat of the tab unlocked; a stat that joins the unlock rows later arrives locked.
    static Blueprint<List<Status>> Stats(Func<IEnumerable<StatInfo>> tab, Func<IEnumerable<Common>> unlocks) => Blueprint.PerRow(
        () => unlocks().Select(row => new Status { code = row.type }),
        stat => stat.code,
        starters: () => tab().Select(row => new Status { code = row.s_statType, unlock = true }));

    static IEnumerable<VoidItem> BlankNodes() => Tables.VoidInfoData.Select(row => new VoidItem { index = row.index });

    /// <summary>
    /// Works in place: the object returned is the one passed in, with its lists extended.
    /// </summary>
    static ConfigData CompleteSnapshots(ConfigData config)
    {
        foreach (var name in SnapshotNames)
        {
            var settings = config.Lists[name] = config.Lists.GetValueOrDefault(name) ?? [];
            if (settings.Count >= Tables.ConfigInfoData.Count) continue;

            // With table codes A, B, C and stored A, C, only B is added, at the end, so the stored
            // settings keep their values and order.
            var known = settings.Select(setting => setting.code).ToHashSet();
            settings.AddRange(Tables.ConfigInfoData
                .Where(row => !known.Contains(row.code))
                .Select(row => new ConfigSetting { type = row.type, code = row.code, value = "0" }));
        }

        return config;
    }
}
