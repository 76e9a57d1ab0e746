using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>Keeps the pixels of the skins that were drawn lately, at the resolution of the screen.</summary>
public sealed class RasterCache : IDisposable
{
    const int SweepInterval = 120;
    const float SameScale = 0.001f;

    readonly Dictionary<(Skin Skin, int Width, int Height), Entry> entries = [];
    readonly Dictionary<(Skin Skin, int Width, int Height), (Task<SKImage> Painting, SKSize Size)> prepared = [];
    readonly List<(Skin Skin, SKSize Size)> wanted = [];
    readonly Dictionary<(Skin Skin, int Width, int Height), int> gathered = [];
    bool isGathering;
    float scale = 1;
    long frame;

    /// <summary>Starts a frame that has <paramref name="pixelsPerUnit"/> screen pixels to a design pixel.</summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        if (MathF.Abs(pixelsPerUnit - scale) > SameScale)
        {
            Drop(unusedSince: long.MaxValue);
            DropPrepared(again: true);
        }
        scale = pixelsPerUnit;
        if (++frame % SweepInterval == 0) Drop(unusedSince: frame - SweepInterval);
        if (wanted.Count > 0) StartPreparing();
    }

    /// <summary>
    /// Paints a large skin on a worker thread before it is first drawn, so that the frame that first shows it does not
    /// wait for it. It is painted once, at the scale of the next frame, and then kept like any other.
    /// </summary>
    public void Prepare(Skin skin, SKSize size)
    {
        if (skin.IsCached) wanted.Add((skin, size));
    }

    /// <summary>Waits until the skins prepared so far are painted.</summary>
    public void Settle()
    {
        foreach (var (painting, _) in prepared.Values) painting.Wait();
    }

    /// <summary>
    /// Runs a draw that only notes the skins that it would have to paint, on a canvas that draws nothing but culls as
    /// <paramref name="like"/> does, and paints those all at once on several threads. A frame full of new skins, such as
    /// the first of a panel, then waits for the slowest of them instead of for all of them one after another.
    /// </summary>
    public void PaintAhead(SKCanvas like, Action<SKCanvas> draw)
    {
        var clip = like.DeviceClipBounds;
        if (clip.IsEmpty) return;
        using (var gathering = new SKNoDrawCanvas(clip.Right, clip.Bottom))
        {
            gathering.ClipRect(clip);
            gathering.SetMatrix(like.TotalMatrix);
            isGathering = true;
            try
            {
                draw(gathering);
            }
            finally
            {
                isGathering = false;
            }
        }

        if (gathered.Count < 2)
        {
            gathered.Clear();
            return;
        }

        // The largest first, so that the slowest is not left to the end.
        var work = gathered.OrderByDescending(want => (long)want.Key.Width * want.Key.Height).ToArray();
        gathered.Clear();
        var images = new SKImage[work.Length];
        var pixelsPerUnit = scale;
        Parallel.For(0, work.Length, i =>
        {
            var ((skin, width, height), margin) = work[i];
            images[i] = Paint(skin, width, height, margin, pixelsPerUnit);
        });
        for (var i = 0; i < work.Length; i++) entries[work[i].Key] = new Entry(images[i]) { LastUsed = frame };
    }

    public void Draw(SKCanvas canvas, Skin skin, SKRect area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        if (isGathering)
        {
            if (skin.IsCached) Gather(skin, area.Size);
            return;
        }

        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        if (skin.IsCached) Copy(canvas, skin, area.Size);
        else skin.Draw(canvas, area.Size);
        canvas.Restore();
    }

    public void Dispose()
    {
        Drop(unusedSince: long.MaxValue);
        DropPrepared(again: false);
    }

    void Copy(SKCanvas canvas, Skin skin, SKSize size)
    {
        var margin = MarginOf(skin, scale);
        var key = KeyOf(skin, size, scale);
        if (!entries.TryGetValue(key, out var entry))
        {
            // One that is still being prepared is awaited, which is never slower than painting it anew here.
            var image = prepared.Remove(key, out var early) ? early.Painting.Result : Paint(skin, key.Width, key.Height, margin, scale);
            entries[key] = entry = new Entry(image);
        }
        entry.LastUsed = frame;

        var pixels = canvas.Context is GRContext device ? entry.On(device) : entry.Image;
        var matrix = canvas.TotalMatrix;
        if (matrix is { SkewX: 0, SkewY: 0 } && MathF.Abs(matrix.ScaleX - scale) + MathF.Abs(matrix.ScaleY - scale) < SameScale)
        {
            // At rest the pixels are copied one to one, which keeps text sharp and needs no filtering.
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)));
            canvas.DrawImage(pixels, -margin, -margin, SKSamplingOptions.Default);
            return;
        }
        canvas.Scale(1 / scale);
        canvas.DrawImage(pixels, -margin, -margin, new SKSamplingOptions(SKFilterMode.Linear));
    }

    void Gather(Skin skin, SKSize size)
    {
        var key = KeyOf(skin, size, scale);
        if (key.Width > 0 && key.Height > 0 && !entries.ContainsKey(key) && !prepared.ContainsKey(key))
            gathered.TryAdd(key, MarginOf(skin, scale));
    }

    static (Skin Skin, int Width, int Height) KeyOf(Skin skin, SKSize size, float scale) =>
        (skin, (int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));

    static int MarginOf(Skin skin, float scale) => (int)MathF.Ceiling(skin.Bleed * scale) + 1;

    void StartPreparing()
    {
        var pixelsPerUnit = scale;
        wanted.RemoveAll(want =>
        {
            var (skin, size) = want;
            var margin = MarginOf(skin, pixelsPerUnit);
            var key = KeyOf(skin, size, pixelsPerUnit);
            // One that is on screen already, as under a loading cover, is prepared once it has been let go.
            if (entries.ContainsKey(key)) return false;
            if (key.Width > 0 && key.Height > 0 && !prepared.ContainsKey(key))
                prepared[key] = (Task.Run(() => Paint(skin, key.Width, key.Height, margin, pixelsPerUnit)), size);
            return true;
        });
    }

    /// <summary>Lets go of what was prepared, once it is painted; at another scale it is prepared again unless the cache is done.</summary>
    void DropPrepared(bool again)
    {
        foreach (var ((skin, _, _), (painting, size)) in prepared)
        {
            painting.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            if (again) wanted.Add((skin, size));
        }
        prepared.Clear();
    }

    static SKImage Paint(Skin skin, int width, int height, int margin, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width + 2 * margin, height + 2 * margin));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(scale);
        skin.Draw(surface.Canvas, new SKSize(width / scale, height / scale));
        return surface.Snapshot();
    }

    void Drop(long unusedSince)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed >= unusedSince) continue;
            entry.Dispose();
            entries.Remove(key);
        }
    }

    sealed record Entry(SKImage Image)
    {
        SKImage? onDevice;
        nint device;

        public long LastUsed { get; set; }

        /// <summary>
        /// The pixels as a texture of the device's own, sent up once, as the library would send them up for the image in
        /// main memory: drawn from there, the image is looked up among the device's textures by its key every time, a
        /// few microseconds of each skin's recording. Where the device cannot make the texture, the image is drawn as
        /// before.
        /// </summary>
        public SKImage On(GRContext context)
        {
            if (device != context.Handle)
            {
                onDevice?.Dispose();
                (onDevice, device) = (Image.ToTextureImage(context), context.Handle);
            }

            return onDevice ?? Image;
        }

        public void Dispose()
        {
            onDevice?.Dispose();
            Image.Dispose();
        }
    }
}
