namespace Everward.Server.World;

/// <summary>The time of the running transaction, in whole seconds. It never goes back.</summary>
sealed class ServerClock(TimeProvider source)
{
    /// <summary>What was added to make up for the machine's clock being set back.</summary>
    TimeSpan correction;

    public DateTime Now { get; private set; }

    /// <summary>A world keeps the offset that it was made with, so that neither travel nor summer time repeats an hour.</summary>
    public WorldState StartWorld()
    {
        var world = new WorldState { UtcOffsetMinutes = (int)source.GetLocalNow().Offset.TotalMinutes };
        Advance(world);
        return world;
    }

    public void Advance(WorldState world)
    {
        var reading = source.GetUtcNow().DateTime.AddMinutes(world.UtcOffsetMinutes);
        reading = reading.AddTicks(-(reading.Ticks % TimeSpan.TicksPerSecond));
        if (reading + correction < world.Time) correction = world.Time - reading;
        Now = world.Time = reading + correction;
    }
}
