using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// Whether a canvas draws for the window's device: the device's own canvas, or one that records a frame on this thread
/// for the device to play back on another.
/// </summary>
public static class DeviceCanvas
{
    [ThreadStatic] static IntPtr recording;
    [ThreadStatic] static IntPtr recordingFor;

    /// <summary>Marks a recording canvas as drawing for a device, until the frame is recorded.</summary>
    public static Scope Recording(SKCanvas canvas, IntPtr device)
    {
        (recording, recordingFor) = (canvas.Handle, device);
        return default;
    }

    /// <summary>Whether what is drawn on a canvas goes to a device, so that runs of pictures are drawn as meshes.</summary>
    public static bool Is(SKCanvas canvas) => canvas.Context is not null || (recording != IntPtr.Zero && canvas.Handle == recording);

    /// <summary>The device a canvas draws for; zero for the processor.</summary>
    public static IntPtr Of(SKCanvas canvas) =>
        canvas.Context?.Handle ?? (recording != IntPtr.Zero && canvas.Handle == recording ? recordingFor : IntPtr.Zero);

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => (recording, recordingFor) = (IntPtr.Zero, IntPtr.Zero);
    }
}
