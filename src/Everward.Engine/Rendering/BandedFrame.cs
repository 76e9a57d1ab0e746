using System.Diagnostics;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// A frame drawn on the processor on several threads at once: recorded once, with a hierarchy of the bounds of what it
/// draws, then played back into bands of rows of one buffer side by side, each band a canvas over the whole buffer
/// clipped to its rows, so that every pixel is drawn exactly as the whole frame would draw it and a band skips what lies
/// outside it.
/// </summary>
/// <remarks>
/// A fight's crowd fills a few rows many times over, so there are more bands than threads: a thread that is done takes
/// the next band, and the crowd's rows are shared by several. Each band costs a walk of the hierarchy and the setting up
/// of every draw that crosses into it, which is why the bands are not smaller.
/// </remarks>
public sealed class BandedFrame : IDisposable
{
    /// <summary>How many bands the frame's rows are split into.</summary>
    const int Bands = 12;

    /// <summary>The most threads that play the frame back, the calling one among them.</summary>
    const int MaxThreads = 4;

    readonly ParallelOptions threads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxThreads) };
    SKBitmap? pixels;
    SKSurface[] bands = [];

    /// <summary>How long the last frame took to play back in its bands, on the wall clock.</summary>
    public double PlaybackMilliseconds { get; private set; }

    /// <summary>Draws a frame of a size and gives its pixels, which last until the next frame is drawn.</summary>
    public SKPixmap Draw(SKSizeI size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.Width, size.Height), useRTree: true));
        using var picture = recorder.EndRecording();
        return Play(picture, size);
    }

    /// <summary>Plays a recorded frame back in bands, and gives its pixels, which last until the next frame is drawn.</summary>
    public SKPixmap Play(SKPicture picture, SKSizeI size)
    {
        if (pixels?.Info.Size != size) Allocate(size);
        var started = Stopwatch.GetTimestamp();
        Parallel.For(0, bands.Length, threads, band =>
        {
            var (top, bottom) = (size.Height * band / bands.Length, size.Height * (band + 1) / bands.Length);
            var canvas = bands[band].Canvas;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, top, size.Width, bottom - top));
            canvas.DrawPicture(picture);
            canvas.Restore();
        });
        PlaybackMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return pixels!.PeekPixels();
    }

    public void Dispose()
    {
        foreach (var band in bands) band.Dispose();
        pixels?.Dispose();
        (pixels, bands) = (null, []);
    }

    void Allocate(SKSizeI size)
    {
        Dispose();
        pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var count = Math.Clamp(Bands, 1, Math.Max(size.Height, 1));
        bands = new SKSurface[count];
        for (var band = 0; band < count; band++) bands[band] = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
    }
}
