using System.Diagnostics;
using System.Globalization;
using Everward.Engine.Platform.Window;
using SkiaSharp;

namespace Everward.Dev.Driver;

/// <summary>
/// The real program on a virtual X display of its own, worked with xdotool and watched through its data folder.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    const int Width = 1280;
    const int Height = 720;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    readonly string dataFolder;
    readonly string display;
    readonly Process xvfb;
    readonly Process game;
    readonly long started;

    public WindowedGame(string dataFolder, params string[] arguments)
    {
        this.dataFolder = dataFolder;
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {Width}x{Height}x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        display = ":" + xvfb.StandardOutput.ReadLine();
        started = Stopwatch.GetTimestamp();
        game = Start("dotnet", [Program, "--data", dataFolder, .. arguments]);
    }

    /// <summary>The desktop program, built in the same configuration as this one.</summary>
    public static string Program
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory);
            return Path.Combine(output.Parent!.Parent!.FullName, "Everward.Desktop", output.Name, "Everward.Desktop.dll");
        }
    }

    public TimeSpan Age => Stopwatch.GetElapsedTime(started);

    public string Log => Read("everward.log");

    public string Preferences => Read("preferences.json");

    /// <param name="meanwhile">Repeated until the condition holds, for input that may come too early.</param>
    public void WaitUntil(Func<bool> condition, Action? meanwhile = null)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(Pause))
        {
            if (game.HasExited ? !condition() : waiting.Elapsed > Patience)
                throw new DriverException($"Waited in vain. The log:\n{Log}");
            meanwhile?.Invoke();
        }
    }

    public int WaitForExit(Action? meanwhile = null)
    {
        WaitUntil(() => game.HasExited, meanwhile);
        return game.ExitCode;
    }

    /// <summary>Clicks the centre of a box given in design pixels, and leaves the game a moment to react.</summary>
    public void Click(SKRect box)
    {
        var point = Letterbox.Fit(Width, Height).FromDesign(box.MidX, box.MidY);
        Xdotool("mousemove", Whole(point.X), Whole(point.Y), "click", "1", "sleep", "0.5");

        static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);
    }

    public void Type(string text) => Xdotool("type", text);

    public void Key(string name) => Xdotool("key", name, "sleep", "0.5");

    /// <summary>Asks the program to end as the system does at shutdown, which it takes as closing the window.</summary>
    public void Close() => Terminate(game);

    public void Dispose()
    {
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        // Asked rather than killed, so that it removes its socket.
        Terminate(xvfb);
        xvfb.WaitForExit();
        xvfb.Dispose();
    }

    void Terminate(Process process) => Start("kill", [process.Id.ToString(CultureInfo.InvariantCulture)]).Dispose();

    void Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        tool.WaitForExit();
    }

    Process Start(string program, string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
    })!;

    string Read(string name)
    {
        var path = Path.Combine(dataFolder, name);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
