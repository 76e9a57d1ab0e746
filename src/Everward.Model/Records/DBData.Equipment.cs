using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>
    /// A weapon, armor, pair of shoes or gloves, or an orb. An ability line's type is empty until it is rolled.
    /// </summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Equip
    {
        public string code { get; set; } = "";
        public int level { get; set; }

        /// <summary>The endless level.</summary>
        public int sublevel { get; set; }

        /// <summary>The piece is worn.</summary>
        public bool own { get; set; }

        /// <summary>The piece has been obtained.</summary>
        public bool use { get; set; }

        /// <summary>Spare copies.</summary>
        public int count { get; set; }

        public string type1 { get; set; } = "";
        public int grade1 { get; set; }
        public double value1 { get; set; }
        public string type2 { get; set; } = "";
        public int grade2 { get; set; }
        public double value2 { get; set; }
        public string type3 { get; set; } = "";
        public int grade3 { get; set; }
        public double value3 { get; set; }
        public string type4 { get; set; } = "";
        public int grade4 { get; set; }
        public double value4 { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Costume
    {
        public string code { get; set; } = "";
        public string type { get; set; } = "";
        public int order { get; set; }

        /// <summary>The costume is worn.</summary>
        public bool own { get; set; }

        /// <summary>The costume has been obtained.</summary>
        public bool use { get; set; }

        public int count { get; set; }
    }

    /// <summary>The skin shown on one part of the hero.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record UseSkin
    {
        /// <summary>The skin comes from a costume, not from equipment.</summary>
        public bool is_costume { get; set; }

        public string part { get; set; } = "";
        public string skin_name { get; set; } = "";
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Rune
    {
        public string type { get; set; } = "";
        public int level { get; set; }
    }

    /// <summary>A stack of consumables: boxes, tickets or time items.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record GachaItem
    {
        public string type { get; set; } = "";
        public string code { get; set; } = "";
        public double count { get; set; }
    }

    /// <summary>The reward for reaching one draw level of one gacha.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record GachaReward
    {
        public int index { get; set; }
        public string type { get; set; } = "";
        public int level { get; set; }
        public bool isReceive { get; set; }
    }
}
