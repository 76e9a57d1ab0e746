using Everward.Dev.Driver;

namespace Everward.Dev.Play;

/// <summary>
/// Runs the checks of a long run between a player's moves: flags and amounts often, the way out of every screen now and
/// then, and each game hour the memory and, over a bad line, an audit of what the server stored.
/// </summary>
public sealed class Guard
{
    static readonly TimeSpan FlagCheck = TimeSpan.FromSeconds(10);
    static readonly TimeSpan AmountCheck = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LeaveCheck = TimeSpan.FromMinutes(10);
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    readonly GameDriver game;
    readonly Watchdog watchdog;
    readonly bool measuresMemory;
    readonly Action? restartToMeasure;
    DateTimeOffset nextFlags, nextAmounts, nextLeave, nextHour;

    /// <param name="restartToMeasure">
    /// Starts the game again to weigh the memory of a fresh start rather than of the screens left: for a player who starts
    /// the game again every few minutes anyway, what one session built up is gone at its end, and only what outlives a start
    /// can pile up.
    /// </param>
    public Guard(GameDriver game, FaultyLine? line, bool measuresMemory, Action? restartToMeasure = null)
    {
        (this.game, Line, this.measuresMemory, watchdog) = (game, line, measuresMemory, new Watchdog(game));
        this.restartToMeasure = restartToMeasure;
        var now = game.Clock.GetUtcNow();
        (nextFlags, nextAmounts, nextLeave, nextHour) = (now + FlagCheck, now + AmountCheck, now + LeaveCheck, now + Hour);
    }

    public FaultyLine? Line { get; }

    /// <summary>Amounts out of range, flags left set and screens that could not be left.</summary>
    public List<string> Stuck => watchdog.Faults;

    public int ScreensSeen => watchdog.Seen.Count;

    /// <summary>What the server had not stored after a sync, at each audit.</summary>
    public List<string> Lost { get; } = [];

    public int Audits { get; private set; }

    /// <summary>The managed memory after each game hour, in megabytes.</summary>
    public List<double> MemoryMb { get; } = [];

    /// <summary>Hears of each hour gone by.</summary>
    public event Action? HourPassed;

    /// <summary>Runs whatever check is due.</summary>
    public void Check()
    {
        // A game that has quit is started again before the next move; the checks wait for it.
        if (game.HasQuit) return;
        if (Due(ref nextFlags, FlagCheck)) watchdog.CheckFlags();
        if (Due(ref nextAmounts, AmountCheck)) watchdog.CheckAmounts();
        if (Due(ref nextLeave, LeaveCheck)) watchdog.CheckLeavable();
        if (!Due(ref nextHour, Hour)) return;

        // The driver's notes of the traffic and the sounds grow without end; they are no part of the game.
        game.Http.Clear();
        game.Sounds.Clear();
        game.OpenedPages.Clear();
        Audit();
        if (measuresMemory) MemoryMb.Add(MeasureMemory());
        HourPassed?.Invoke();
    }

    /// <summary>
    /// The managed memory on the bare fight, in megabytes. With whatever happened to be open left on screen, one hour's
    /// panels and pictures would be weighed against another's bare fight.
    /// </summary>
    double MeasureMemory()
    {
        if (restartToMeasure is not null) restartToMeasure();
        else watchdog.CheckLeavable();
        return Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1024.0 / 1024.0, 1);
    }

    /// <summary>With the line mended for a moment, lets the game sync and compares it with the server.</summary>
    public void Audit()
    {
        if (Line is null || game.HasQuit) return;
        Line.IsOn = false;
        try
        {
            if (SaveAudit.AfterSync(game) is not { } differences) return;
            Audits++;
            foreach (var difference in differences) Lost.Add($"{game.Clock.GetUtcNow():HH:mm:ss} {difference}");
        }
        finally
        {
            Line.IsOn = true;
        }
    }

    /// <summary>Adds what the checks found to a report.</summary>
    public EnduranceResult Into(EnduranceResult result) => result with
    {
        ScreensSeen = ScreensSeen,
        Stuck = Stuck,
        Requests = Line?.Requests ?? 0,
        LineFaults = Line?.Done.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value) ?? [],
        BookedTwice = Line?.BookedTwice ?? [],
        Lost = Lost,
        Audits = Audits,
        MemoryMb = MemoryMb,
    };

    bool Due(ref DateTimeOffset next, TimeSpan every)
    {
        var now = game.Clock.GetUtcNow();
        if (now < next) return false;
        next = now + every;
        return true;
    }
}

/// <summary>A player whose every move is followed by the checks of a long run.</summary>
public sealed class GuardedPlayer(IPlayer player, Func<Playthrough, Guard> guard) : IPlayer
{
    Guard? made;

    public Guard? Guard => made;

    public void Move(Playthrough play)
    {
        player.Move(play);
        (made ??= guard(play)).Check();
    }
}
