using Everward.Model.Numbers;

namespace Everward.Game.Battle.Contents;

/// <summary>How a run ended: all that the result screen needs to pay for it and to offer the next.</summary>
public sealed record ContentResult(ContentKind Kind, bool IsCleared, int Level, int MaxLevel)
{
    /// <summary>The rune dungeon's weekday.</summary>
    public int Weekday { get; init; }

    /// <summary>How far the hero got in the event dungeon.</summary>
    public int Distance { get; init; }

    /// <summary>The damage dealt to the world boss or to the boss of the guild competition.</summary>
    public BigDouble Score { get; init; }

    /// <summary>How often that boss grew stronger.</summary>
    public int PowerUps { get; init; }
}
