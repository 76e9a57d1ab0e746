using System.Runtime.InteropServices;
using static Everward.Engine.Platform.Window.X11;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// The few calls of X11's OpenGL binding that a context of our own on a connection of our own takes (<see cref="X11"/>
/// opens the connection): the window library makes contexts only on the connection it holds.
/// </summary>
static unsafe partial class Glx
{
    const string Gl = "libGL.so.1";

    const int VisualId = 0x800B;
    const int DoubleBuffer = 5;
    const int StencilSize = 13;
    const int DepthSize = 12;
    const int RenderType = 0x8011;
    const int RgbaBit = 0x1;
    const int RgbaType = 0x8014;

    /// <summary>Where the visual's address lies in the window's attributes: after six ints (position, size, border, depth).</summary>
    const int VisualOffset = 6 * sizeof(int);

    /// <summary>Room for the window's attributes, which are some 136 bytes on a 64-bit system.</summary>
    const int AttributesBytes = 256;

    /// <summary>
    /// Opens a connection of its own to the display that the environment names, and makes a context there that draws onto
    /// a window of another connection, with a configuration of that window's own visual, double buffered and with a
    /// stencil of the given depth; none where any of it cannot be had.
    /// </summary>
    public static (nint Display, nint Context)? TryOpen(nuint window, int stencilBits)
    {
        var display = XOpenDisplay(null);
        if (display == 0) return null;
        if (FindConfig(display, window, stencilBits) is { } config
            && glXCreateNewContext(display, config, RgbaType, 0, 1) is var context and not 0)
            return (display, context);

        XCloseDisplay(display);
        return null;
    }

    static nint? FindConfig(nint display, nuint window, int stencilBits)
    {
        var attributes = stackalloc byte[AttributesBytes];
        if (XGetWindowAttributes(display, window, attributes) == 0) return null;
        var visual = XVisualIDFromVisual(*(nint*)(attributes + VisualOffset));
        int count;
        var configs = glXGetFBConfigs(display, XDefaultScreen(display), &count);
        if (configs == null) return null;
        try
        {
            nint? chosen = null;
            var chosenDepth = int.MaxValue;
            for (var i = 0; i < count; i++)
            {
                var config = configs[i];
                if ((nuint)Attribute(display, config, VisualId) != visual || Attribute(display, config, DoubleBuffer) == 0
                    || (Attribute(display, config, RenderType) & RgbaBit) == 0 || Attribute(display, config, StencilSize) != stencilBits)
                    continue;
                // The window's own configuration has no depth buffer; one with the least is the nearest to it.
                var depth = Attribute(display, config, DepthSize);
                if (depth < chosenDepth) (chosen, chosenDepth) = (config, depth);
            }

            return chosen;
        }
        finally
        {
            XFree((nint)configs);
        }
    }

    static int Attribute(nint display, nint config, int attribute) =>
        glXGetFBConfigAttrib(display, config, attribute, out var value) == 0 ? value : 0;

    public static bool MakeCurrent(nint display, nuint window, nint context) =>
        glXMakeContextCurrent(display, window, window, context) != 0;

    public static bool Release(nint display) => glXMakeContextCurrent(display, 0, 0, 0) != 0;

    /// <summary>Shows the window's back buffer and waits until the X server has put it on the window.</summary>
    public static void Swap(nint display, nuint window)
    {
        glXSwapBuffers(display, window);
        XSync(display, 0);
    }

    public static void Close(nint display, nint context)
    {
        glXDestroyContext(display, context);
        XCloseDisplay(display);
    }

    /// <summary>The address of a call of the driver, the same for every context of the process.</summary>
    public static nint Address(string name) => glXGetProcAddressARB(name);

    [LibraryImport(Gl)]
    private static partial nint* glXGetFBConfigs(nint display, int screen, int* count);

    [LibraryImport(Gl)]
    private static partial int glXGetFBConfigAttrib(nint display, nint config, int attribute, out int value);

    [LibraryImport(Gl)]
    private static partial nint glXCreateNewContext(nint display, nint config, int renderType, nint share, int direct);

    [LibraryImport(Gl)]
    private static partial int glXMakeContextCurrent(nint display, nuint draw, nuint read, nint context);

    [LibraryImport(Gl)]
    private static partial void glXSwapBuffers(nint display, nuint drawable);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);
}
