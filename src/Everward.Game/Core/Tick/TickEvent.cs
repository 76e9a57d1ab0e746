namespace Everward.Game.Core.Tick;

/// <summary>What the one-second tick asks of the battle, the main screen and the badges, over the bus.</summary>
public enum TickEvent
{
    /// <summary>Open the offline reward. The payload is the minutes away, an int.</summary>
    OfflineReward,

    /// <summary>The loot log has run for ninety hours: warn the player. Repeats every second.</summary>
    LongPlay,

    /// <summary>Nothing has died for a minute: stop the hero and restart the stage.</summary>
    StageStalled,

    /// <summary>The player has been idle long enough, and the panels are closed: show the sleep screen.</summary>
    Sleep,

    RecountAllBadges,
    RecountPeriodicBadges,
}
