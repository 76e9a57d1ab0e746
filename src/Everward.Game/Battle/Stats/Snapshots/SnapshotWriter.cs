using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Battle.Stats.Snapshots;

/// <summary>Writes the hero's stats, spirit and skills in the form from which other players' games build a copy of him.</summary>
static class SnapshotWriter
{
    /// <summary>
    /// Replaces the content's list and marks the record for the next save; does nothing if the loadout is broken.
    /// </summary>
    public static void Write(DataManager data, string content, Func<string, BigDouble> valueOf)
    {
        if (data.PresetData.LoadoutOf(content) is not { } loadout || SlotEntries(data, loadout) is not { } slots) return;

        var stats = TableManager.Instance.ConfigInfoData.Where(row => row.type == "stat")
            .Select(row => new DBData.ConfigSetting { type = row.type, code = row.code, value = valueOf(row.code).ToString() });
        var list = ListName(content);

        var config = data.ConfigData;
        config.Lists[list] = [.. stats, SpiritEntry(data, loadout), .. slots];
        config.isPvpData |= list == DBData.ConfigData.PvpList;
        config.isRaidData |= list == DBData.ConfigData.RaidList;
        data.isConfigChange = true;
    }

    static string ListName(string content) => content switch
    {
        "DungeonPvp" => DBData.ConfigData.PvpList,
        "DungeonRaid" => DBData.ConfigData.RaidList,
        _ => content,
    };

    static DBData.ConfigSetting SpiritEntry(DataManager data, DBData.PresetSetting loadout)
    {
        var spirit = data.SpiritList.Find(spirit => spirit.code == loadout.Spirit);
        return Entry("spirit", Snapshot.Spirit, spirit?.code ?? "", spirit?.level ?? 0, awaken: 0);
    }

    /// <summary>Null if a slot names a skill of which the player has no record.</summary>
    static List<DBData.ConfigSetting>? SlotEntries(DataManager data, DBData.PresetSetting loadout)
    {
        List<DBData.ConfigSetting> entries = [];
        foreach (var (slot, code) in Snapshot.SlotNames.Zip(loadout.OpenSlots()))
        {
            var skill = string.IsNullOrEmpty(code) ? new() : data.SkillList.Find(skill => skill.Code == code);
            if (skill is null) return null;

            entries.Add(Entry("preset", slot, code, skill.Level, skill.Awaken));
        }

        return entries;
    }

    static DBData.ConfigSetting Entry(string type, string code, string skillCode, int level, int awaken) =>
        new() { type = type, code = code, value = "0", skillcode = skillCode, level = level, awaken = awaken };
}
