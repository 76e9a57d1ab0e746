using System.Text.Json.Serialization;
using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    [MessagePackObject(keyAsPropertyName: true)]
    public record Quest
    {
        public int index { get; set; }

        /// <summary>The goal type that features report.</summary>
        public string type { get; set; } = "";

        public long progress { get; set; }

        /// <summary>Progress already paid out by claims.</summary>
        public long achieve { get; set; }

        /// <summary>The number of claims.</summary>
        public long clear { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record NameTagQuest : Quest
    {
        [JsonPropertyOrder(1)]
        public bool own { get; set; }
    }

    /// <summary>A mission whose completion opens a time-limited offer.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record TimePackageQuest : Quest
    {
        /// <summary>When the offer ends; empty until the goal is reached.</summary>
        [JsonPropertyOrder(1)]
        public string questTime { get; set; } = "";
    }

    /// <summary>The newbie or the routine missions, with their reward steps.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record RoutineQuestData
    {
        public int point { get; set; }
        public List<RoutineQuest> quest { get; set; } = [];
        public List<RoutineProcess> process { get; set; } = [];
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record RoutineQuest
    {
        public int index { get; set; }

        /// <summary>The login day on which the mission opens.</summary>
        public int day { get; set; }

        public string type { get; set; } = "";
        public long progress { get; set; }
        public long achieve { get; set; }

        /// <summary>The number of claims.</summary>
        public long achieveCount { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record RoutineProcess
    {
        public int index { get; set; }
        public bool isReceive { get; set; }
    }
}
