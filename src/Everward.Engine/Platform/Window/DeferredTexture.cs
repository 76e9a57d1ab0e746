using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A texture that the game's thread writes and puts on the window while it records a frame, and that the drawing thread
/// makes, writes and puts there as it plays the frame back: the pixels written are copied as they stand into memory of
/// the frame's own, which the recording then leaves free to change.
/// </summary>
sealed class DeferredTexture(SKSizeI size, FrameRecording recording, Func<SKSizeI, GlTexture?> make) : IDeviceTexture
{
    readonly object gate = new();
    GlTexture? made;
    SKBitmap? last;
    bool lastWritten;
    SKImage? image;

    /// <summary>
    /// What was last written, as an image in main memory over the frame's copy, for a place that the texture cannot be
    /// put on: it is drawn from there instead, sent up by the library on the drawing thread.
    /// </summary>
    public SKImage Image => image ??= last is null ? Blank(size) : SKImage.FromPixels(last.PeekPixels());

    public void Write(SKPixmap pixels)
    {
        if (pixels.Width != size.Width || pixels.Height != size.Height) return;
        var copy = recording.Spare(pixels.Info);
        pixels.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes);
        image?.Dispose();
        image = null;
        lock (gate)
        {
            // The copy before is given back once it has been written and nothing draws from it any more.
            if (last is not null && lastWritten) recording.GiveBack(last);
            (last, lastWritten) = (copy, false);
        }

        recording.Mark(_ =>
        {
            using (var held = copy.PeekPixels()) Texture()?.Write(held);
            lock (gate)
            {
                if (copy == last) lastWritten = true;
                else recording.GiveBack(copy);
            }
        });
    }

    public bool Put(SKRectI place)
    {
        if (place.Size != size) return false;
        recording.Mark(canvas =>
        {
            if (Texture() is not { } texture) return;
            if (texture.CoversWindow(place)) canvas.Discard();
            texture.Put(place);
        });
        return true;
    }

    public bool CoversWindow(SKRectI place) => place == SKRectI.Create(recording.Size);

    /// <summary>Gives the texture back on the drawing thread, after the frames already handed over.</summary>
    public void Dispose()
    {
        image?.Dispose();
        recording.OnDrawingThread(() => made?.Dispose());
    }

    GlTexture? Texture() => made ??= make(size);

    static SKImage Blank(SKSizeI size)
    {
        using var black = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        black.Erase(SKColors.Black);
        return SKImage.FromBitmap(black);
    }
}
