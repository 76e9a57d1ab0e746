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
    /// <summary>The display's size unless one is asked for: the window then fills it.</summary>
    public static readonly SKSizeI SmallScreen = new(1280, 720);

    // Bounds only a wait that fails. Beside the other suites on a loaded machine, one window test has taken close to two
    // minutes, so the bound is generous.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan AskAgainAfter = TimeSpan.FromSeconds(15);

    readonly string dataFolder;
    readonly string display;
    readonly DirectoryInfo screenFolder = Directory.CreateTempSubdirectory("everward-screen-");
    readonly Process xvfb;
    Process? windowManager;
    readonly Process game;
    readonly long started;
    readonly SKSizeI screenSize;
    string? windowId;
    SKRectI? windowBounds;

    /// <summary>Starts the desktop program on a data folder of its own.</summary>
    public WindowedGame(string dataFolder, params string[] arguments)
        : this(dataFolder, SmallScreen, Program, ["--data", dataFolder, .. arguments])
    {
    }

    /// <param name="screenSize">The display's: the window opens at most of it, as on a player's screen.</param>
    WindowedGame(string dataFolder, SKSizeI screenSize, string program, string[] arguments)
    {
        (this.dataFolder, this.screenSize) = (dataFolder, screenSize);
        var screen = $"-displayfd 1 -screen 0 {screenSize.Width}x{screenSize.Height}x24 -fbdir {screenFolder.FullName} -nolisten tcp";
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", screen) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        display = ":" + xvfb.StandardOutput.ReadLine();
        started = Stopwatch.GetTimestamp();
        game = Start("dotnet", [program, .. arguments]);
    }

    /// <summary>The desktop program, built in the same configuration as this one.</summary>
    public static string Program => Built("Everward.Desktop");

    public TimeSpan Age => Stopwatch.GetElapsedTime(started);

    /// <summary>The processor time that the program has used so far, on every core.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            game.Refresh();
            return game.TotalProcessorTime;
        }
    }

    /// <summary>The program's resident memory, its server's included, which runs inside it.</summary>
    public long ResidentBytes
    {
        get
        {
            game.Refresh();
            return game.WorkingSet64;
        }
    }

    /// <summary>A returning player's game, already in the battle.</summary>
    public static WindowedGame InBattle(string dataFolder, params string[] arguments) =>
        InBattle(dataFolder, SmallScreen, arguments);

    /// <inheritdoc cref="InBattle(string, string[])"/>
    /// <param name="screenSize">The display's, which the window takes most of.</param>
    public static WindowedGame InBattle(string dataFolder, SKSizeI screenSize, params string[] arguments)
    {
        using (var game = new GameDriver(new DriverOptions { DataFolder = dataFolder, Start = DateTimeOffset.UtcNow }))
            game.RememberGuest();

        // Any place starts a returning player's game; this one holds no button then.
        SKRect anywhere;
        using (var rehearsal = new GameDriver())
        {
            rehearsal.Launch();
            var guest = rehearsal.Find("GuestLogin");
            rehearsal.Seconds(1);
            anywhere = guest.Bounds;
        }

        var window = new WindowedGame(dataFolder, screenSize, Program, ["--data", dataFolder, .. arguments]);
        window.WaitUntil(() => window.Log.Contains("Entering BattleScene"), () => window.Click(anywhere));
        return window;
    }

    /// <summary>Runs this development tool in a window instead, such as <c>shots DIR NAME --window</c>.</summary>
    public static WindowedGame Tool(string workFolder, params string[] arguments) =>
        new(workFolder, SmallScreen, Built("Everward.Dev"), arguments);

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
        var window = WindowBounds();
        var point = Letterbox.Fit(window.Width, window.Height).FromDesign(box.MidX, box.MidY);
        Xdotool("mousemove", Whole(window.Left + point.X), Whole(window.Top + point.Y), "click", "1", "sleep", "0.5");

        static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);
    }

    public void Type(string text) => Xdotool("type", text);

    /// <summary>
    /// Minimises the window as a window manager does, by unmapping it: the display has none, so a request to iconify
    /// would go unheard.
    /// </summary>
    public void Minimise() => Xdotool("windowunmap", "--sync", WindowId());

    public void Restore() => Xdotool("windowmap", "--sync", WindowId());

    /// <summary>
    /// Starts a window manager on the display, for what only one does: iconify a window when asked. It takes over the
    /// windows that are shown already.
    /// </summary>
    public void ManageWindows()
    {
        var settings = Path.Combine(screenFolder.FullName, "twmrc");
        // The display has only the basic fonts.
        File.WriteAllLines(settings, ["RandomPlacement", .. ((string[])["Title", "Resize", "Menu", "Icon", "IconManager"])
            .Select(font => $"{font}Font \"fixed\"")]);
        windowManager = Start("twm", ["-f", settings], quiet: true);
        WaitUntil(() => Query("xprop", "-id", WindowId(), "WM_STATE").Contains("Normal", StringComparison.Ordinal));
    }

    /// <summary>Asks the window manager to minimise the window, as its button does.</summary>
    public void Iconify() => Xdotool("windowminimize", WindowId());

    /// <summary>
    /// Minimises the window and waits until the game has taken it. A window manager that has only just taken the window
    /// over may drop the request, leaving the window neither minimised nor shown; so long as it still calls the window
    /// normal, the request is made again, after long enough that the game cannot still be answering the first.
    /// </summary>
    public void IconifyUntil(Func<bool> taken)
    {
        var asked = Stopwatch.StartNew();
        Iconify();
        try
        {
            WaitUntil(taken, () =>
            {
                if (asked.Elapsed < AskAgainAfter || !State().Contains("Normal", StringComparison.Ordinal)) return;
                Iconify();
                asked.Restart();
            });
        }
        catch (DriverException failure)
        {
            throw new DriverException($"{failure.Message}\nThe window: {State()}", failure);
        }
    }

    /// <summary>What the window manager and the display say of the window.</summary>
    string State()
    {
        var lines = Query("xwininfo", "-id", WindowId()).Split('\n')
            .Where(line => line.Contains("Map State", StringComparison.Ordinal) || line.Contains("Width", StringComparison.Ordinal));
        return string.Join("; ", [Query("xprop", "-id", WindowId(), "WM_STATE").Trim(), .. lines.Select(line => line.Trim())]);
    }

    /// <summary>Where the window lies on the display now, in its pixels.</summary>
    public SKRectI Geometry()
    {
        var values = Query("xdotool", "getwindowgeometry", "--shell", WindowId()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Clicks a point of the display, given in its pixels.</summary>
    public void ClickAt(int x, int y) =>
        Xdotool("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1", "sleep", "0.5");

    /// <summary>What the display shows now.</summary>
    public SKBitmap Screen() => XwdImage.Read(Path.Combine(screenFolder.FullName, "Xvfb_screen0"));

    public void Key(string name) => Xdotool("key", name, "sleep", "0.5");

    /// <summary>Asks the program to end as the system does at shutdown, which it takes as closing the window.</summary>
    public void Close() => Terminate(game);

    public void Dispose()
    {
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        if (windowManager is not null)
        {
            windowManager.Kill();
            windowManager.WaitForExit();
            windowManager.Dispose();
        }

        // Asked rather than killed, so that it removes its socket.
        Terminate(xvfb);
        xvfb.WaitForExit();
        xvfb.Dispose();
        screenFolder.Delete(recursive: true);
    }

    static string Built(string project)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(output.Parent!.Parent!.FullName, project, output.Name, project + ".dll");
    }

    /// <summary>Where the window lies on the display. On the small screen it fills the display from the start.</summary>
    SKRectI WindowBounds()
    {
        if (screenSize == SmallScreen) return SKRectI.Create(screenSize);
        if (windowBounds is { } known) return known;
        var bounds = Geometry();
        windowBounds = bounds;
        return bounds;
    }

    // Learnt while the window shows, since a search finds a window only then.
    string WindowId()
    {
        if (windowId is not null) return windowId;
        using var search = Start("xdotool", ["search", "--sync", "--pid", $"{game.Id}"], readOutput: true);
        windowId = search.StandardOutput.ReadLine();
        search.WaitForExit();
        return windowId ?? throw new DriverException("The program has no window.");
    }

    string Query(string program, params string[] arguments)
    {
        using var query = Start(program, arguments, readOutput: true);
        var output = query.StandardOutput.ReadToEnd();
        query.WaitForExit();
        return output;
    }

    void Terminate(Process process) => Start("kill", [process.Id.ToString(CultureInfo.InvariantCulture)]).Dispose();

    void Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        tool.WaitForExit();
    }

    Process Start(string program, string[] arguments, bool readOutput = false, bool quiet = false)
    {
        var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardOutput = readOutput,
            RedirectStandardError = quiet,
        })!;
        // Drained, so that its complaints neither reach the test's output nor fill the pipe.
        if (quiet) process.BeginErrorReadLine();
        return process;
    }

    string Read(string name)
    {
        var path = Path.Combine(dataFolder, name);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
