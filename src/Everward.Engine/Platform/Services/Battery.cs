using SDL;

namespace Everward.Engine.Platform.Services;

/// <param name="Level">From 0, empty, to 1, full.</param>
public readonly record struct BatteryState(float Level, bool IsCharging);

public interface IBattery
{
    /// <summary>The battery's charge; null where the machine runs without one or cannot tell.</summary>
    BatteryState? Read();
}

public sealed unsafe class SystemBattery : IBattery
{
    public BatteryState? Read()
    {
        int seconds, percent;
        var state = SDL3.SDL_GetPowerInfo(&seconds, &percent);
        if (percent < 0 || state is SDL_PowerState.SDL_POWERSTATE_NO_BATTERY or SDL_PowerState.SDL_POWERSTATE_UNKNOWN
            or SDL_PowerState.SDL_POWERSTATE_ERROR) return null;

        return new(percent / 100f, state is SDL_PowerState.SDL_POWERSTATE_CHARGING or SDL_PowerState.SDL_POWERSTATE_CHARGED);
    }
}
