using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A texture that the game's thread writes and puts on the window while it records a frame, and that the drawing thread
/// makes, writes and puts there as it plays the frame back: the pixels written are copied as they stand into memory of
/// the frame's own, which the recording then leaves free to change. Where a second side draws some of the frames
/// (<see cref="SecondDisplay"/>), it keeps a texture of its own, and each side writes the pixels that the frame it plays
/// shows into its texture if that holds others.
/// </summary>
/// <param name="gone">Told once the texture is given back, for the second side to give back its own.</param>
sealed class DeferredTexture(SKSizeI size, FrameRecording recording, Func<SKSizeI, GlTexture?> make, Action<DeferredTexture> gone)
    : IDeviceTexture
{
    GlTexture? made;
    HeldPixels? held;
    HeldPixels? last;
    SKImage? image;

    public SKSizeI Size => size;

    /// <summary>
    /// What was last written, as an image in main memory over the frame's copy, for a place that the texture cannot be
    /// put on: it is drawn from there instead, sent up by the library on the drawing thread.
    /// </summary>
    public SKImage Image => image ??= last is null ? Blank(size) : SKImage.FromPixels(last.Bitmap.PeekPixels());

    public void Write(SKPixmap pixels)
    {
        if (pixels.Width != size.Width || pixels.Height != size.Height) return;
        var copy = new HeldPixels(recording.Spare(pixels.Info), recording);
        pixels.ReadPixels(copy.Bitmap.Info, copy.Bitmap.GetPixels(), copy.Bitmap.RowBytes);
        image?.Dispose();
        image = null;
        // The copy before goes back once no frame recorded still shows it.
        last?.Release();
        last = copy;
        copy.Hold();
        recording.Mark(_ => Holding(copy), copy.Release);
    }

    public bool Put(SKRectI place)
    {
        if (place.Size != size) return false;
        var shown = last;
        shown?.Hold();
        recording.Mark(canvas =>
        {
            if (Holding(shown) is not { } texture) return;
            if (texture.CoversWindow(place)) canvas.Discard();
            texture.Put(place);
        }, shown is null ? null : shown.Release);
        return true;
    }

    public bool CoversWindow(SKRectI place) => place == SKRectI.Create(recording.Size);

    /// <summary>Gives the texture back on the drawing thread, after the frames already handed over.</summary>
    public void Dispose()
    {
        image?.Dispose();
        last?.Release();
        last = null;
        recording.OnDrawingThread(() => made?.Dispose());
        gone(this);
    }

    /// <summary>The texture of the side that plays the frame back, holding the pixels given if those are any.</summary>
    GlTexture? Holding(HeldPixels? pixels)
    {
        if (SecondDisplay.Playing is { } second) return second.Holding(this, pixels);
        if ((made ??= make(size)) is not { } texture) return null;
        if (pixels is not null && pixels != held)
        {
            using (var shown = pixels.Bitmap.PeekPixels()) texture.Write(shown);
            held = pixels;
        }

        return texture;
    }

    static SKImage Blank(SKSizeI size)
    {
        using var black = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        black.Erase(SKColors.Black);
        return SKImage.FromBitmap(black);
    }
}

/// <summary>
/// A copy of pixels that frames recorded show, given back for another copy once none holds it any more: made held by the
/// texture, as what was last written, and held besides by each mark that draws from it.
/// </summary>
sealed class HeldPixels(SKBitmap bitmap, FrameRecording recording)
{
    int holders = 1;

    public SKBitmap Bitmap => bitmap;

    public void Hold() => Interlocked.Increment(ref holders);

    public void Release()
    {
        if (Interlocked.Decrement(ref holders) == 0) recording.GiveBack(bitmap);
    }
}
