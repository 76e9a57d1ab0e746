using System.Collections.Frozen;

namespace Everward.Game.Data.Missions;

/// <summary>What a mission counts. Most goal types add up what is reported; some read a figure off the player's state.</summary>
static class GoalTypes
{
    public const string Login = "login";

    /// <summary>The number of event missions done, which is reported as a total and outlives the daily reset.</summary>
    public const string EventTotal = "eventTotalQuest";

    static readonly FrozenDictionary<string, string> DrawGoals = new Dictionary<string, string>
    {
        ["weapon"] = "gachaWeapon",
        ["armor"] = "gachaArmor",
        ["gloves"] = "gachaGloves",
        ["shoes"] = "gachaShoes",
        ["equip"] = "gachaEquip",
        ["skill"] = "gachaSkill",
        ["orb"] = "gachaOrb",
    }.ToFrozenDictionary();

    static readonly string[] GoldStats =
        ["atk", "hp", "def", "criDmg", "criRate", "superCriDmg", "superCriRate", "hit", "hpRegen", "penetration"];

    static readonly string[] LevelStats =
        ["atk", "hp", "def", "atkSpeed", "moveSpeed", "hit", "hpRegen", "penetration", "expRatio", "boxDropRatio", "goldRatio"];

    static readonly FrozenDictionary<string, Func<DataManager, long>> Measures = BuildMeasures().ToFrozenDictionary();

    /// <summary>The goal type under which a report counts: a kind of gacha counts as a draw of that kind.</summary>
    public static string CountedAs(string reported) => DrawGoals.GetValueOrDefault(reported, reported);

    /// <summary>The progress that the player's state dictates, or null for a goal type that adds up.</summary>
    public static long? Measure(string goalType, DataManager data) => Measures.GetValueOrDefault(goalType)?.Invoke(data);

    /// <summary>The account's lifetime draws, or null when it keeps no counter for the goal type.</summary>
    public static long? LifetimeDraws(string goalType, GameData.Account account) => goalType switch
    {
        "gachaWeapon" => (long)account.draw_weapon,
        "gachaEquip" => (long)account.draw_equip,
        "gachaSkill" => (long)account.draw_skill,
        "gachaOrb" => (long)account.draw_orb,
        _ => null,
    };

    static Dictionary<string, Func<DataManager, long>> BuildMeasures()
    {
        var measures = new Dictionary<string, Func<DataManager, long>>
        {
            ["levelUp"] = data => data.ExpLevel,
            ["stageClear"] = data => data.Account.maxstage - 1,
            ["DungeonTower"] = data => data.DungeonList.Find(dungeon => dungeon.type == "DungeonTower")?.stage - 1 ?? 0,
            ["DungeonSorvTower"] = data => data.SorvanceList.Find(step => step.Type == "level")?.Level ?? 0,
        };
        foreach (var code in GoldStats) measures[code + "goldStat"] = data => LevelOf(data.GoldUpgradeLvList, code);
        foreach (var code in LevelStats) measures[code + "expStat"] = data => LevelOf(data.StatUpgradeLvList, code);
        return measures;
    }

    static int LevelOf(List<GameData.Status> stats, string code) => stats.Find(stat => stat.Code == code)?.Level ?? 0;
}
