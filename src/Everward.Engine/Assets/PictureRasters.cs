using System.Diagnostics;
using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>
/// A drawing's pixels at one scale: a region of an image that may hold others beside it, and the part of the drawing's
/// box that the region covers, as shares of its width and height.
/// </summary>
/// <param name="Opaque">
/// A rectangle of the region where every pixel is opaque, as shares of the region's width and height; empty if it is not
/// known.
/// </param>
public readonly record struct Raster(SKImage Image, SKRect Source, SKRect Part, SKRect Opaque = default)
{
    public static readonly SKRect Whole = new(0, 0, 1, 1);

    public Raster(SKImage image, SKRect source) : this(image, source, Whole) { }

    /// <summary>Where the region belongs when the whole drawing is stretched over a box.</summary>
    public SKRect Within(SKRect box) => Part == Whole
        ? box
        : new SKRect(
            box.Left + Part.Left * box.Width, box.Top + Part.Top * box.Height,
            box.Left + Part.Right * box.Width, box.Top + Part.Bottom * box.Height);
}

/// <summary>
/// Keeps each drawing's pixels at the few scales it is shown in, dropping the least recently drawn beyond a budget.
/// </summary>
/// <remarks>
/// Small rasters are packed onto shared pages, so that a frame full of figures draws from a few images instead of
/// hundreds: a graphics card then draws runs of them in one call instead of switching its texture for every piece. A new
/// raster is drawn from an image of its own until <see cref="Pack"/> moves it onto a page, which happens at most once a
/// frame.
/// <para>
/// Drawn through a graphics device, rasters and pages are kept on the device alone: a copy in main memory would only sit
/// beside the texture (which a software driver keeps in main memory too), and what the device lets go, or a new device
/// lacks, is rasterised again from its drawing.
/// </para>
/// </remarks>
/// <param name="inBackground">
/// Makes missing pixels on worker threads, the smallest first, so that a screen full of new pictures shows at once and
/// its pictures follow a few frames later, instead of holding up the frame by reading their sources.
/// </param>
/// <param name="workers">How many pictures are made at once in the background; none or less for the default.</param>
sealed class PictureRasters(long budgetBytes, bool inBackground, int workers = 0) : IDisposable
{
    /// <summary>
    /// Reading a large picture's source takes far longer than drawing it (a dungeon card of some 3,000 elements, 40 to 60
    /// ms once the reader's code is warm and a few hundred beside the game on a loaded machine), so a panel of several
    /// waits for them one after another unless they are read side by side. Half the cores leave the rest to the game's
    /// thread and the graphics driver.
    /// </summary>
    public static readonly int DefaultWorkers = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    const int StepsPerDoubling = 2;
    const float MaxSide = 4096;
    const float MinSide = 24;

    /// <summary>A scale this little above a step still uses it: the stretch cannot be seen.</summary>
    const float StepTolerance = 0.15f;

    /// <summary>The side of a page, and of the largest raster that goes onto one with its border.</summary>
    const int PageSide = 2048;
    const int LargestPacked = PageSide / 4;

    /// <summary>
    /// Space left around each packed raster. Drawing a region keeps filtering inside it anyway; the gap makes sure.
    /// </summary>
    const int Gap = 1;

    /// <summary>The image that is drawn shares the pixels that are drawn into.</summary>
    const long PageBytes = 1L * PageSide * PageSide * 4;

    readonly Dictionary<(Drawing Drawing, int Step), Entry> entries = [];
    readonly LinkedList<Holder> byAge = [];
    /// <summary>Made since the last <see cref="Pack"/>, still in an image of their own in main memory.</summary>
    readonly List<Entry> unpacked = [];
    readonly List<Page> pages = [];
    readonly Dictionary<(Drawing Drawing, int Step), Task<Made>> making = [];

