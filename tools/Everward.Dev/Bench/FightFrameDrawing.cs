using System.Diagnostics;
using System.Runtime.InteropServices;
using Everward.Engine.Platform.Window;
using Everward.Game.Core.App;
using Microsoft.Extensions.Logging.Abstractions;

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
