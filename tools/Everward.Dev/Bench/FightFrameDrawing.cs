using System.Diagnostics;
using System.Runtime.InteropServices;
using Everward.Engine.Platform.Window;
using Everward.Game.Core.App;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;

namespace Everward.Dev.Bench;

/// <summary>
/// One frame of the busiest fight drawn and shown in a real 1280×720 window through OpenGL, as a player's machine without
/// a graphics card draws it: on a virtual display, with the driver that renders on the processor.
/// </summary>
sealed class FightFrameDrawing : IMeasurement
{
    const int Width = 1280;
    const int Height = 720;
    const int Frames = 300;

    public string Key => "draw_frame_p50_ms";

    public double Budget => 16.7;

    public double Measure()
    {
        using var display = VirtualDisplay.Open(Width, Height);
        using var game = BusiestFight.Start();
        using var window = new GameWindow(GameApp.Title, useOpenGl: true, NullLogger.Instance);
        if (window.Renderer != "OpenGL") throw new InvalidOperationException("OpenGL is not available on the virtual display.");

        window.Show();
        return Sampling.Milliseconds(() => window.Present(game.App), Frames, percentile: 50, between: () => game.Step());
    }
}

/// <summary>
/// How many times one frame of the busiest fight costs what the cheapest full frame costs on the same stack: one textured
/// quad over the whole 1280×720 window, drawn and shown. The two are timed in turns within one run, so that the load of
/// whatever else runs on the machine weighs on both alike and the figure says what the frame itself asks of it.
/// </summary>
sealed class BusiestOverFloor : IMeasurement
{
    const int Width = 1280;
    const int Height = 720;
    const int Rounds = 12;
    const int FramesPerTurn = 30;

    /// <summary>Drawn before each turn is timed: the first frames of a turn still show and hand over the other's.</summary>
    const int SettlingFrames = 3;

    public string Key => "busiest_vs_floor";

    public double Budget => 5;

    public string? Detail { get; private set; }

    public double Measure()
    {
        using var display = VirtualDisplay.Open(Width, Height);
        using var game = BusiestFight.Start();
        using var window = new GameWindow(GameApp.Title, useOpenGl: true, NullLogger.Instance);
        if (window.Renderer != "OpenGL") throw new InvalidOperationException("OpenGL is not available on the virtual display.");
        using var picture = Noise(Width, Height);
        var full = SKRect.Create(Letterbox.DesignWidth, Letterbox.DesignHeight);
        void Floor(SKCanvas canvas) => canvas.DrawImage(picture, full, new SKSamplingOptions(SKFilterMode.Linear));
        Action<SKCanvas> floor = Floor;
        void Fight()
        {
            game.Step();
            window.Present(game.App);
        }

        void Quad() => window.Present(floor);

        window.Show();
        var (fights, quads) = (new List<double>(), new List<double>());
        Turn(Fight, BusiestFight.Frames / 12, null);
        Turn(Quad, FramesPerTurn, null);
        for (var round = 0; round < Rounds; round++)
        {
            Turn(Fight, FramesPerTurn, fights);
            Turn(Quad, FramesPerTurn, quads);
        }

        var (busiest, cheapest) = (Median(fights), Median(quads));
        Detail = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{busiest:0.00} ms over {cheapest:0.00} ms");
        return busiest / cheapest;
    }

    /// <summary>Draws frames in a row, timing all but the first few.</summary>
    static void Turn(Action frame, int frames, List<double>? times)
    {
        for (var i = 0; i < SettlingFrames; i++) frame();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>An opaque picture whose every pixel differs from its neighbours, so that nothing about it is cheap.</summary>
    static SKImage Noise(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var random = new Random(1);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        return SKImage.FromBitmap(bitmap);
    }
}

/// <summary>An X server without a screen, which this process's windows open on while it lasts.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    VirtualDisplay(Process server) => this.server = server;

    public static VirtualDisplay Open(int width, int height)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // The window library reads the process's own environment, which the managed one does not write through to.
        SetEnvironment("DISPLAY", ":" + server.StandardOutput.ReadLine(), overwrite: 1);
        SetEnvironment("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        using (var ask = Process.Start("kill", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            ask.WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);
}