    /// <summary>
    /// About how many pixels a worker makes in a millisecond. A request waits as if it had been asked this much later
    /// for each pixel it has, so small pictures go before large ones, yet a large one is never passed by those asked
    /// more than its own making time after it.
    /// </summary>
    const double PixelsPerMillisecond = 1000;

    // Several workers take from one queue, guarded by itself. Each reads its source into a document of its own and draws
    // onto a surface of its own, so that they share nothing else.
    readonly PriorityQueue<Job, double> waiting = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    int working;

    /// <summary>The graphics device that holds the pixels, or none for main memory.</summary>
    GRRecordingContext? device;

    /// <summary>How many pictures are made at once in the background.</summary>
    public int Workers { get; } = workers > 0 ? workers : DefaultWorkers;

    public long Bytes { get; private set; }

    /// <summary>Whether pixels are being made that were asked for.</summary>
    public bool IsBusy => making.Values.Any(task => !task.IsCompleted);

    /// <summary>Pages are for a budget that holds several, or one page would push out everything else.</summary>
    bool PagesFit => PageBytes * 4 <= budgetBytes;

    /// <summary>
    /// The image, valid until the next call. Made in the background, it is none at first, or the drawing at another scale.
    /// </summary>
    public Raster? Get(Drawing drawing, float scale)
    {
        var (step, exactScale) = StepOf(drawing, scale);
        if (inBackground) Harvest();
        if (!entries.TryGetValue((drawing, step), out var entry))
        {
            if (inBackground)
            {
                if (!making.ContainsKey((drawing, step))) making[(drawing, step)] = MakeLater(drawing, exactScale);
                return AtAnotherScale(drawing);
            }

            entry = Keep((drawing, step), Made.Of(drawing.Rasterise(exactScale)));
        }

        return Touch(entry);
    }

    /// <summary>
    /// As <see cref="Get(Drawing, float)"/>, but asked at a scale that <paramref name="last"/> remembers, it gives the
    /// raster found then without working out its step or looking it up again, while that raster is still kept.
    /// </summary>
    /// <remarks>
    /// A crowd's thousand pieces come from a few dozen pictures, each drawn at one or two scales frame after frame: the
    /// step's logarithm and the look-up by drawing and step were a fifth of what taking a piece into the frame cost.
    /// </remarks>
    public Raster? Get(Drawing drawing, float scale, LastRaster last)
    {
        var bits = BitConverter.SingleToInt32Bits(scale);
        if (last.Find(drawing, bits) is { } known)
        {
            // As the look-up would: what has been made meanwhile may push the known raster out.
            if (inBackground) Harvest();
            if (!known.IsDropped) return Touch(known);
        }

        var raster = Get(drawing, scale);
        var (step, _) = StepOf(drawing, scale);
        if (entries.GetValueOrDefault((drawing, step)) is { } found) last.Keep(drawing, bits, found);
        return raster;
    }

    /// <summary>Counts the raster as drawn last; its page mostly is already, since a frame's pieces share a few.</summary>
    Raster Touch(Entry entry)
    {
        var node = entry.Holder.Node!;
        if (byAge.Last != node)
        {
            byAge.Remove(node);
            byAge.AddLast(node);
        }

        return entry.Raster;
    }

    /// <summary>
    /// The drawing's pixels at the scale that <see cref="Get"/> would draw them at, in main memory and the caller's to keep
    /// and dispose: made on the worker, in turn with the others, where pixels are made in the background.
    /// </summary>
    public Task<SKImage> Copy(Drawing drawing, float scale)
    {
        var (_, exactScale) = StepOf(drawing, scale);
        return inBackground
            ? MakeLater(drawing, exactScale).ContinueWith(made => made.Result.Image, TaskScheduler.Default)
            : Task.FromResult(drawing.Rasterise(exactScale));
    }

