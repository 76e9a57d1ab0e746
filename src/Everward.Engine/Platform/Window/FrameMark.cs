using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A place in a recorded frame where the drawing thread does something of its own as it plays the frame back: hands
/// what it has drawn so far to the driver, or writes a texture and puts it on the window.
/// </summary>
/// <param name="gone">Told once the mark is disposed, with the frame that holds it: what it draws from may then go.</param>
sealed class FrameMark(Action<SKCanvas> act, Action? gone = null) : SKDrawable
{
    /// <summary>Bounds that hold any frame, so that the recording never leaves a mark out as off screen.</summary>
    static readonly SKRect Everywhere = SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f);

    protected override void OnDraw(SKCanvas canvas) => act(canvas);

    protected override SKRect OnGetBounds() => Everywhere;

    protected override void Dispose(bool disposing)
    {
        if (disposing) Interlocked.Exchange(ref gone, null)?.Invoke();
        base.Dispose(disposing);
    }
}
