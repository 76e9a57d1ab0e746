using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>
/// Lays scenery layers over each other on the processor, each moved by whole pixels only, into one opaque picture of the
/// screen's size. A software graphics driver samples every pixel of a layer anew for each fraction of a pixel it moves,
/// which for the five screens of a running camera's scenery costs most of a frame; moving a picture by whole pixels on
/// the processor is a plain copy with blending, several times cheaper, and the driver is handed one opaque picture.
/// </summary>
/// <remarks>
/// Each layer is drawn once, as it would be drawn on screen, into a strip that reaches a margin beyond the screen on
/// every side (<see cref="Strip"/>), at the fraction of a pixel where it stood then. A frame shows each strip moved by
/// the whole pixels nearest to how far its layer has moved since, so that a layer lags at most half a pixel behind where
/// it is, and the layers pass each at its own pace. Once a layer has moved by half its margin, its strip is drawn anew
/// where it stands, on a worker, and taken once it is done.
/// </remarks>
sealed class SceneryComposer : IDisposable
{
    /// <summary>How far a strip reaches beyond the screen sideways, in shares of the screen's width, and up and down.</summary>
    const int SideMarginShare = 4;

    const int EndMarginShare = 16;

    /// <summary>The most threads that lay the picture, each a band of its rows.</summary>
    const int MaxBands = 4;

    /// <summary>The frame being drawn and the one the driver may still be drawing, and one to spare.</summary>
    const int TexturesInTurn = 3;

    static readonly SKPaint Replacing = new() { BlendMode = SKBlendMode.Src };
    static readonly SKPaint Black = new() { Color = SKColors.Black, BlendMode = SKBlendMode.Src };

    readonly List<Strip> strips = [];
    readonly List<SKPointI> laid = [];
    readonly List<Run> runs = [];

    /// <summary>
    /// Textures that the picture is written into in turn, where the device offers them: the driver may still be drawing
    /// the last frame from one while the next is written into another.
    /// </summary>
    readonly IDeviceTexture?[] textures = new IDeviceTexture?[TexturesInTurn];

    int nextTexture;
    IntPtr texturesOn;
    SKSizeI texturesSize;
    SKBitmap? pixels;
    SKSurface[] bands = [];
    int[] bandTops = [];
    SKImage? composed;
    IntPtr composedOn;
    bool ownsComposed;
    IDeviceTexture? composedIn;

    /// <summary>How many times the layers have been laid over each other anew; for tests and measurements.</summary>
    public int Compositions { get; private set; }

    /// <summary>
    /// The layers laid over each other on an opaque picture of the clip's size, for the canvas's device; none while a
    /// layer's pixels are still being made, and the layers must be drawn by themselves.
    /// </summary>
    /// <param name="layers">Back to front: what each shows, and where its origin stands in the canvas's device pixels.</param>
    public SKImage? Compose(SKCanvas canvas, SKRectI clip, ReadOnlySpan<Placed> layers)
    {
        var matrix = canvas.TotalMatrix;
        var scale = new SKPoint(matrix.ScaleX, matrix.ScaleY);
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0) return null;
        var rasterScale = Picture.ScaleOf(canvas);
        var size = clip.Size;
        var margin = new SKSizeI(size.Width / SideMarginShare, size.Height / EndMarginShare);
        while (strips.Count < layers.Length) strips.Add(new Strip());
        var changed = composed is null || laid.Count != layers.Length || composedOn != DeviceOf(canvas);
        for (var i = 0; i < layers.Length; i++)
        {
            var (strip, layer) = (strips[i], layers[i]);
            var at = new SKPoint(layer.At.X - clip.Left, layer.At.Y - clip.Top);
            if (!strip.Follow(layer.Picture, rasterScale, scale, size, margin, at, out var offset)) return null;
            if (strip.Taken) (changed, strip.Taken) = (true, false);
            if (i >= laid.Count) laid.Add(offset);
            else if (laid[i] != offset) changed = true;
            laid[i] = offset;
        }

