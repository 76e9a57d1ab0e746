using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>The level of one stat bought with gold or with level points.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Status
    {
        public string code { get; set; } = "";
        public int level { get; set; }
        public bool unlock { get; set; }
    }

    /// <summary>One line of one of the hero's ability pages. Its type is empty until it is rolled.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Ability
    {
        public int page { get; set; }
        public int index { get; set; }
        public string type { get; set; } = "";
        public int grade { get; set; }
        public double value { get; set; }
    }

    /// <summary>One collection entry; fish are entries too.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Collection
    {
        public string type { get; set; } = "";
        public string code { get; set; } = "";

        /// <summary>The entry is registered and its bonus applies.</summary>
        public bool use { get; set; }

        public int index { get; set; }
        public int count { get; set; }

        /// <summary>How many of the entry's rewards have been claimed.</summary>
        public int reward { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Title
    {
        /// <summary>The title has been obtained.</summary>
        public bool use { get; set; }

        public int index { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Artifact
    {
        public string type { get; set; } = "";
        public string code { get; set; } = "";
        public int level { get; set; }
        public int count { get; set; }
    }

    /// <summary>One step of the Sorvance ladder. The step of type "level" holds the Sorvance level itself.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Sorvance
    {
        public string type { get; set; } = "";

        /// <summary>The stat that the step raises.</summary>
        public string code { get; set; } = "";

        public int level { get; set; }
        public int index { get; set; }
    }

    /// <summary>The player's progress in one kind of dungeon.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Dungeon
    {
        public string type { get; set; } = "";

        /// <summary>The current round.</summary>
        public long stage { get; set; }

        /// <summary>Entries made today.</summary>
        public long today { get; set; }

        public long total { get; set; }
        public double value1 { get; set; }
        public double value2 { get; set; }
        public double value3 { get; set; }
        public bool is_victory { get; set; }
    }
}