    /// <summary>The step of the scales that a raster is made at, and that step's scale.</summary>
    static (int Step, float Scale) StepOf(Drawing drawing, float scale)
    {
        var side = MathF.Max(drawing.Bounds.Width, drawing.Bounds.Height);
        scale = Math.Clamp(scale, MinSide / side, MaxSide / side);
        var step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - StepTolerance);
        return (step, MathF.Min(MathF.Pow(2, (float)step / StepsPerDoubling), MaxSide / side));
    }

    /// <summary>Waits until every image asked for has been made.</summary>
    public void Settle()
    {
        StartWorking();
        foreach (var task in making.Values.ToList()) task.Wait();
    }

    /// <summary>
    /// Moves the rasters made since the last call onto pages, and onto the device that draws, if any. Drawing is right
    /// without it, only slower.
    /// </summary>
    /// <param name="device">The device of the canvas that is about to draw them; none for one in main memory.</param>
    public void Pack(GRRecordingContext? device = null)
    {
        StartWorking();
        if (device?.Handle != this.device?.Handle) Adopt(device);
        if (unpacked.Count == 0) return;
        List<Page> changed = [];
        foreach (var entry in unpacked)
        {
            // Dropped meanwhile, or already moved.
            if (entry.Holder is Page || entries.GetValueOrDefault(entry.Key) != entry) continue;
            var own = entry.Holder;
            var image = own.Image!;
            if (!Packs(image))
            {
                if (device is not null) Upload(entry);
                continue;
            }

            var kept = Covered(image);
            var (page, spot) = Place(kept.Width + 2 * Gap, kept.Height + 2 * Gap, device);
            var source = SKRectI.Create(spot.X + Gap, spot.Y + Gap, kept.Width, kept.Height);
            page.Copy(image, kept, source);
            // The page's image is made below, once all that goes onto it is there.
            entry.Raster = new(image, source, PartOf(image, kept), ShareOf(entry.Opaque, kept));
            image.Dispose();
            byAge.Remove(own.Node!);
            Bytes -= own.Bytes;
            entry.Holder = page;
            page.Entries.Add(entry);
            if (!changed.Contains(page)) changed.Add(page);
        }

        unpacked.Clear();
        foreach (var page in changed)
        {
            page.Publish();
            foreach (var entry in page.Entries) entry.Raster = entry.Raster with { Image = page.Image! };
        }

        TrimTo(budgetBytes);
    }

    public void Dispose()
    {
        Settle();
        Harvest();
        TrimTo(0);
        unpacked.Clear();
    }

    Entry Keep((Drawing Drawing, int Step) key, Made made)
    {
        var image = made.Image;
        var own = Holder.Of(image);
        var packs = Packs(image);
        var whole = SKRectI.Create(image.Width, image.Height);
        // One too large for a page is drawn from its own image, but still only where it is not clear.
        var kept = packs ? whole : Covered(image);
        var raster = new Raster(image, kept, PartOf(image, kept), ShareOf(made.Opaque, kept));
        var entry = entries[key] = new Entry(key, own, raster) { Opaque = made.Opaque };
        own.Entries.Add(entry);
        Bytes += own.Bytes;
        TrimTo(budgetBytes);
        own.Node = byAge.AddLast(own);
        unpacked.Add(entry);
        return entry;
    }

    bool Packs(SKImage image) => PagesFit && Math.Max(image.Width, image.Height) + 2 * Gap <= LargestPacked;

    /// <summary>
    /// Moves a raster that keeps an image of its own onto the device, only the part that is drawn, and lets go of it in
    /// main memory.
    /// </summary>
    /// <remarks>
    /// It goes up as a plain texture, not drawn onto one: the software driver stopped mid-frame at every such picture to
    /// finish all that it had been handed so far, so that a frame was drawn in pieces, each waited for, instead of in one
    /// go alongside the recording of the next.
    /// </remarks>
    void Upload(Entry entry)
    {
        var own = entry.Holder;
        var kept = SKRectI.Round(entry.Raster.Source);
        using var part = own.Image!.Subset(kept);
        if (device is not GRContext direct || part?.ToTextureImage(direct) is not { } texture) return;
        var uploaded = Holder.Of(texture);
        entry.Raster = new(uploaded.Image!, SKRect.Create(kept.Width, kept.Height), entry.Raster.Part, entry.Raster.Opaque);
        entry.Holder = uploaded;
        uploaded.Entries.Add(entry);
        uploaded.Node = byAge.AddAfter(own.Node!, uploaded);
        byAge.Remove(own.Node!);
        Bytes += uploaded.Bytes - own.Bytes;
        own.Dispose();
    }

    /// <summary>
    /// Draws from now on through another device, or from main memory. What the old device holds cannot be drawn on the
    /// new one, so it goes, to be rasterised again; what main memory holds can, and goes onto the device as it is packed.
    /// </summary>
    void Adopt(GRRecordingContext? next)
    {
        if (device is not null)
        {
            TrimTo(0);
            unpacked.Clear();
        }

        device = next;
    }

    // These three stand apart, so that the lookups above capture nothing and allocate nothing.
    Task<Made> MakeLater(Drawing drawing, float scale)
    {
        var done = new TaskCompletionSource<Made>(TaskCreationOptions.RunContinuationsAsynchronously);
        var pixels = (double)drawing.Bounds.Width * scale * drawing.Bounds.Height * scale;
        lock (waiting) waiting.Enqueue(new Job(drawing, scale, done), clock.Elapsed.TotalMilliseconds + pixels / PixelsPerMillisecond);
        return done.Task;
    }

    /// <summary>
    /// Sets workers on what is waiting, as many as there are jobs, up to their number. They start between frames, not at
    /// the first request, so that they can choose among all that a frame asked for instead of beginning with whichever
    /// came first.
    /// </summary>
    void StartWorking()
    {
        int starting;
        lock (waiting)
        {
            starting = Math.Min(Workers - working, waiting.Count);
            if (starting <= 0) return;
            working += starting;
        }

        for (var i = 0; i < starting; i++) Task.Run(Work);
    }

    void Work()
    {
        while (true)
        {
            Job job;
            lock (waiting)
            {
                if (!waiting.TryDequeue(out job!, out _))
                {
                    working--;
                    return;
                }
            }

            try
            {
                job.Done.SetResult(Made.Of(job.Drawing.Rasterise(job.Scale)));
            }
            catch (Exception fault)
            {
                job.Done.SetException(fault);
            }
        }
    }

    Raster? AtAnotherScale(Drawing drawing)
    {
        foreach (var (key, entry) in entries)
        {
            if (key.Drawing == drawing) return entry.Raster;
        }

        return null;
    }

    void Harvest()
    {
        if (making.Count == 0) return;
        foreach (var (key, task) in making.Where(entry => entry.Value.IsCompleted).ToList())
        {
            making.Remove(key);
            Keep(key, task.Result);
        }
    }

    /// <summary>Where a rectangle lies within a region, as shares of the region's width and height.</summary>
    static SKRect ShareOf(SKRectI rect, SKRectI region) => rect.Width <= 0 || rect.Height <= 0
        ? default
        : new SKRect(
            (float)(rect.Left - region.Left) / region.Width, (float)(rect.Top - region.Top) / region.Height,
            (float)(rect.Right - region.Left) / region.Width, (float)(rect.Bottom - region.Top) / region.Height);

    /// <summary>
    /// The largest rectangle in which every pixel is opaque, found row by row from the height of the opaque run that ends
    /// in each column: what a picture drawn over others is sure to hide.
    /// </summary>
    internal static SKRectI Opaque(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || image.AlphaType == SKAlphaType.Unknown) return SKRectI.Empty;
        var (width, height, rowBytes) = (image.Width, image.Height, pixmap.RowBytes);
        var bytes = pixmap.GetPixelSpan();
        var runs = new int[width + 1];
        var stack = new int[width + 1];
        var (best, bestArea) = (SKRectI.Empty, 0L);
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * rowBytes, width * 4);
            for (var x = 0; x < width; x++) runs[x] = row[x * 4 + 3] == 255 ? runs[x] + 1 : 0;

            // The widest span under each run that is no shorter than it, by a stack of rising runs; the last column is a
            // run of nought that empties the stack.
            var depth = 0;
            for (var x = 0; x <= width; x++)
            {
                while (depth > 0 && runs[stack[depth - 1]] >= runs[x])
                {
                    var tall = runs[stack[--depth]];
                    var left = depth == 0 ? 0 : stack[depth - 1] + 1;
                    var area = (long)tall * (x - left);
                    if (area > bestArea) (best, bestArea) = (new SKRectI(left, y + 1 - tall, x, y + 1), area);
                }

                stack[depth++] = x;
            }
        }

        return best;
    }

    /// <summary>Where a region of an image lies within it, as shares of its width and height.</summary>
    static SKRect PartOf(SKImage image, SKRectI region) => region.Size == image.Info.Size
        ? Raster.Whole
        : new SKRect(
            (float)region.Left / image.Width, (float)region.Top / image.Height,
            (float)region.Right / image.Width, (float)region.Bottom / image.Height);

    /// <summary>
    /// The pixels that are not wholly clear, with one clear pixel around them where there is room: a page keeps only
    /// these, so that a sparse effect covers fewer pixels of the screen, and the clear border filters just as before.
    /// </summary>
    static SKRectI Covered(SKImage image)
    {
        var whole = SKRectI.Create(image.Width, image.Height);
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4) return whole;
        var bytes = pixmap.GetPixelSpan();
        var rowBytes = pixmap.RowBytes;
        var (left, top, right, bottom) = (image.Width, image.Height, 0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = bytes.Slice(y * rowBytes, image.Width * 4);
            for (var x = 0; x < image.Width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        if (right <= left) return SKRectI.Create(1, 1);
        return SKRectI.Intersect(whole, new SKRectI(left - 1, top - 1, right + 1, bottom + 1));
    }

    (Page Page, SKPointI Spot) Place(int width, int height, GRRecordingContext? device)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(width, height) is { } spot) return (page, spot);
        }

        var fresh = new Page(device) { Bytes = PageBytes };
        pages.Add(fresh);
        Bytes += PageBytes;
        fresh.Node = byAge.AddLast(fresh);
        return (fresh, fresh.TryPlace(width, height)!.Value);
    }

    void TrimTo(long bytes)
    {
        while (Bytes > bytes && byAge.First is { Value: var oldest })
        {
            byAge.RemoveFirst();
            foreach (var entry in oldest.Entries)
            {
                entries.Remove(entry.Key);
                entry.IsDropped = true;
            }

            if (oldest is Page page) pages.Remove(page);
            Bytes -= oldest.Bytes;
            oldest.Dispose();
        }
    }

    /// <summary>A raster just made, and where it is opaque, which is found on the worker that made it.</summary>
    readonly record struct Made(SKImage Image, SKRectI Opaque)
    {
        public static Made Of(SKImage image) => new(image, PictureRasters.Opaque(image));
    }

    sealed record Job(Drawing Drawing, float Scale, TaskCompletionSource<Made> Done);

    /// <summary>
    /// The rasters that a picture was last given, and the scales they were asked at, for the next time it asks: a
    /// picture worn by figures of several sizes is asked at each size every frame.
    /// </summary>
    internal sealed class LastRaster
    {
        const int Kept = 4;

        readonly (Drawing? Drawing, int Scale, Entry? Entry)[] kept = new (Drawing?, int, Entry?)[Kept];
        int next;

        /// <param name="scale">The scale's bits, so that the raster is the one that this very scale was given.</param>
        public Entry? Find(Drawing drawing, int scale)
        {
            foreach (var (known, knownScale, entry) in kept)
            {
                if (knownScale == scale && known == drawing) return entry;
            }

            return null;
        }

        public void Keep(Drawing drawing, int scale, Entry entry)
        {
            for (var i = 0; i < Kept; i++)
            {
                if (kept[i].Scale != scale || kept[i].Drawing != drawing) continue;
                kept[i].Entry = entry;
                return;
            }

            kept[next] = (drawing, scale, entry);
            next = (next + 1) % Kept;
        }
    }

    internal sealed class Entry((Drawing, int) key, Holder holder, Raster raster)
    {
        public (Drawing, int) Key { get; } = key;

        /// <summary>Let go beyond the budget: a <see cref="LastRaster"/> that holds it must look again.</summary>
        public bool IsDropped { get; set; }

        /// <summary>In the pixels of the raster as it was made.</summary>
        public SKRectI Opaque { get; init; }
        public Holder Holder { get; set; } = holder;
        public Raster Raster { get; set; } = raster;
    }

    static readonly SKPaint Replace = new() { BlendMode = SKBlendMode.Src };

    /// <summary>What is dropped as a whole: one raster's own image, or a page and all on it.</summary>
    internal class Holder : IDisposable
    {
        public LinkedListNode<Holder>? Node { get; set; }
        public SKImage? Image { get; protected set; }
        public long Bytes { get; init; }
        public List<Entry> Entries { get; } = [];

        public virtual void Dispose() => Image?.Dispose();

        public static Holder Of(SKImage image) => new() { Image = image, Bytes = image.Info.BytesSize64 };
    }

    /// <summary>Rasters side by side on shelves, filled from the top, in main memory or on a device.</summary>
    sealed class Page(GRRecordingContext? device) : Holder
    {
        readonly SKSurface surface = Surface(device);
        readonly List<Shelf> shelves = [];
        bool isErased;

        public SKPointI? TryPlace(int width, int height)
        {
            foreach (var shelf in shelves)
            {
                if (height > shelf.Height || shelf.Used + width > PageSide) continue;
                var spot = new SKPointI(shelf.Used, shelf.Top);
                shelf.Used += width;
                return spot;
            }

            var top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (top + height > PageSide) return null;
            shelves.Add(new Shelf { Top = top, Height = height, Used = width });
            return new SKPointI(0, top);
        }

        /// <summary>Draws onto the page; the image that showed it is let go until <see cref="Publish"/>.</summary>
        public void Copy(SKImage image, SKRectI from, SKRectI to)
        {
            // Let go first, so that the surface is written in place instead of copied for the image's sake.
            Image?.Dispose();
            Image = null;
            if (!isErased) surface.Canvas.Clear();
            isErased = true;
            surface.Canvas.DrawImage(image, from, to, SKSamplingOptions.Default, Replace);
        }

        /// <summary>Makes the image that draws show what is on the page now.</summary>
        public void Publish()
        {
            Image?.Dispose();
            Image = surface.Snapshot();
            // Handed to the driver at once, while the window has nothing of the frame yet: left to the frame's first
            // hand-over, the page's drawing went first there, and the window's contents, discarded under the scenery's
            // copy, were discarded after the copy was made, so the world stood on black for that frame.
            if (surface.Context is not null) surface.Flush(submit: false);
        }

        public override void Dispose()
        {
            base.Dispose();
            surface.Dispose();
        }

        static SKSurface Surface(GRRecordingContext? device)
        {
            var pixels = new SKImageInfo(PageSide, PageSide, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            var onDevice = device is null ? null : SKSurface.Create(device, true, pixels.WithColorType(SKColorType.Rgba8888));
            return onDevice ?? SKSurface.Create(pixels);
        }

        sealed class Shelf
        {
            public int Top { get; init; }
            public int Height { get; init; }
            public int Used { get; set; }
        }
    }
}