        if (!changed) return composed;
        Lay(canvas, size, margin);
        return composed;
    }

    public void Dispose()
    {
        foreach (var strip in strips) strip.Dispose();
        strips.Clear();
        DropComposed();
        DropTextures();
        foreach (var band in bands) band.Dispose();
        pixels?.Dispose();
        (pixels, bands) = (null, []);
    }

    void Lay(SKCanvas canvas, SKSizeI size, SKSizeI margin)
    {
        DropComposed();
        if (pixels is null || pixels.Info.Size != size) Allocate(size);

        var runs = Plan(size.Height, margin);
        Parallel.For(0, bands.Length, band =>
        {
            var (target, top) = (bands[band].Canvas, bandTops[band]);
            var bottom = band + 1 < bands.Length ? bandTops[band + 1] : size.Height;
            foreach (var run in runs)
            {
                var (from, to) = (Math.Max(run.Top, top), Math.Min(run.Bottom, bottom));
                if (from >= to) continue;
                var into = SKRect.Create(0, from - top, size.Width, to - from);
                if (run.Base < 0) target.DrawRect(into, Black);
                for (var i = Math.Max(run.Base, 0); i < laid.Count; i++)
                {
                    if (i != run.Base && (run.Shown & (1 << i)) == 0) continue;
                    // Moved by whole pixels only, within a clip: the library then copies rows, which it does fastest. What
                    // lies in front of every layer behind it replaces them, which spares the blending.
                    var offset = laid[i];
                    target.Save();
                    target.ClipRect(into);
                    target.DrawImage(
                        strips[i].Pixels, offset.X - margin.Width, offset.Y - margin.Height - top, SKSamplingOptions.Default,
                        i == run.Base ? Replacing : null);
                    target.Restore();
                }
            }
        });

        Compositions++;
        composedOn = DeviceOf(canvas);
        using var laidOut = pixels!.PeekPixels();
        if (DeviceCanvas.Is(canvas) && Texture(size) is { } texture)
        {
            texture.Write(laidOut);
            (composed, composedIn) = (texture.Image, texture);
        }
        else if (canvas.Context is GRContext other)
        {
            using var image = SKImage.FromPixels(laidOut);
            (composed, ownsComposed) = (image.ToTextureImage(other), true);
        }
        else (composed, ownsComposed) = (SKImage.FromPixelCopy(laidOut), true);
    }

    /// <summary>The next texture in turn, made where it is missing; none if the device offers none.</summary>
    IDeviceTexture? Texture(SKSizeI size)
    {
        if (texturesOn != composedOn || texturesSize != size)
        {
            // Those of another device went with it, and their names may already stand for others on this one.
            if (texturesOn == composedOn) DropTextures();
            else Array.Clear(textures);
            (texturesOn, texturesSize) = (composedOn, size);
        }

        nextTexture = (nextTexture + 1) % textures.Length;
        return textures[nextTexture] ??= DeviceTextures.Make(size);
    }

    void DropTextures()
    {
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i]?.Dispose();
            textures[i] = null;
        }
    }

    void DropComposed()
    {
        if (ownsComposed) composed?.Dispose();
        (composed, ownsComposed, composedIn) = (null, false, null);
    }

    /// <summary>
    /// Copies the picture last composed straight onto the window, where its device can, after what was drawn so far;
    /// says whether it did. It is then not to be drawn.
    /// </summary>
    public bool Put(SKCanvas canvas)
    {
        if (composedIn is null || DeviceOf(canvas) != composedOn) return false;
        var place = canvas.DeviceClipBounds;
        // Laid over the whole window before anything else is drawn, it makes the window's clearing needless, which the
        // software driver would otherwise do as a pass of its own; and the copy can wait for the frame's first hand-over,
        // which would wait for the last frame's drawing to end if it came now. What else lies under it goes over first.
        if (composedIn.CoversWindow(place)) canvas.Discard();
        else FrameHandOver.Now();
        return composedIn.Put(place);
    }

    /// <summary>
    /// Which layers each row of the picture needs, in runs of rows that need the same: from the nearest one that is
    /// opaque all across that row, and those in front of it that are not clear there.
    /// </summary>
    List<Run> Plan(int height, SKSizeI margin)
    {
        runs.Clear();
        for (var y = 0; y < height; y++)
        {
            var (bottom, shown) = (-1, 0);
            for (var i = laid.Count - 1; i >= 0; i--)
            {
                var kind = strips[i].RowKind(y + margin.Height - laid[i].Y);
                if (kind == Row.Clear) continue;
                shown |= 1 << i;
                if (kind != Row.Opaque) continue;
                bottom = i;
                break;
            }

            if (runs.Count > 0 && runs[^1] is var last && last.Base == bottom && last.Shown == shown)
                runs[^1] = last with { Bottom = y + 1 };
            else runs.Add(new Run(y, y + 1, bottom, shown));
        }

        return runs;
    }

    void Allocate(SKSizeI size)
    {
        foreach (var band in bands) band.Dispose();
        pixels?.Dispose();
        pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        var count = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxBands);
        bands = new SKSurface[count];
        bandTops = new int[count];
        for (var band = 0; band < count; band++)
        {
            var (top, bottom) = (size.Height * band / count, size.Height * (band + 1) / count);
            bandTops[band] = top;
            var info = new SKImageInfo(size.Width, bottom - top, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
            bands[band] = SKSurface.Create(info, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
        }
    }

    static IntPtr DeviceOf(SKCanvas canvas) => DeviceCanvas.Of(canvas);

    /// <summary>
    /// Rows of the picture, from the top, that need the same layers: those in a mask, from one that replaces what is
    /// behind, if any.
    /// </summary>
    readonly record struct Run(int Top, int Bottom, int Base, int Shown);

    enum Row : byte
    {
        Clear,
        Mixed,
        Opaque,
    }

    /// <summary>What a layer shows, and where its origin stands in device pixels.</summary>
    public readonly record struct Placed(Picture? Picture, SKPoint At);

    /// <summary>One layer drawn into a picture larger than the screen, to be moved by whole pixels.</summary>
    sealed class Strip : IDisposable
    {
        /// <summary>Where alpha lies in a pixel of the strip's byte order, read as a number on this processor.</summary>
        static readonly uint AlphaMask = BitConverter.IsLittleEndian ? 0xFF000000 : 0xFF;

        Picture? picture;
        float rasterScale;
        SKPoint scale;
        SKSizeI size;
        SKSizeI margin;
        Task<SKImage>? raster;
        Task<Drawn>? next;

        public SKImage? Pixels { get; private set; }

        Row[] rows = [];

        /// <summary>Whether a row of the strip is clear, opaque or neither, all across.</summary>
        public Row RowKind(int row) => Pixels is null || row < 0 || row >= rows.Length ? Row.Clear : rows[row];

        /// <summary>Where the layer's origin stood, in pixels of the screen's picture, when the strip was drawn.</summary>
        public SKPoint Origin { get; private set; }

        /// <summary>Whether a strip drawn anew has been taken since the last composition.</summary>
        public bool Taken { get; set; }

        /// <summary>
        /// Keeps the strip fit to show the layer where it stands now; says whether it can, and by how many whole pixels
        /// it is then moved.
        /// </summary>
        public bool Follow(
            Picture? shown, float rasterScale, SKPoint scale, SKSizeI size, SKSizeI margin, SKPoint at, out SKPointI offset)
        {
            offset = default;
            if (shown != picture || rasterScale != this.rasterScale || scale != this.scale || size != this.size
                || margin != this.margin)
            {
                Dispose();
                (picture, this.rasterScale, this.scale, this.size, this.margin) = (shown, rasterScale, scale, size, margin);
                Taken = true;
            }

            // A layer whose art is missing draws nothing.
            if (picture is null) return true;
            raster ??= picture.CopyRaster(rasterScale);
            if (raster is not { IsCompletedSuccessfully: true }) return false;
            if (next is { IsCompleted: true }) Take();
            if (Pixels is null)
            {
                next ??= DrawLater(at);
                return false;
            }

            while (true)
            {
                offset = new SKPointI((int)MathF.Round(at.X - Origin.X), (int)MathF.Round(at.Y - Origin.Y));
                var (away, down) = (Math.Abs(offset.X), Math.Abs(offset.Y));
                if (away <= margin.Width && down <= margin.Height)
                {
                    if (next is null && (away * 2 > margin.Width || down * 2 > margin.Height)) next = DrawLater(at);
                    return true;
                }

                // Moved past its margin before the strip drawn for it was done, or in one jump.
                next ??= DrawLater(at);
                Take();
            }
        }

        public void Dispose()
        {
            // What is still being made is let go once it is done, and the layer's pixels once nothing is drawn from them.
            var (drawing, made) = (next, raster);
            if (drawing is not null || made is not null)
            {
                Task.WhenAll(new Task?[] { drawing, made }.OfType<Task>()).ContinueWith(_ =>
                {
                    if (drawing is { IsCompletedSuccessfully: true }) drawing.Result.Pixels.Dispose();
                    if (made is { IsCompletedSuccessfully: true }) made.Result.Dispose();
                }, TaskScheduler.Default);
            }

            Pixels?.Dispose();
            (Pixels, next, raster) = (null, null, null);
        }

        void Take()
        {
            var made = next!.GetAwaiter().GetResult();
            next = null;
            Pixels?.Dispose();
            (Pixels, Origin, rows, Taken) = (made.Pixels, made.Origin, made.Rows, true);
        }

        Task<Drawn> DrawLater(SKPoint at)
        {
            var (image, bounds, width) = (raster!.Result, picture!.Bounds, picture.Size.Width);
            var (scale, size, margin) = (this.scale, this.size, this.margin);
            return Task.Run(() =>
            {
                var pixels = Draw(image, bounds, width, scale, size, margin, at);
                return new Drawn(pixels, at, Kinds(pixels));
            });
        }

        /// <summary>The layer's copies side by side, as <see cref="ScrollingLayer"/> draws them, over the strip.</summary>
        static SKImage Draw(SKImage raster, SKRect bounds, float width, SKPoint scale, SKSizeI size, SKSizeI margin, SKPoint at)
        {
            var info = new SKImageInfo(
                size.Width + 2 * margin.Width, size.Height + 2 * margin.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale.X, scale.Y, at.X + margin.Width, at.Y + margin.Height));
            var view = canvas.LocalClipBounds;
            var first = MathF.Floor((view.Left - bounds.Left) / width) * width;
            for (var x = first; x + bounds.Left < view.Right; x += width)
                canvas.DrawImage(raster, SKRect.Create(bounds.Left + x, bounds.Top, bounds.Width, bounds.Height), Picture.Smooth);
            return surface.Snapshot();
        }

        static Row[] Kinds(SKImage image)
        {
            using var pixmap = image.PeekPixels();
            var rows = new Row[image.Height];
            var span = pixmap.GetPixelSpan<uint>();
            var width = pixmap.RowBytes / 4;
            for (var y = 0; y < rows.Length; y++)
            {
                var (any, all) = (0u, uint.MaxValue);
                foreach (var pixel in span.Slice(y * width, image.Width))
                {
                    var alpha = pixel & AlphaMask;
                    (any, all) = (any | alpha, all & alpha);
                }

                rows[y] = all == AlphaMask ? Row.Opaque : any == 0 ? Row.Clear : Row.Mixed;
            }

            return rows;
        }

        readonly record struct Drawn(SKImage Pixels, SKPoint Origin, Row[] Rows);
    }
}
