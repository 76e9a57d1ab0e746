/*
 * Opens the desktop window, picks what draws into it and runs the loop that plays a game until it
 * quits. The constructor sets SDL up and tries OpenGL if asked, with a raster presenter to fall
 * back on. Each turn of the loop takes in events, plays the steps that the pacer finds due and
 * draws one frame at most, then sleeps until the next step. The window is created hidden, so a
 * caller that presents without the loop has to show it first.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

public sealed class WindowException(string message) : Exception(message);

/// <summary>The desktop window and the loop that feeds, steps and shows a game in it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplay = 0.85f;
    const int ComfortableWidth = 1280;
    const int SmallestWidth = 640;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* window;
    readonly IPresenter presenter;
    readonly ILogger log;

    /// <exception cref="WindowException">There is no display to open a window on.</exception>
    public GameWindow(string title, bool useOpenGl, ILogger log)
    {
        this.log = log;
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Without this SDL would add a quit event of its own when the only window is asked to
        // close.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw Failure();
        // SDL can start without any display by taking its offscreen driver, so a successful start
        // alone does not prove that there is one.
        if (SDL_GetCurrentVideoDriver() == "offscreen") throw new WindowException("Cannot open a window: there is no display.");

        SDL_Rect display;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display);
        var width = known ? OpeningWidth(display.w, display.h) : ComfortableWidth;
        IPresenter? opened = null;
        if (useOpenGl)
        {
            // The format has to be asked for before the window is created, since the window's
            // pixel format is chosen then.
            GlPresenter.RequestFormat();
            window = SDL_CreateWindow(title, width, HeightFor(width), Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window is not null && (opened = GlPresenter.TryCreate(window)) is null) SDL_DestroyWindow(window);
        }

        // Also reached when OpenGL failed: the window made for it is gone by now, and this one is
        // made without the OpenGL flag.
        if (opened is null) window = SDL_CreateWindow(title, width, HeightFor(width), Flags);
        if (window is null) throw Failure();
        presenter = opened ?? new RasterPresenter(window);
        SDL_SetWindowMinimumSize(window, SmallestWidth, HeightFor(SmallestWidth));
        log.LogInformation("Window {Width}x{Height}, drawn with {Presenter}{Queued}", width, HeightFor(width), presenter.Name,
            opened is GlPresenter { QueuesCalls: true } ? ", its calls queued on the driver's thread" : "");
    }

    /// <summary>What draws the frames: "OpenGL", or "raster" where OpenGL could not be had.</summary>
    public string Renderer => presenter.Name;

    // An unmapped window counts as minimised: without a window manager that is all a minimise does.
    bool IsVisible =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    public void SetIcon(int size, Action<SKCanvas> draw)
    {
        using var pixels = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        draw(canvas);
        // The surface only borrows the bitmap's memory, so it must be destroyed before the bitmap
        // is. BGRA in bytes is ARGB as a little-endian 32-bit number, hence the two names for one
        // layout.
        var icon = SDL_CreateSurfaceFrom(
            size, size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Plays the game until it has quit.</summary>
    public void Run(IHostedGame game)
    {
        using var audio = new AudioDevice(game.Mixer);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        var events = new WindowEvents(window, game, audio);
        Show();
        var pacer = new FramePacer(TimeProvider.System);
        var (opened, drawn, played) = (Stopwatch.GetTimestamp(), 0L, 0L);
        (long At, long Steps, long Drawn)? hidden = null;
        while (!game.HasQuit)
        {
            events.Pump();
            var (steps, wasSuspended) = pacer.Advance();
            if (wasSuspended) game.Wake();
            // Quitting is checked before each step, so that steps still due are not played in a
            // game that has quit.
            for (var step = 0; step < steps && !game.HasQuit; step++, played++) game.Step();

            // Minimised, the game plays on and draws nothing.
            var isVisible = IsVisible;
            if (!isVisible && hidden is null)
            {
                hidden = (Stopwatch.GetTimestamp(), played, drawn);
                log.LogInformation("Window hidden");
            }
            else if (isVisible && hidden is { } since)
            {
                hidden = null;
                log.LogInformation(
                    "Window shown again after {Seconds:0.0} s: {Steps} steps played, {Frames} frames drawn meanwhile",
                    Stopwatch.GetElapsedTime(since.At).TotalSeconds, played - since.Steps, drawn - since.Drawn);
            }

            // No step means nothing new to show, and three steps due at once still give one frame.
            if (steps > 0 && isVisible && !game.HasQuit)
            {
                Present(game);
                drawn++;
            }

            // This also keeps the loop from spinning while the window is hidden and no frame is
            // presented.
            if (pacer.UntilNextStep is { Ticks: > 0 } rest) SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }

        // Time spent hidden counts too, so a long minimise lowers this rate.
        log.LogInformation("Drew {Rate:0.0} frames a second", drawn / Stopwatch.GetElapsedTime(opened).TotalSeconds);
    }

    public void Show() => SDL_ShowWindow(window);

    /// <summary>Draws the game's current state and puts it on screen.</summary>
    public void Present(IHostedGame game) => Present(game.Draw);

    /// <summary>Draws a frame in design pixels and puts it on screen.</summary>
    public void Present(Action<SKCanvas> draw) =>
        presenter.Present((canvas, size) => Letterbox.Fit(size.Width, size.Height).Draw(canvas, draw));

    public void Dispose()
    {
        // The presenter draws into the window and must let go of it before it is destroyed; SDL
        // itself ends last.
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Most of the display, but all of a small one.</summary>
    internal static int OpeningWidth(int displayWidth, int displayHeight)
    {
        var widest = Math.Min(displayWidth, displayHeight * 16 / 9);
        // A 1920x1080 area gives 1632, and 1366x768 gives 1280, as 85% of 1365 would fall below
        // the comfortable width. Rounding down to a multiple of 16 keeps the height a whole number
        // at 16:9.
        return Math.Max((int)(widest * ShareOfDisplay), Math.Min(widest, ComfortableWidth)) / 16 * 16;
    }

    /// <summary>Ctrl+C and a system shutdown count as closing the window, so that the game saves first.</summary>
    static void CloseInOrder(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // The signal's default, ending the process, is called off only if the event was queued;
        // otherwise it goes ahead.
        signal.Cancel = SDL_PushEvent(&quit);
    }

    static int HeightFor(int width) => width * 9 / 16;

    static WindowException Failure() => new($"Cannot open a window: {SDL_GetError()}");
}
