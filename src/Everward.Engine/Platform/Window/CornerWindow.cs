using SDL;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Picture-in-picture on the desktop: a minimised window that the game allows it becomes a small one above the others, in
/// the corner of the display, where the fight goes on. A click on it brings the window back where and as large as it was.
/// </summary>
sealed unsafe class CornerWindow(SDL_Window* window, IHostedGame game)
{
    /// <summary>The small window's share of the display's width.</summary>
    const float ShareOfDisplay = 0.25f;
    const int SmallestWidth = 320;
    const int Margin = 24;

    /// <summary>How many event pumps apart a restore that the window manager lost is asked for again.</summary>
    const int RetryEvery = 30;

    SDL_Rect? restored;
    (int Width, int Height) restoredMinimum;
    (int X, int Y, int Width, int Height) frame;

    // Until the small window has been seen on screen, a minimise may still be under way: a window manager that is
    // slow can finish hiding the window after it was asked to restore it, and that restore is lost.
    bool isSettling;
    int pumpsSettling;

    // How long the window has been out of sight without being reported minimised, in event pumps.
    int pumpsCovered;

    public bool IsShrunk => restored is not null;

    /// <summary>The window's place in the corner of a display's usable area, sixteen by nine like the game.</summary>
    internal static (int X, int Y, int Width, int Height) FrameIn(int left, int top, int width, int height)
    {
        var small = Math.Min(Math.Max((int)(width * ShareOfDisplay), SmallestWidth), width - 2 * Margin);
        var tall = small * 9 / 16;
        return (left + width - small - Margin, top + height - tall - Margin, small, tall);
    }

    /// <summary>
    /// A hidden window counts as minimised once the window manager holds it so: some hide the window before they mark it
    /// minimised, and the system may report only the first, which the window then notices while it is out of sight. A
    /// window manager that starts takes the window in and hides it for a moment without minimising it.
    /// </summary>
    public void OnHidden()
    {
        if (IconicState.Holds(window) == true) GoToCorner();
    }

    /// <summary>
    /// The system reports the window minimised. On X11 it says so of any unmapping that it does not take for the window
    /// manager's reparenting, and it does not always tell that apart: a manager that starts and takes the window in can be
    /// reported as a minimise. There the window manager's own word counts, and one that marks the window iconified only
    /// after unmapping it is noticed while the window is out of sight.
    /// </summary>
    public void OnMinimised()
    {
        if (IconicState.Holds(window) != false) GoToCorner();
    }

    /// <summary>
    /// Shows the window small in the corner. One minimised there already, by the player or by a window manager that
    /// finished a minimise after the window had come back, is shown there again, keeping the place it returns to.
    /// </summary>
    void GoToCorner()
    {
        if (!game.AllowsPictureInPicture) return;

        Reappear();
        if (!IsShrunk)
        {
            SDL_Rect was, display;
            SDL_GetWindowPosition(window, &was.x, &was.y);
            SDL_GetWindowSize(window, &was.w, &was.h);
            int minimumWidth, minimumHeight;
            SDL_GetWindowMinimumSize(window, &minimumWidth, &minimumHeight);
            if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &display)) return;

            (restored, restoredMinimum) = (was, (minimumWidth, minimumHeight));
            frame = FrameIn(display.x, display.y, display.w, display.h);
        }

        (isSettling, pumpsSettling) = (true, 0);
        PlaceInCorner();
    }

    void PlaceInCorner()
    {
        SDL_SetWindowMinimumSize(window, frame.Width, frame.Height);
        SDL_SetWindowSize(window, frame.Width, frame.Height);
        SDL_SetWindowPosition(window, frame.X, frame.Y);
        SDL_SetWindowAlwaysOnTop(window, true);
    }

    void Reappear()
    {
        SDL_RestoreWindow(window);
        SDL_ShowWindow(window);
        // Where the system missed the minimise, only the window manager can be asked for the window back.
        IconicState.Lift(window);
    }

    // The window manager may have iconified the window without the system saying so, or after it hid it, or while the
    // game did not allow the corner yet (a minimise reported then is not reported again), or only after the system
    // reported it; the small window may be iconified too. It is asked now and then while the window is out of sight,
    // since each question is a round trip to the display; while a restore is settling, that asks again by itself.
    void NoticeUnreportedMinimise()
    {
        if (!IsOutOfSight || isSettling || !game.AllowsPictureInPicture)
        {
            pumpsCovered = 0;
            return;
        }
        if (++pumpsCovered % RetryEvery != 0 || IconicState.Holds(window) != true) return;

        GoToCorner();
    }

    bool IsOutOfSight =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Back to the window's own place and size, as when picture-in-picture is no longer allowed.</summary>
    public void Restore()
    {
        if (restored is not { } was) return;

        (restored, isSettling) = (null, false);
        SDL_SetWindowAlwaysOnTop(window, false);
        SDL_SetWindowMinimumSize(window, restoredMinimum.Width, restoredMinimum.Height);
        SDL_SetWindowSize(window, was.w, was.h);
        SDL_SetWindowPosition(window, was.x, was.y);
        SDL_RaiseWindow(window);
    }

    /// <summary>Once per event pump.</summary>
    public void Follow()
    {
        if (IsShrunk && !game.AllowsPictureInPicture) Restore();
        NoticeUnreportedMinimise();
        if (!isSettling) return;

        if (!IsOutOfSight)
        {
            isSettling = false;
        }
        else if (++pumpsSettling % RetryEvery == 0)
        {
            Reappear();
            PlaceInCorner();
        }
    }
}
