namespace Everward.Game.Core.App;

/// <summary>What happens to the program as a whole. Published on the bus without payload.</summary>
public enum AppEvent
{
    /// <summary>The machine was suspended. It is only noticed on waking, so <see cref="Resumed"/> follows at once.</summary>
    Paused,
    Resumed,

    /// <summary>The back key went down, outside a text field.</summary>
    BackPressed,

    /// <summary>The window is being closed: a delayed save must be sent now.</summary>
    Closing,
}
