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

    SDL_Rect? restored;
    (int Width, int Height) restoredMinimum;

    public bool IsShrunk => restored is not null;

    /// <summary>The window's place in the corner of a display's usable area, sixteen by nine like the game.</summary>
    internal static (int X, int Y, int Width, int Height) FrameIn(int left, int top, int width, int height)
    {
        var small = Math.Min(Math.Max((int)(width * ShareOfDisplay), SmallestWidth), width - 2 * Margin);
        var tall = small * 9 / 16;
        return (left + width - small - Margin, top + height - tall - Margin, small, tall);
    }

    /// <summary>Answers whether the window went to the corner instead of staying minimised.</summary>
    public bool OnMinimised()
    {
        if (IsShrunk || !game.AllowsPictureInPicture) return false;

        SDL_RestoreWindow(window);
        SDL_Rect was, display;
        SDL_GetWindowPosition(window, &was.x, &was.y);
        SDL_GetWindowSize(window, &was.w, &was.h);
        int minimumWidth, minimumHeight;
        SDL_GetWindowMinimumSize(window, &minimumWidth, &minimumHeight);
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &display)) return false;

        (restored, restoredMinimum) = (was, (minimumWidth, minimumHeight));
        var (x, y, width, height) = FrameIn(display.x, display.y, display.w, display.h);
        SDL_SetWindowMinimumSize(window, width, height);
        SDL_SetWindowSize(window, width, height);
        SDL_SetWindowPosition(window, x, y);
        SDL_SetWindowAlwaysOnTop(window, true);
        return true;
    }

    /// <summary>Back to the window's own place and size, as when picture-in-picture is no longer allowed.</summary>
    public void Restore()
    {
        if (restored is not { } was) return;

        restored = null;
        SDL_SetWindowAlwaysOnTop(window, false);
        SDL_SetWindowMinimumSize(window, restoredMinimum.Width, restoredMinimum.Height);
        SDL_SetWindowSize(window, was.w, was.h);
        SDL_SetWindowPosition(window, was.x, was.y);
        SDL_RaiseWindow(window);
    }

    public void Follow()
    {
        if (IsShrunk && !game.AllowsPictureInPicture) Restore();
    }
}
