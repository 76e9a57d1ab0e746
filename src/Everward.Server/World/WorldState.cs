using Everward.Server.Storage;

namespace Everward.Server.World;

/// <summary>The single row that describes the world as a whole.</summary>
sealed class WorldState : Entity
{
    public const long OnlyId = 1;

    public int UtcOffsetMinutes { get; set; }

    /// <summary>The time of the latest transaction. Everything that was due until then has happened.</summary>
    public DateTime Time { get; set; }
}
