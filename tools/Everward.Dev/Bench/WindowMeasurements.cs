using Everward.Dev.Driver;
using SkiaSharp;

namespace Everward.Dev.Bench;

/// <summary>The real program in the battle, with the server that runs inside it.</summary>
abstract class InTheWindow : IMeasurement
{
    public abstract string Key { get; }

    public abstract double Budget { get; }

    /// <summary>The display's size, which the window takes most of.</summary>
    protected virtual SKSizeI ScreenSize => WindowedGame.SmallScreen;

    public double Measure()
    {
        var folder = Directory.CreateTempSubdirectory("everward-");
        try
        {
            using var window = WindowedGame.InBattle(folder.FullName, ScreenSize);
            return Measure(window);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    protected abstract double Measure(WindowedGame window);

    /// <summary>The processor time that the whole program uses over a while, in cores.</summary>
    protected static double Cores(WindowedGame window, double seconds)
    {
        var before = window.ProcessorTime;
        Pass(window, seconds);
        return (window.ProcessorTime - before).TotalSeconds / seconds;
    }

    protected static void Pass(WindowedGame window, double seconds)
    {
        var until = window.Age + TimeSpan.FromSeconds(seconds);
        window.WaitUntil(() => window.Age > until);
    }
}

/// <summary>Resident memory after ten seconds of fighting, window and server together.</summary>
sealed class ResidentMemory : InTheWindow
{
    const double Megabyte = 1 << 20;

    public override string Key => "rss_mb";

    public override double Budget => 500;

    protected override double Measure(WindowedGame window)
    {
        Pass(window, 10);
        return window.ResidentBytes / Megabyte;
    }
}

/// <summary>
/// What the game costs while its window is minimised and it plays on, in per cent of one core, once the start-up's
/// loading on other threads is over.
/// </summary>
sealed class MinimisedProcessor : InTheWindow
{
    const double Seconds = 10;

    public override string Key => "minimised_cpu_percent";

    public override double Budget => 5;

    protected override double Measure(WindowedGame window)
    {
        Pass(window, 15);
        window.Minimise();
        Pass(window, 2);
        return Cores(window, Seconds) * 100;
    }
}

/// <summary>
/// The cores that an early fight keeps busy, the driver's threads that paint it included, in the window that a 1920×1080
/// display opens (1632×918), once the start-up's loading on other threads is over.
/// </summary>
sealed class EarlyFightProcessor : InTheWindow
{
    const double Seconds = 10;

    public override string Key => "early_fight_cores";

    public override double Budget => 2;

    protected override SKSizeI ScreenSize => new(1920, 1080);

    protected override double Measure(WindowedGame window)
    {
        Pass(window, 15);
        return Cores(window, Seconds);
    }
}
