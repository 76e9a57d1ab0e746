using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;
using static Everward.Engine.Platform.Window.X11;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Asks an X11 window manager itself whether it has iconified the window. A manager that keeps only the old hints may
/// hide the window before it marks it so, and then the system reports the window as merely covered, not minimised.
/// </summary>
static unsafe class IconicState
{
    /// <summary>The value that a window manager writes into a window's state property once it has iconified it.</summary>
    const long Iconic = 3;

    const int Success = 0;

    /// <summary>
    /// Whether the window manager has iconified the window: false while it has not, or where none has taken the window
    /// in; null where the display is not X11, whose window manager cannot be asked.
    /// </summary>
    public static bool? Holds(SDL_Window* window)
    {
        if (!TryFind(window, out var display, out var handle)) return null;

        var state = XInternAtom(display, "WM_STATE", onlyIfExists: 1);
        if (state == 0) return false;
        if (XGetWindowProperty(display, handle, state, 0, 1, 0, state, out _, out var format, out var items, out _,
                out var data) != Success || data == 0) return false;

        try
        {
            // Items of format 32 come as the platform's long, whatever its width.
            return format == 32 && items >= 1 && Marshal.ReadIntPtr(data) == Iconic;
        }
        finally
        {
            XFree(data);
        }
    }

    /// <summary>Asks the window manager to show an iconified window again, as a click on its icon does.</summary>
    public static void Lift(SDL_Window* window)
    {
        if (!TryFind(window, out var display, out var handle)) return;

        XMapRaised(display, handle);
        XFlush(display);
    }

    static bool TryFind(SDL_Window* window, out nint display, out nuint handle)
    {
        var properties = SDL_GetWindowProperties(window);
        display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        handle = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display != 0 && handle != 0;
    }
}
