using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Mesa's thread for OpenGL calls (its `mesa_glthread` option): the calls are queued and the driver's own work for each,
/// its checking of state and setting up of every draw and triangle, runs on a thread of the driver's instead of the game's.
/// The queue only helps while nothing waits for it. A call that must answer, or that the driver cannot queue, makes the
/// caller finish the queue first, and the part not yet handed to the driver's thread is then worked through on the
/// caller's own, so that the frame's draws would run on the game's thread as before. The library asks for the last error
/// after every submission and every allocation, and hands its vertices over in one call each of tens of kilobytes, more
/// than this version of the driver queues; <see cref="Lookup"/> answers the one and splits the other, so that within a
/// frame the queue is waited on only at the swap and where a texture is sent up.
/// </summary>
static unsafe partial class DriverThread
{
    const string Option = "mesa_glthread";

    /// <summary>
    /// How much of a buffer's data goes to the driver in one call: well inside the largest call that this version of the
    /// driver queues (8 KB); a larger one makes the caller wait for the queue and then do the driver's work itself.
    /// </summary>
    const int Inline = 4096;

    const uint NoError = 0;

    /// <summary>
    /// Asks for the driver's thread unless the environment already says (`mesa_glthread=false` turns it off). Must run
    /// before the window is created: the driver reads its options when the display is first opened for OpenGL. Only
    /// Mesa's drivers read the option.
    /// </summary>
    public static void Request()
    {
        if (OperatingSystem.IsLinux()) SetEnvironment(Option, "true", overwrite: 0);
    }

    /// <summary>Whether the context that is current was made by Mesa with its thread asked for.</summary>
    public static bool IsOn() =>
        OperatingSystem.IsLinux() && Marshal.PtrToStringUTF8(GetEnvironment(Option)) == "true"
        && VersionOfCurrent()?.Contains("Mesa", StringComparison.Ordinal) == true;

    static string? VersionOfCurrent()
    {
        const uint version = 0x1F02;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(version));
    }

    /// <summary>
    /// Where the library finds a call: ours for those that would make the game's thread wait for the queue, the
    /// driver's for the rest.
    /// </summary>
    /// <remarks>
    /// The last error is answered as none, which is what the library assumes when told to skip its checks. It reads
    /// the error only to learn whether an allocation or a submission ran out of memory, since its calls are valid by
    /// construction; a driver out of memory then loses a picture either way, dropped by the library or drawn from a
    /// texture without storage. A buffer's data is the same bytes written in two calls instead of one.
    /// </remarks>
    public static nint Lookup(string name, Func<string, nint> driver) => name switch
    {
        "glGetError" => (nint)(delegate* unmanaged<uint>)&NoErrors,
        "glBufferData" when Real.Loaded => (nint)(delegate* unmanaged<uint, nint, void*, uint, void>)&BufferData,
        "glBufferSubData" when Real.Loaded => (nint)(delegate* unmanaged<uint, nint, nint, void*, void>)&BufferSubData,
        _ => driver(name),
    };

    [UnmanagedCallersOnly]
    static uint NoErrors() => NoError;

    [UnmanagedCallersOnly]
    static void BufferData(uint target, nint size, void* data, uint usage)
    {
        if (data == null || size <= Inline)
        {
            Real.BufferData(target, size, data, usage);
            return;
        }

        Real.BufferData(target, size, null, usage);
        Write(target, size, (byte*)data);
    }

    [UnmanagedCallersOnly]
    static void BufferSubData(uint target, nint offset, nint size, void* data)
    {
        if (offset != 0 || data == null || size <= Inline) Real.BufferSubData(target, offset, size, data);
        else Write(target, size, (byte*)data);
    }

    /// <summary>Writes a buffer's data from its start in parts small enough for the driver to queue.</summary>
    static void Write(uint target, nint size, byte* data)
    {
        for (nint offset = 0; offset < size; offset += Inline)
            Real.BufferSubData(target, offset, Math.Min(Inline, size - offset), data + offset);
    }

    /// <summary>The driver's own entry points, the same for every context of the process.</summary>
    static class Real
    {
        public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
            (delegate* unmanaged<uint, nint, void*, uint, void>)SDL_GL_GetProcAddress("glBufferData");

        public static readonly delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData =
            (delegate* unmanaged<uint, nint, nint, void*, void>)SDL_GL_GetProcAddress("glBufferSubData");

        public static bool Loaded => BufferData != null && BufferSubData != null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnvironment(string name);
}
