using Everward.Engine.Platform.Services;

namespace Everward.Dev.Driver;

/// <summary>A battery that says what it is told, so that runs never depend on the machine's own.</summary>
public sealed class DriverBattery : IBattery
{
    public BatteryState? State { get; set; } = new(0.76f, IsCharging: false);

    public BatteryState? Read() => State;
}
