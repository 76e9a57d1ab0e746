using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Skill
    {
        public string code { get; set; } = "";
        public string type { get; set; } = "";
        public int level { get; set; }
        public int awaken { get; set; }

        /// <summary>The skill is equipped.</summary>
        public bool own { get; set; }

        /// <summary>The skill has been obtained.</summary>
        public bool use { get; set; }

        public int count { get; set; }
        public int sublevel { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Spirit
    {
        public string code { get; set; } = "";
        public int level { get; set; }
        public int skilllevel { get; set; }

        /// <summary>The spirit has been obtained.</summary>
        public bool use { get; set; }

        public List<SpiritAbility> abilities { get; set; } = [];
    }

    /// <summary>One ability line of a spirit. Its type is empty until it is rolled.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record SpiritAbility
    {
        public int index { get; set; }
        public string type { get; set; } = "";
        public int grade { get; set; }
        public double value { get; set; }
    }

    /// <summary>The void level and the level of every node.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record VoidData
    {
        public int level { get; set; }
        public List<VoidItem> data { get; set; } = [];
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record VoidItem
    {
        public int index { get; set; }
        public int level { get; set; }
    }

    /// <summary>Snapshots of the hero's stats, from which other players' games build a copy of him.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record ConfigData
    {
        public const string StageList = "Stage";
        public const string PvpList = "Pvp";
        public const string RaidList = "Raid";

        public bool isStageData { get; set; } = true;
        public bool isPvpData { get; set; }
        public bool isRaidData { get; set; }
        public Dictionary<string, List<ConfigSetting>> Lists { get; set; } = [];
    }

    /// <summary>One entry of a snapshot: a stat, the spirit or a skill slot.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record ConfigSetting
    {
        public string type { get; set; } = "";
        public string code { get; set; } = "";

        /// <summary>Decimal or big-number text.</summary>
        public string value { get; set; } = "";

        public int level { get; set; }
        public int awaken { get; set; }

        /// <summary>The skill or spirit in the slot.</summary>
        public string skillcode { get; set; } = "";
    }
}
