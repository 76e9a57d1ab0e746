using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// Holds back the pictures of the world until all of it is known, then draws them in order, leaving out those that
/// opaque pictures drawn later cover entirely, the rows and columns of an upright one that they cover, copies of one
/// picture heaped on one spot past the few in front, and what lies behind many pictures at once. A crowd of figures on
/// one spot would otherwise shade the same pixels hundreds of times, which under a software driver falls to the one
/// thread that draws that patch of the screen.
/// </summary>
/// <remarks>
/// Only the nodes that draw nothing but pictures are queued picture by picture (<see cref="Scene.Node2D.DrawsOnlyPictures"/>);
/// any other node is drawn in its turn, hides nothing and is never left out. A picture is drawn with the matrix it was
/// given and with its paint's opacity and blend mode as they were; a node whose pictures were clipped is drawn again in
/// its turn instead, since a clip cannot be carried over.
/// </remarks>
sealed class PictureQueue
{
    const float Slack = 0.01f;

    /// <summary>How many copies of one picture on one spot are drawn; those behind add nothing that can be seen.</summary>
    const int CopiesPerSpot = 4;

    /// <summary>The size, in device pixels, of the squares within which two copies count as on the same spot.</summary>
    const int Spot = 32;

    /// <summary>
    /// How many pictures in front of a patch hide what is behind it as well as an opaque one would. Where a crowd heaps up,
    /// so many figures and sparks lie over each patch, each clear only in places, that nothing behind them shows through.
    /// </summary>
    const int LayersDeep = 12;

    /// <summary>The least opacity of a picture that counts among those in front; a fainter one lets too much through.</summary>
    const float HidingAlpha = 0.5f;

    /// <summary>The size, in device pixels, of the squares whose pictures in front are counted.</summary>
    const int Patch = 8;

    /// <summary>
    /// In how many parts the world's pictures are handed to the driver as they are drawn (<see cref="FrameHandOver"/>). A
    /// third of the busiest fight's keeps the driver busy while the rest is recorded; a first part of a sixth or a fifth
    /// gained less, and one of a half left the driver waiting longer for it.
    /// </summary>
    const int HandedOverParts = 3;

    /// <summary>
    /// How many pictures a world must have to be handed over in parts, and at its end apart from the interface. Each part
    /// costs a software driver a pass over every patch of the screen that it touches; a small world is recorded before the
    /// driver could gain from starting early, and goes to it once, with the interface.
    /// </summary>
    const int PartsWorthPictures = 300;

    /// <summary>
    /// How many pixels of a row may still show behind the pictures in front for the row to count as hidden but for narrow
    /// gaps, such as the seam where two copies of a repeated picture meet, each with a soft edge.
    /// </summary>
    const int NarrowGaps = 8;

    /// <summary>The least size, in pixels, of a picture that is worth drawing in pieces around what hides it.</summary>
    const int PiecesWorthPixels = 64 * 1024;

    /// <summary>The share of a picture's shown rectangle that its pieces must save to be drawn in pieces.</summary>
    const float PiecesSaving = 0.25f;

    /// <summary>
    /// The size, in device pixels, of the blocks of the screen that a picture in a mesh is drawn over only where something of
    /// it shows. A multiple of the software driver's blocks of 4 × 4, so that two parts side by side share no block of it.
    /// </summary>
    const int Block = 16;

    const int BlocksPerWord = 64 / Block;

    const ulong BlockMask = (1UL << Block) - 1;

    /// <summary>How many blocks a picture's shown rectangle must span to be worth drawing in parts.</summary>
    const int PartsWorthBlocks = 2;

    /// <summary>The share of those blocks that the parts must leave out.</summary>
    const float PartsSaving = 0.15f;

    /// <summary>The most parts of one picture, each of which adds triangles for the driver to set up.</summary>
    const int MostShownParts = 16;

    /// <summary>
    /// The pixels that each part must spare the driver's shading, since each adds triangles that the thread which hands
    /// the frame over has the driver set up.
    /// </summary>
    const int PixelsPerPart = 512;

    [ThreadStatic] static PictureQueue? current;

    /// <summary>The lanes' own numbers, to tell those of a span from those past its end.</summary>
    static readonly Vector128<byte> Lanes = Vector128.Create((byte)0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15);

    readonly List<Item> items = [];
    readonly Dictionary<Likeness, int> copies = [];
    readonly PictureBatch batch = new();
    readonly PillMesh pills = new();
    readonly List<SKRectI> pieces = [];
    readonly List<SKRectI> shownParts = [];
    ulong[] shownBlocks = [];
    ulong[] gaps = [];
    SKPaint? lastPaint;
    bool batches;
    bool lastBatches;
    IntPtr lastFilter;
    Tone? lastTone;
    bool tones;
    ulong[] covered = [];
    ulong[] opaque = [];
    SKRectI opaqueWithin;
    byte[] depths = [];
    SKRectI area;
    int words;
    int patchColumns;
    int patchRows;
    int entry;
    int liveEntry = -1;

    /// <summary>The queue that pictures drawn on this thread now go into, if any.</summary>
    public static PictureQueue? Current => current;

    /// <summary>
    /// Whether pictures are gathered into meshes on a canvas in main memory too. Only a device's canvas gathers them by
    /// default: there each draw costs the thread that records it far more, and on the processor the triangles are sampled
    /// a little differently from a stretched image.
    /// </summary>
    public bool BatchesOnAnyCanvas { get; set; }

    /// <summary>How many pictures a world must have to be handed over in parts.</summary>
    public int PartsFrom { get; set; } = PartsWorthPictures;

    /// <summary>How many pictures and nodes the last frame queued, before any was left out.</summary>
    public int Queued { get; private set; }

    /// <summary>Whether the last frame's world was handed over in parts as it was drawn.</summary>
    public bool InParts { get; private set; }

    /// <summary>How many pictures the last frame left out, and how many it drew.</summary>
    public (int Hidden, int Drawn) Counts { get; private set; }

    /// <summary>How many of the pictures that the last frame drew it drew in pieces.</summary>
    public int InPieces { get; private set; }

    /// <summary>How many of the pictures that the last frame drew it drew only over the parts that opaque ones left in sight.</summary>
    public int InShownParts { get; private set; }

    /// <summary>Starts a frame whose clip is <paramref name="clip"/>, in device pixels.</summary>
    public void Begin(SKRectI clip)
    {
        (area, entry) = (clip, -1);
        items.Clear();
        pieces.Clear();
        words = (clip.Width + 63) / 64;
        var length = words * Math.Max(clip.Height, 0);
        if (covered.Length < length) covered = new ulong[length];
        else Array.Clear(covered, 0, length);
        if (opaque.Length < length) opaque = new ulong[length];
        else Array.Clear(opaque, 0, length);
        (patchColumns, patchRows) = ((clip.Width + Patch - 1) / Patch, (clip.Height + Patch - 1) / Patch);
        var patches = Math.Max(patchColumns * patchRows, 0);
        if (depths.Length < patches) depths = new byte[patches];
        else Array.Clear(depths, 0, patches);
    }

    /// <summary>
    /// Queues a node that draws otherwise than in pictures, to be drawn in its turn; or, for one that draws only pictures,
    /// takes the pictures that it draws until <see cref="Leave"/>.
    /// </summary>
    /// <returns>Whether the node is to draw now.</returns>
    /// <param name="onlyPills">Whether the node draws only quads that gather into the frame's <see cref="PillMesh"/>.</param>
    public bool Enter(int index, bool onlyPictures, bool onlyPills = false)
    {
        entry = index;
        if (!onlyPictures)
        {
            items.Add(new Item { Entry = index, IsNode = true, IsPills = onlyPills });
            return false;
        }

        current = this;
        return true;
    }

    public void Leave() => current = null;

    /// <summary>
    /// Lets the pictures drawn on this thread reach their canvas at once until the scope ends, as onto a picture that is
    /// itself drawn into the queue.
    /// </summary>
    public static Aside StepAside()
    {
        var queue = current;
        current = null;
        return new Aside(queue);
    }

    public readonly struct Aside(PictureQueue? queue) : IDisposable
    {
        public void Dispose() => current = queue;
    }

    /// <summary>Takes a picture instead of drawing it.</summary>
    /// <param name="covers">Whether the paint leaves opaque pixels opaque and draws over what is behind.</param>
    public void Take(SKCanvas canvas, in Raster raster, SKRect source, SKRect box, SKPaint? paint, bool covers) =>
        Take(new Placing(canvas.TotalMatrix, IsClipped(canvas)), raster, source, box, paint,
            paint?.ColorF ?? default, paint?.BlendMode ?? SKBlendMode.SrcOver, covers);

    /// <summary>
    /// Where the pictures that a node draws now stand on the device, read from its canvas once, so that a figure of many
    /// pieces can place each of them without asking the canvas again; none if its matrix has perspective.
    /// </summary>
    public bool TryPlace(SKCanvas canvas, out Placing placing)
    {
        var matrix = canvas.TotalMatrix;
        var affine = matrix is { Persp0: 0, Persp1: 0, Persp2: 1 };
        placing = affine ? new Placing(matrix, IsClipped(canvas)) : default;
        return affine;
    }

    bool IsClipped(SKCanvas canvas) => canvas.DeviceClipBounds != area || !canvas.IsClipRect;

    /// <summary>
    /// Whether a picture's bounds, placed so, lie wholly outside what the frame shows, as the canvas would find before
    /// drawing it: with a pixel to spare all round, since the canvas allows for smoothed edges.
    /// </summary>
    public bool Rejects(in SKMatrix matrix, SKRect bounds)
    {
        var mapped = Map(matrix, bounds);
        if (!float.IsFinite(mapped.Left + mapped.Top + mapped.Right + mapped.Bottom)) return true;
        return mapped.Left >= area.Right + 1 || mapped.Right <= area.Left - 1
            || mapped.Top >= area.Bottom + 1 || mapped.Bottom <= area.Top - 1;
    }

    /// <summary>Takes a picture placed by <paramref name="placing"/>, with its paint's opacity and blend given apart.</summary>
    /// <remarks>
    /// Written where the queue keeps it rather than made aside and copied in, and with its corners mapped once for both its
    /// quad and its bounds, which are the least and greatest of the same four points: a crowd's 1,400 pieces a frame.
    /// </remarks>
    public void Take(
        in Placing placing, in Raster raster, SKRect source, SKRect box, SKPaint? paint, SKColorF color, SKBlendMode blend, bool covers)
    {
        var matrix = placing.Matrix;
        var count = items.Count;
        CollectionsMarshal.SetCount(items, count + 1);
        ref var item = ref CollectionsMarshal.AsSpan(items)[count];
        var whole = new Quad(
            Map(matrix, box.Left, box.Top), Map(matrix, box.Right, box.Top),
            Map(matrix, box.Right, box.Bottom), Map(matrix, box.Left, box.Bottom));
        (item.Entry, item.IsNode, item.IsPills) = (entry, false, false);
        (item.Image, item.Source, item.Box, item.Matrix) = (raster.Image, source, box, matrix);
        (item.Paint, item.Color, item.Blend) = (paint, color, blend);
        item.Bounds = SKRectI.Intersect(Outside(BoundsOf(whole)), area);
        item.Shown = default;
        item.IsUpright = matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };
        item.IsClipped = placing.IsClipped;
        (item.Covers, item.Opaque, item.Whole) = (false, default, whole);
        (item.FirstPiece, item.Pieces, item.FirstShownPart, item.ShownParts) = (0, 0, 0, 0);

        // The opaque middle, less a pixel of the source all round, since filtering mixes in its neighbours.
        var opaque = raster.Opaque;
        if (covers && !item.IsClipped && opaque.Width > 0 && opaque.Height > 0)
        {
            var (perColumn, perRow) = (box.Width / source.Width, box.Height / source.Height);
            var middle = new SKRect(
                box.Left + opaque.Left * box.Width + perColumn, box.Top + opaque.Top * box.Height + perRow,
                box.Left + opaque.Right * box.Width - perColumn, box.Top + opaque.Bottom * box.Height - perRow);
            if (middle.Width > 0 && middle.Height > 0)
            {
                item.Covers = true;
                item.Opaque = new Quad(
                    Map(matrix, middle.Left, middle.Top), Map(matrix, middle.Right, middle.Top),
                    Map(matrix, middle.Right, middle.Bottom), Map(matrix, middle.Left, middle.Bottom));
            }
        }
    }

    /// <summary>Draws what was queued, from the back, once it is known what the front hides.</summary>
    /// <param name="drawNode">Draws a node in its turn, with its own matrix.</param>
    /// <param name="gatherPills">
    /// Gathers the quads of a node that draws only those, given the matrix of the canvas that it would be drawn on;
    /// false where the node is to be drawn in its turn instead.
    /// </param>
    public void Draw(SKCanvas canvas, Action<SKCanvas, int> drawNode, PillsGatherer? gatherPills = null)
    {
        Cull();
        var depth = canvas.Save();
        // The matrix that each node's own is concatenated onto, as its canvas is restored to it before the node draws.
        var outer = canvas.TotalMatrix;
        if (outer is not { Persp0: 0, Persp1: 0, Persp2: 1 }) gatherPills = null;
        liveEntry = -1;
        lastPaint = null;
        batches = DeviceCanvas.Is(canvas) || BatchesOnAnyCanvas;
        // Only a device draws a mesh that carries tones of its own.
        tones = DeviceCanvas.Is(canvas) && PictureBatch.Tones;
        var all = CollectionsMarshal.AsSpan(items);
        Queued = all.Length;
        InParts = all.Length >= PartsFrom;
        var part = InParts ? all.Length / HandedOverParts : 0;
        var first = -1;
        // Only a device draws a mesh at all; elsewhere a node that draws pills draws them as it would alone.
        PillMesh.Current = DeviceCanvas.Is(canvas) ? pills : null;
        for (var i = 0; i < all.Length; i++)
        {
            if (part > 0 && i % part == 0 && i > 0 && i / part < HandedOverParts)
            {
                DrawBatch(canvas, first);
                FrameHandOver.Now();
            }

            ref var item = ref all[i];
            if (item.IsNode || item.IsClipped)
            {
                // A node with a clipped picture draws all of its pictures itself, once.
                if (item.Entry == liveEntry) continue;
                // Pills gather on, after what was gathered before them.
                if (!item.IsPills || batch.Count > 0) DrawBatch(canvas, first);
                liveEntry = item.Entry;
                if (item.IsPills && gatherPills is not null && gatherPills(canvas, item.Entry, outer)) continue;
                canvas.RestoreToCount(depth);
                canvas.Save();
                drawNode(canvas, item.Entry);
                continue;
            }

            if (IsNone(item.Shown) || item.Image.Handle == IntPtr.Zero) continue;
            if (item.Pieces > 0)
            {
                DrawBatch(canvas, first);
                DrawPieces(canvas, item);
                continue;
            }

            if (item.Shown != item.Bounds) Trim(ref item);
            if (!Batches(item, out var filter, out var tone))
            {
                DrawBatch(canvas, first);
                DrawAlone(canvas, item);
                continue;
            }

            // Faded to nothing in a mesh's corners, a picture adds nothing to any pixel; through a filter of the mesh's
            // own, which could lift it, it is drawn as asked.
            if (filter == IntPtr.Zero && item.Paint is not null && PictureBatch.IsClear(item.Color.Alpha)) continue;
            if (!batch.Takes(item.Image.Handle, item.Blend, filter))
            {
                DrawBatch(canvas, first);
                batch.Start(item.Image.Handle, item.Blend, filter);
                first = i;
            }

            var m = item.Matrix;
            var box = item.Box;
            ReadOnlySpan<SKPoint> corners =
                [Map(m, box.Left, box.Top), Map(m, box.Right, box.Top), Map(m, box.Right, box.Bottom), Map(m, box.Left, box.Bottom)];
            var opacity = item.Paint is null ? 1 : item.Color.Alpha;
            if (item.ShownParts == 0)
            {
                batch.Add(item.Source, corners, opacity, tone);
                continue;
            }

            AddShownParts(item, corners, opacity, tone);
        }

        DrawBatch(canvas, first);
        PillMesh.Current = null;
        batch.Release();
        canvas.RestoreToCount(depth);
        items.Clear();
    }

    /// <summary>Adds a picture to the mesh over its shown parts only, each part its box cut to that part.</summary>
    void AddShownParts(in Item item, ReadOnlySpan<SKPoint> corners, float opacity, in Tone? tone)
    {
        var source = item.Source;
        ReadOnlySpan<SKPoint> texels =
            [new(source.Left, source.Top), new(source.Right, source.Top), new(source.Right, source.Bottom), new(source.Left, source.Bottom)];
        Span<SKPoint> places = stackalloc SKPoint[8];
        Span<SKPoint> at = stackalloc SKPoint[8];
        var added = false;
        for (var p = item.FirstShownPart; p < item.FirstShownPart + item.ShownParts; p++)
        {
            var n = Clip(corners, texels, shownParts[p], places, at);
            if (n < 3) continue;
            batch.Add(places[..n], at[..n], opacity, tone, isFurtherPart: added);
            added = true;
        }
    }

    /// <summary>
    /// Cuts a convex polygon, whose corners carry texels, to a rectangle: the corners that lie within it stay as they are,
    /// and where a side crosses the rectangle's edge a corner is put there with the texel a step along that side.
    /// </summary>
    /// <returns>How many corners the cut polygon has.</returns>
    /// <remarks>
    /// Called for every part of every picture cut so, some thousand times a frame: the corners go back and forth between
    /// two pairs of buffers rather than being copied after each edge, each corner's distance from an edge is worked out
    /// once, and an edge that every corner lies within leaves the polygon as it is and is passed over.
    /// </remarks>
    [SkipLocalsInit]
    static int Clip(ReadOnlySpan<SKPoint> places, ReadOnlySpan<SKPoint> texels, SKRectI to, Span<SKPoint> outPlaces, Span<SKPoint> outTexels)
    {
        Span<SKPoint> p0 = stackalloc SKPoint[8], t0 = stackalloc SKPoint[8], p1 = stackalloc SKPoint[8], t1 = stackalloc SKPoint[8];
        Span<float> inside = stackalloc float[8];
        places.CopyTo(p0);
        texels.CopyTo(t0);
        var n = places.Length;
        for (var edge = 0; edge < 4 && n > 0; edge++)
        {
            var within = true;
            for (var i = 0; i < n; i++)
            {
                inside[i] = Inside(edge, p0[i], to);
                within &= inside[i] >= 0;
            }

            if (within) continue;
            var m = 0;
            for (var i = 0; i < n; i++)
            {
                var next = i + 1 == n ? 0 : i + 1;
                var (a, b) = (p0[i], p0[next]);
                var (ta, tb) = (t0[i], t0[next]);
                var (da, db) = (inside[i], inside[next]);
                if (da >= 0) (p1[m], t1[m++]) = (a, ta);
                if ((da >= 0) != (db >= 0) && da != 0 && db != 0)
                {
                    var f = da / (da - db);
                    p1[m] = new SKPoint(a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f);
                    // On the edge exactly, so that the parts meet without a seam.
                    if (edge < 2) p1[m].X = edge == 0 ? to.Left : to.Right;
                    else p1[m].Y = edge == 2 ? to.Top : to.Bottom;
                    t1[m++] = new SKPoint(ta.X + (tb.X - ta.X) * f, ta.Y + (tb.Y - ta.Y) * f);
                }

                if (m >= 8) break;
            }

            n = m;
            var swap = p0;
            p0 = p1;
            p1 = swap;
            swap = t0;
            t0 = t1;
            t1 = swap;
        }

        p0[..n].CopyTo(outPlaces);
        t0[..n].CopyTo(outTexels);
        return n;
    }

    /// <summary>How far a point lies inside one edge of a rectangle: left, right, top, bottom; negative outside.</summary>
    static float Inside(int edge, SKPoint p, SKRectI r) => edge switch
    {
        0 => p.X - r.Left,
        1 => r.Right - p.X,
        2 => p.Y - r.Top,
        _ => r.Bottom - p.Y,
    };

    /// <summary>Draws the pictures gathered since <paramref name="first"/>, one alone as it was asked for.</summary>
    void DrawBatch(SKCanvas canvas, int first)
    {
        // Whatever draws now goes over the pills gathered before it.
        pills.Draw(canvas);
        if (batch.Count == 0) return;
        if (batch.Count == 1)
        {
            batch.Drop();
            DrawAlone(canvas, items[first]);
            return;
        }

        batch.Draw(canvas, items[first].Image);
    }

    /// <summary>Draws a picture whole but only within its pieces, which leaves every pixel that it draws as it was.</summary>
    void DrawPieces(SKCanvas canvas, in Item item)
    {
        for (var i = item.FirstPiece; i < item.FirstPiece + item.Pieces; i++)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(pieces[i]);
            DrawAlone(canvas, item);
            canvas.Restore();
        }
    }

    static void DrawAlone(SKCanvas canvas, in Item item)
    {
        canvas.SetMatrix(item.Matrix);
        if (item.Paint is { } paint)
        {
            paint.ColorF = item.Color;
            paint.BlendMode = item.Blend;
        }

        canvas.DrawImage(item.Image, item.Source, item.Box, Picture.Smooth, item.Paint);
    }

    /// <summary>
    /// Whether a picture can be drawn among others in one mesh, and the colour filter that it is drawn through: its paint
    /// may carry opacity, a blend mode and a colour filter, nothing else, and its matrix no perspective. A colour filter
    /// whose effect is known as a tone is carried by the picture's corners instead, and the mesh has none of its own.
    /// </summary>
    bool Batches(in Item item, out IntPtr filter, out Tone? tone)
    {
        (filter, tone) = (IntPtr.Zero, null);
        if (!batches || item.Matrix is not { Persp0: 0, Persp1: 0 }) return false;
        if (item.Paint is not { } paint) return true;
        // A node's pictures share its paint, and only their opacity and blend mode change between them.
        if (paint != lastPaint)
        {
            lastPaint = paint;
            lastBatches = paint is { Shader: null, MaskFilter: null, ImageFilter: null, IsAntialias: false };
            lastFilter = lastBatches ? PictureBatch.FilterOf(paint) : IntPtr.Zero;
            lastTone = null;
            if (tones && lastFilter != IntPtr.Zero && Tones.TryGet(lastFilter, out var known))
                (lastFilter, lastTone) = (IntPtr.Zero, known);
        }

        (filter, tone) = (lastFilter, lastTone);
        return lastBatches;
    }

    /// <summary>Goes through the pictures from the front, noting what of each still shows.</summary>
    void Cull()
    {
        var all = CollectionsMarshal.AsSpan(items);
        // The pictures of a node that draws again in its turn are all left to it. A node's pictures lie together.
        for (var i = 0; i < all.Length; i++)
        {
            if (!all[i].IsClipped || all[i].IsNode) continue;
            for (var j = i - 1; j >= 0 && all[j].Entry == all[i].Entry; j--) all[j].IsClipped = true;
            for (var j = i + 1; j < all.Length && all[j].Entry == all[i].Entry; j++) all[j].IsClipped = true;
        }

        var (hidden, drawn) = (0, 0);
        (InPieces, InShownParts) = (0, 0);
        shownParts.Clear();
        copies.Clear();
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref var item = ref all[i];
            if (item.IsNode || item.IsClipped) continue;
            // A copy with enough like it in front is left out whether or not it shows, so it is not searched at all.
            ref var copiesInFront = ref CopiesInFront(item);
            item.Shown = copiesInFront >= CopiesPerSpot ? SKRectI.Empty : Uncovered(item.Bounds);
            if (!IsNone(item.Shown)) copiesInFront++;
            if (IsNone(item.Shown))
            {
                hidden++;
                continue;
            }

            drawn++;
            if ((long)item.Shown.Width * item.Shown.Height >= PiecesWorthPixels) Split(ref item);
            if (item.Pieces == 0) FindShownParts(ref item);
            if (item.Covers) CoverWhereDrawn(item);
            if (item.Blend == SKBlendMode.SrcOver && (item.Paint is null || item.Color.Alpha >= HidingAlpha)) Deepen(item.Whole);
        }

        Counts = (hidden, drawn);
    }

    /// <summary>
    /// Notes the parts of a picture that opaque pictures in front do not hide, as rectangles of whole blocks of the screen,
    /// where they hide enough of it: in a crowd most pictures that show at all show only at an edge, and the rest of each
    /// would be shaded under what hides it. Only opaque pictures count here: what many fainter pictures in front are
    /// counted to hide is left out only with a picture that they hide wholly, as before, since at a picture's edge some
    /// of it still shows through them.
    /// </summary>
    void FindShownParts(ref Item item)
    {
        var shown = item.Bounds;
        var (left, top) = ((shown.Left - area.Left) / Block, (shown.Top - area.Top) / Block);
        var (right, bottom) = ((shown.Right - area.Left + Block - 1) / Block, (shown.Bottom - area.Top + Block - 1) / Block);
        var (columns, rows) = (right - left, bottom - top);
        if (columns * rows < PartsWorthBlocks || columns > 64) return;
        if (shownBlocks.Length < rows) shownBlocks = new ulong[rows];
        Array.Clear(shownBlocks, 0, rows);
        // A word of a row holds four blocks' columns: each quarter of it with a pixel in sight puts its block in sight.
        // The rows of a block are first gathered word by word, what is in sight in any of them, and the blocks read off
        // that once for the block rather than once for each of its rows; a row in sight all across puts every block of
        // its block row in sight, and the rest of those rows are passed over. Blocks only ever come into sight, so once
        // too many of them have for the parts to pay, the rest need not be looked at.
        var (from, to) = (shown.Left - area.Left, shown.Right - area.Left);
        var (firstWord, lastWord) = (from >> 6, (to - 1) >> 6);
        var length = lastWord - firstWord + 1;
        Span<ulong> inSight = stackalloc ulong[length];
        Span<ulong> masks = stackalloc ulong[length];
        for (var word = 0; word < length; word++) masks[word] = Mask(firstWord + word, from, to);
        var most = columns * rows * (1 - PartsSaving);
        var count = 0;
        for (var y = shown.Top; y < shown.Bottom;)
        {
            var blockRow = (y - area.Top) / Block;
            var end = Math.Min(shown.Bottom, area.Top + (blockRow + 1) * Block);
            inSight.Clear();
            for (; y < end; y++)
            {
                var row = opaque.AsSpan(RowOf(y) + firstWord, length);
                var all = true;
                for (var word = 0; word < length; word++)
                {
                    inSight[word] |= ~row[word];
                    all &= (inSight[word] & masks[word]) == masks[word];
                }

                if (all) y = end - 1;
            }

            ref var blocks = ref shownBlocks[blockRow - top];
            for (var word = 0; word < length; word++)
            {
                var bits = inSight[word] & masks[word];
                if (bits == 0) continue;
                for (var quarter = 0; quarter < BlocksPerWord; quarter++)
                {
                    if ((bits >> (quarter * Block) & BlockMask) != 0) blocks |= 1UL << ((firstWord + word) * BlocksPerWord + quarter - left);
                }
            }

            count += BitOperations.PopCount(blocks);
            if (count > most) return;
        }

        var start = shownParts.Count;
        // Runs of blocks along each row of blocks, each joined with the same run in the row above.
        for (var row = 0; row < rows; row++)
        {
            var mask = shownBlocks[row];
            while (mask != 0)
            {
                var first = BitOperations.TrailingZeroCount(mask);
                var run = BitOperations.TrailingZeroCount(~(mask >> first));
                mask = run == 64 ? 0 : mask & ~(((1UL << run) - 1) << first);
                var part = SKRectI.Intersect(shown, new SKRectI(
                    area.Left + (left + first) * Block, area.Top + (top + row) * Block,
                    area.Left + (left + first + run) * Block, area.Top + (top + row + 1) * Block));
                var joined = false;
                for (var i = start; i < shownParts.Count; i++)
                {
                    var above = shownParts[i];
                    if (above.Left != part.Left || above.Right != part.Right || above.Bottom != part.Top) continue;
                    shownParts[i] = new SKRectI(above.Left, above.Top, above.Right, part.Bottom);
                    joined = true;
                    break;
                }

                if (!joined) shownParts.Add(part);
            }
        }

        var saved = (columns * rows - count) * Block * Block;
        if (shownParts.Count - start > MostShownParts || saved < PixelsPerPart * (shownParts.Count - start))
        {
            shownParts.RemoveRange(start, shownParts.Count - start);
            return;
        }

        (item.FirstShownPart, item.ShownParts) = (start, shownParts.Count - start);
        InShownParts++;
    }

    /// <summary>
    /// How many copies of the picture, drawn the same way on nearly the same spot, lie in front of it and show: past a few,
    /// the rest are left out, since a crowd of one kind of monster and the sparks on each of them would otherwise heap up
    /// by the hundred on a few pixels. The count is held where it is kept, to be raised if this one shows.
    /// </summary>
    ref int CopiesInFront(in Item item)
    {
        var bounds = item.Bounds;
        var likeness = new Likeness(
            item.Image.Handle, item.Source, item.Color, item.Blend,
            (bounds.Left + bounds.Right) / (2 * Spot), (bounds.Top + bounds.Bottom) / (2 * Spot), bounds.Width / Spot, bounds.Height / Spot);
        return ref CollectionsMarshal.GetValueRefOrAddDefault(copies, likeness, out _);
    }

    /// <summary>
    /// Cuts a large picture into pieces where what lies in front hides all of its lower rows but for narrow gaps: a band
    /// over all the rows that show more, and a strip down each gap. Behind a ground repeated across the screen, a sky
    /// would otherwise be drawn to the bottom of the screen for the sake of the seams between the ground's copies.
    /// </summary>
    void Split(ref Item item)
    {
        var shown = item.Shown;
        var (from, to) = (shown.Left - area.Left, shown.Right - area.Left);
        if (gaps.Length < words) gaps = new ulong[words];
        Array.Clear(gaps, 0, words);
        var band = shown.Bottom;
        while (band > shown.Top && ClearCount(RowOf(band - 1), from, to) <= NarrowGaps)
        {
            var row = RowOf(band - 1);
            for (var word = from >> 6; word <= (to - 1) >> 6; word++) gaps[word] |= ~covered[row + word] & Mask(word, from, to);
            band--;
        }

        if (band == shown.Bottom) return;
        var start = pieces.Count;
        var kept = 0L;
        if (band > shown.Top)
        {
            pieces.Add(new SKRectI(shown.Left, shown.Top, shown.Right, band));
            kept += (long)shown.Width * (band - shown.Top);
        }

        // Each run of columns that shows in some lower row, as one strip down the rows below the band.
        for (var x = from; x < to;)
        {
            if ((gaps[x >> 6] & (1UL << (x & 63))) == 0)
            {
                x++;
                continue;
            }

            var end = x;
            while (end < to && (gaps[end >> 6] & (1UL << (end & 63))) != 0) end++;
            pieces.Add(new SKRectI(x + area.Left, band, end + area.Left, shown.Bottom));
            kept += (long)(end - x) * (shown.Bottom - band);
            x = end;
        }

        if (kept > (1 - PiecesSaving) * shown.Width * shown.Height)
        {
            pieces.RemoveRange(start, pieces.Count - start);
            return;
        }

        (item.FirstPiece, item.Pieces) = (start, pieces.Count - start);
        InPieces++;
    }

    int ClearCount(int row, int from, int to)
    {
        var count = 0;
        for (var word = from >> 6; word <= (to - 1) >> 6; word++)
            count += BitOperations.PopCount(~covered[row + word] & Mask(word, from, to));
        return count;
    }

    /// <summary>Narrows an upright picture to what still shows, with a pixel of the source to spare.</summary>
    static void Trim(ref Item item)
    {
        if (!item.IsUpright || !item.Matrix.TryInvert(out var inverse)) return;
        var (source, box) = (item.Source, item.Box);
        var shown = inverse.MapRect(item.Shown);
        var (perColumn, perRow) = (box.Width / source.Width, box.Height / source.Height);
        shown.Inflate(perColumn, perRow);
        var kept = SKRect.Intersect(box, shown);
        if (kept.Width <= 0 || kept.Height <= 0) return;
        item.Source = new SKRect(
            source.Left + (kept.Left - box.Left) / perColumn, source.Top + (kept.Top - box.Top) / perRow,
            source.Right - (box.Right - kept.Right) / perColumn, source.Bottom - (box.Bottom - kept.Bottom) / perRow);
        item.Box = kept;
    }

    /// <summary>
    /// The matrix that a canvas holds once <paramref name="local"/> is concatenated onto <paramref name="outer"/>, both
    /// without perspective, worked out as the library works it out, to the bit: its four by four product, whose sums run
    /// from the last column to the first.
    /// </summary>
    public static SKMatrix Concat(in SKMatrix outer, in SKMatrix local)
    {
        var (a, b) = (outer, local);
        return new SKMatrix(
            a.ScaleX * b.ScaleX + a.SkewX * b.SkewY,
            a.ScaleX * b.SkewX + a.SkewX * b.ScaleY,
            a.ScaleX * b.TransX + (a.SkewX * b.TransY + a.TransX),
            a.SkewY * b.ScaleX + a.ScaleY * b.SkewY,
            a.SkewY * b.SkewX + a.ScaleY * b.ScaleY,
            a.SkewY * b.TransX + (a.ScaleY * b.TransY + a.TransY),
            0, 0, 1);
    }

    /// <summary>Gathers the quads of a node that draws only those, placed by the matrix that its canvas would be given.</summary>
    internal delegate bool PillsGatherer(SKCanvas canvas, int entry, in SKMatrix outer);

    /// <summary>Where a node's pictures stand on the device, and whether its canvas clips them.</summary>
    public readonly record struct Placing(SKMatrix Matrix, bool IsClipped);

    // Mapped here rather than by the library, which would cost a call into it for each point; and inlined, since the
    // pieces' corners are mapped a dozen times for each piece.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static SKPoint Map(in SKMatrix m, float x, float y) => m is { Persp0: 0, Persp1: 0 }
        ? new SKPoint(m.ScaleX * x + m.SkewX * y + m.TransX, m.SkewY * x + m.ScaleY * y + m.TransY)
        : m.MapPoint(x, y);

    static SKRect Map(in SKMatrix m, SKRect rect) => BoundsOf(new Quad(
        Map(m, rect.Left, rect.Top), Map(m, rect.Right, rect.Top), Map(m, rect.Right, rect.Bottom), Map(m, rect.Left, rect.Bottom)));

    /// <summary>The least and greatest of a quad's corners, taken in the order of its sides.</summary>
    static SKRect BoundsOf(in Quad quad)
    {
        var (a, b, c, d) = (quad.A, quad.B, quad.C, quad.D);
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    static bool IsNone(SKRectI rect) => rect.Width <= 0 || rect.Height <= 0;

    static SKRectI Outside(SKRect rect) => new(
        (int)MathF.Floor(rect.Left), (int)MathF.Floor(rect.Top), (int)MathF.Ceiling(rect.Right), (int)MathF.Ceiling(rect.Bottom));

    /// <summary>The smallest rectangle that holds every pixel of <paramref name="bounds"/> that nothing covers yet.</summary>
    /// <remarks>
    /// Most pictures are clear of everything in front, or hidden wholly: the first and last rows that show are sought from
    /// either end, and the rows between only searched where they could still widen the rectangle.
    /// </remarks>
    SKRectI Uncovered(SKRectI bounds)
    {
        if (IsNone(bounds)) return SKRectI.Empty;
        var (from, to) = (bounds.Left - area.Left, bounds.Right - area.Left);
        // A hidden picture's every row is looked at, so the rows are first only asked whether anything shows, with the
        // masks of their two ends worked out once.
        var span = new RowSpan(from, to);
        var top = bounds.Top;
        while (top < bounds.Bottom && !Shows(RowOf(top), span)) top++;
        if (top == bounds.Bottom) return SKRectI.Empty;
        var left = FirstClear(RowOf(top), from, to);

        var bottom = bounds.Bottom - 1;
        while (bottom > top && !Shows(RowOf(bottom), span)) bottom--;
        var right = LastClear(RowOf(top), from, to) + 1;
        for (var y = top + 1; y <= bottom && (left > from || right < to); y++)
        {
            var row = RowOf(y);
            if (left > from && FirstClear(row, from, left) is >= 0 and var first) left = first;
            if (right < to && LastClear(row, right, to) is >= 0 and var last) right = last + 1;
        }

        return new SKRectI(left + area.Left, top, right + area.Left, bottom + 1);
    }

    /// <summary>The words that pixels [from, to) of a row fall in, and the masks of the first and last of them.</summary>
    readonly struct RowSpan(int from, int to)
    {
        public readonly int First = from >> 6;
        public readonly int Last = (to - 1) >> 6;
        public readonly ulong FirstMask = Mask(from >> 6, from, to);
        public readonly ulong LastMask = Mask((to - 1) >> 6, from, to);
    }

    /// <summary>Whether any pixel of a row within the span is not covered.</summary>
    bool Shows(int row, in RowSpan span) => Shows(covered, row, span);

    /// <summary>Whether any pixel of a row within the span is not marked in <paramref name="mask"/>.</summary>
    static bool Shows(ulong[] mask, int row, in RowSpan span)
    {
        if ((~mask[row + span.First] & span.FirstMask) != 0) return true;
        if (span.First == span.Last) return false;
        if ((~mask[row + span.Last] & span.LastMask) != 0) return true;
        for (var word = span.First + 1; word < span.Last; word++)
        {
            if (mask[row + word] != ulong.MaxValue) return true;
        }

        return false;
    }

    int RowOf(int y) => (y - area.Top) * words;

    /// <summary>Marks the pixels whose centres lie inside a convex quadrilateral.</summary>
    void Cover(in Quad quad)
    {
        var top = Math.Max(area.Top, (int)MathF.Floor(quad.Top));
        var bottom = Math.Min(area.Bottom, (int)MathF.Ceiling(quad.Bottom));
        if (quad.IsUpright)
        {
            // Every row that an upright shape crosses, it crosses over the same columns.
            if (!quad.UprightSpan(out var left, out var right)) return;
            var first = Math.Max(area.Left, (int)MathF.Ceiling(left - 0.5f + Slack)) - area.Left;
            var last = Math.Min(area.Right - 1, (int)MathF.Floor(right - 0.5f - Slack)) - area.Left;
            if (last >= first) CoverUpright(quad, top, bottom, first, last + 1);
            return;
        }

        // A picture that reaches into the frame by less than its soft edge has its opaque middle wholly beyond it.
        if (top >= bottom) return;
        // A turned shape: each side crosses the rows of its own stretch, found once, and is crossed only on those.
        Span<Side> sides = [new(quad.A, quad.B, top, bottom), new(quad.B, quad.C, top, bottom),
            new(quad.C, quad.D, top, bottom), new(quad.D, quad.A, top, bottom)];
        for (var y = top; y < bottom; y++)
        {
            var (from, to) = (float.MaxValue, float.MinValue);
            foreach (ref readonly var side in sides)
            {
                if (y < side.FirstRow || y >= side.EndRow) continue;
                var x = side.At(y + 0.5f);
                (from, to) = (MathF.Min(from, x), MathF.Max(to, x));
            }

            if (!(to > from)) continue;
            // A pixel counts when its centre is inside, with a little to spare for rounding.
            var first = Math.Max(area.Left, (int)MathF.Ceiling(from - 0.5f + Slack));
            var last = Math.Min(area.Right - 1, (int)MathF.Floor(to - 0.5f - Slack));
            if (last >= first) CoverRow(y - area.Top, first - area.Left, last - area.Left + 1);
        }
    }

    /// <summary>
    /// Marks the pixels [from, to) of row <paramref name="y"/> of the frame as hidden by an opaque picture, and so as
    /// covered too.
    /// </summary>
    void CoverRow(int y, int from, int to)
    {
        var row = y * words;
        Mark(covered, row, from, to);
        if (y < opaqueWithin.Top || y >= opaqueWithin.Bottom) return;
        (from, to) = (Math.Max(from, opaqueWithin.Left), Math.Min(to, opaqueWithin.Right));
        if (to > from) Mark(opaque, row, from, to);
    }

    /// <summary>Marks the pixels [from, to) of a row, with the masks of its two end words made by shifts alone.</summary>
    internal static void Mark(ulong[] bits, int row, int from, int to)
    {
        var (first, last) = (from >> 6, (to - 1) >> 6);
        var (low, high) = (ulong.MaxValue << (from & 63), ulong.MaxValue >> (63 - ((to - 1) & 63)));
        ref var word = ref bits[row + first];
        if (first == last)
        {
            word |= low & high;
            return;
        }

        word |= low;
        for (var between = row + first + 1; between < row + last; between++) bits[between] = ulong.MaxValue;
        bits[row + last] |= high;
    }

    /// <summary>
    /// Counts a picture as lying in front of each patch that it spans wholly, and marks a patch that enough pictures now lie
    /// in front of as covered, so that what is behind it is left out or narrowed as behind an opaque picture.
    /// </summary>
    void Deepen(in Quad quad)
    {
        var top = Math.Max(0, (int)MathF.Ceiling((quad.Top - area.Top) / Patch));
        var bottom = Math.Min(patchRows, (int)MathF.Floor((quad.Bottom - area.Top) / Patch));
        var upright = quad.IsUpright;
        var (uprightFirst, uprightLast) = (0, 0);
        if (upright)
        {
            // Every row that an upright shape crosses, it crosses over the same columns.
            if (!quad.UprightSpan(out var left, out var right)) return;
            uprightFirst = Math.Max(0, (int)MathF.Ceiling((left - area.Left) / Patch));
            uprightLast = Math.Min(patchColumns, (int)MathF.Floor((right - area.Left) / Patch));
            if (uprightLast <= uprightFirst) return;
        }

        for (var row = top; row < bottom; row++)
        {
            var (upper, lower) = (area.Top + row * Patch, area.Top + (row + 1) * Patch);
            int first, last;
            if (upright)
            {
                if (!quad.Crosses(upper + Slack) || !quad.Crosses(lower - Slack)) continue;
                (first, last) = (uprightFirst, uprightLast);
            }
            else
            {
                if (!quad.Span(upper + Slack, out var from, out var to) || !quad.Span(lower - Slack, out var from2, out var to2)) continue;
                first = Math.Max(0, (int)MathF.Ceiling((MathF.Max(from, from2) - area.Left) / Patch));
                last = Math.Min(patchColumns, (int)MathF.Floor((MathF.Min(to, to2) - area.Left) / Patch));
            }

            // Sixteen patches' counts at a time, the lanes past the span's end written back as they were; the last few
            // patches of the frame, which sixteen lanes would read beyond, one by one.
            const int lanes = 16;
            var column = first;
            for (; column < last && row * patchColumns + column + lanes <= depths.Length; column += lanes)
            {
                ref var start = ref depths[row * patchColumns + column];
                var old = Vector128.LoadUnsafe(ref start);
                var within = Vector128.LessThan(Lanes, Vector128.Create((byte)Math.Min(lanes, last - column)));
                var below = Vector128.LessThan(old, Vector128.Create((byte)LayersDeep)) & within;
                var raised = old + (below & Vector128<byte>.One);
                raised.StoreUnsafe(ref start);
                var reached = (Vector128.Equals(raised, Vector128.Create((byte)LayersDeep)) & below).ExtractMostSignificantBits();
                for (; reached != 0; reached &= reached - 1) CoverPatch(column + BitOperations.TrailingZeroCount(reached), upper, lower);
            }

            for (; column < last; column++)
            {
                ref var depth = ref depths[row * patchColumns + column];
                if (depth >= LayersDeep) continue;
                if (++depth == LayersDeep) CoverPatch(column, upper, lower);
            }
        }
    }

    /// <summary>Marks a patch that enough pictures lie in front of as covered: it lies within one word of each of its rows.</summary>
    void CoverPatch(int column, int upper, int lower)
    {
        var (left, right) = (column * Patch, Math.Min((column + 1) * Patch, area.Width));
        var (word, mask) = (left >> 6, Mask(left >> 6, left, right));
        for (var y = upper; y < Math.Min(lower, area.Bottom); y++) covered[(y - area.Top) * words + word] |= mask;
    }

    /// <summary>
    /// Marks the pixels [from, to) of the rows of [top, bottom) whose middles an upright shape crosses, as hidden by an
    /// opaque picture and so as covered too: the same columns on every row, so their words' masks, and the columns of them
    /// within what the picture draws, are worked out once.
    /// </summary>
    void CoverUpright(in Quad quad, int top, int bottom, int from, int to)
    {
        var span = new RowSpan(from, to);
        var (opaqueFrom, opaqueTo) = (Math.Max(from, opaqueWithin.Left), Math.Min(to, opaqueWithin.Right));
        var marksOpaque = opaqueTo > opaqueFrom;
        var opaqueSpan = marksOpaque ? new RowSpan(opaqueFrom, opaqueTo) : span;
        for (var y = top; y < bottom; y++)
        {
            if (!quad.Crosses(y + 0.5f)) continue;
            var (within, row) = (y - area.Top, (y - area.Top) * words);
            Set(covered, row, span);
            if (marksOpaque && within >= opaqueWithin.Top && within < opaqueWithin.Bottom) Set(opaque, row, opaqueSpan);
        }
    }

    /// <summary>Marks a row's pixels within a span whose words' masks are worked out already.</summary>
    static void Set(ulong[] bits, int row, in RowSpan span)
    {
        ref var first = ref bits[row + span.First];
        if (span.First == span.Last)
        {
            first |= span.FirstMask & span.LastMask;
            return;
        }

        first |= span.FirstMask;
        var between = span.Last - span.First - 1;
        if (between > 0) bits.AsSpan(row + span.First + 1, between).Fill(ulong.MaxValue);
        bits[row + span.Last] |= span.LastMask;
    }

    /// <summary>
    /// Marks what an opaque picture hides: as covered all of its opaque middle, and as hidden by something opaque only what
    /// of it is drawn, its shown rectangle or its pieces. Where it is narrowed or cut away, the pictures that many fainter
    /// ones in front hide are all that lie over what is behind, and some of that still shows through them.
    /// </summary>
    void CoverWhereDrawn(in Item item)
    {
        if (item.Pieces == 0)
        {
            opaqueWithin = Relative(item.Shown);
            Cover(item.Opaque);
            return;
        }

        for (var i = item.FirstPiece; i < item.FirstPiece + item.Pieces; i++)
        {
            opaqueWithin = Relative(pieces[i]);
            Cover(item.Opaque);
        }
    }

    SKRectI Relative(SKRectI rect) => new(rect.Left - area.Left, rect.Top - area.Top, rect.Right - area.Left, rect.Bottom - area.Top);

    /// <summary>The first pixel of [from, to) in a row that nothing covers, or -1; whole words are searched at once.</summary>
    int FirstClear(int row, int from, int to)
    {
        var (first, last) = (from >> 6, (to - 1) >> 6);
        var clear = ~covered[row + first] & Mask(first, from, to);
        if (clear != 0) return first * 64 + BitOperations.TrailingZeroCount(clear);
        if (first == last) return -1;
        if (last - first > 1 && covered.AsSpan(row + first + 1, last - first - 1).IndexOfAnyExcept(ulong.MaxValue) is >= 0 and var open)
            return (first + 1 + open) * 64 + BitOperations.TrailingZeroCount(~covered[row + first + 1 + open]);
        clear = ~covered[row + last] & Mask(last, from, to);
        return clear != 0 ? last * 64 + BitOperations.TrailingZeroCount(clear) : -1;
    }

    int LastClear(int row, int from, int to)
    {
        for (var word = (to - 1) >> 6; word >= from >> 6; word--)
        {
            var clear = ~covered[row + word] & Mask(word, from, to);
            if (clear != 0) return word * 64 + 63 - BitOperations.LeadingZeroCount(clear);
        }

        return -1;
    }

    /// <summary>The bits of one word that fall within [from, to).</summary>
    static ulong Mask(int word, int from, int to)
    {
        var low = Math.Max(from - word * 64, 0);
        var high = Math.Min(to - word * 64, 64);
        var upper = high == 64 ? ulong.MaxValue : (1UL << high) - 1;
        return upper & ~((1UL << low) - 1);
    }

    record struct Item
    {
        public int Entry;
        public bool IsNode;
        public bool IsPills;
        public SKImage Image;
        public SKRect Source;
        public SKRect Box;
        public SKMatrix Matrix;
        public SKPaint? Paint;
        public SKColorF Color;
        public SKBlendMode Blend;
        public SKRectI Bounds;
        public SKRectI Shown;
        public bool IsUpright;
        public bool IsClipped;
        public bool Covers;
        public int FirstPiece;
        public int Pieces;
        public Quad Opaque;
        public Quad Whole;
        public int FirstShownPart;
        public int ShownParts;
    }

    /// <summary>What makes two pictures copies of each other on one spot.</summary>
    /// <remarks>
    /// Hashed on its whole numbers alone, and compared as its fields compare, so that a frame's thousand look-ups do not
    /// go through a comparer for each field.
    /// </remarks>
    readonly struct Likeness(
        IntPtr image, SKRect source, SKColorF color, SKBlendMode blend, int x, int y, int width, int height) : IEquatable<Likeness>
    {
        readonly IntPtr image = image;
        readonly SKRect source = source;
        readonly SKColorF color = color;
        readonly SKBlendMode blend = blend;
        readonly int x = x, y = y, width = width, height = height;

        public bool Equals(Likeness other) =>
            image == other.image && x == other.x && y == other.y && width == other.width && height == other.height
            && blend == other.blend && source == other.source && color == other.color;

        public override bool Equals(object? obj) => obj is Likeness other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(image, x, y, width, height, blend);
    }

    /// <summary>
    /// A side of a shape from <c>P</c> to <c>Q</c>, with the rows whose middles it crosses: those at or below the upper end
    /// and above the lower one, as <see cref="Quad.Span"/> finds them line by line, and crossed where it finds them.
    /// </summary>
    readonly struct Side
    {
        readonly SKPoint p;
        readonly float rise;
        readonly float run;

        public Side(SKPoint p, SKPoint q, int top, int bottom)
        {
            (this.p, rise, run) = (p, q.Y - p.Y, q.X - p.X);
            var (upper, lower) = (MathF.Min(p.Y, q.Y), MathF.Max(p.Y, q.Y));
            // Neither level nor, with a coordinate that is not a number, crossed at all.
            if (!(upper < lower))
            {
                (FirstRow, EndRow) = (bottom, bottom);
                return;
            }

            FirstRow = FirstAtOrBelow(upper, top, bottom);
            EndRow = FirstAtOrBelow(lower, FirstRow, bottom);
        }

        public int FirstRow { get; }

        public int EndRow { get; }

        public float At(float y) => p.X + (y - p.Y) / rise * run;

        /// <summary>The first row from <paramref name="from"/> whose middle is not above <paramref name="level"/>.</summary>
        static int FirstAtOrBelow(float level, int from, int to)
        {
            var row = (int)Math.Clamp(MathF.Ceiling(level - 0.5f), from, to);
            while (row > from && row - 1 + 0.5f >= level) row--;
            while (row < to && row + 0.5f < level) row++;
            return row;
        }
    }

    /// <summary>Four corners in order around a convex shape.</summary>
    readonly record struct Quad(SKPoint A, SKPoint B, SKPoint C, SKPoint D)
    {
        public float Top => MathF.Min(MathF.Min(A.Y, B.Y), MathF.Min(C.Y, D.Y));

        public float Bottom => MathF.Max(MathF.Max(A.Y, B.Y), MathF.Max(C.Y, D.Y));

        /// <summary>
        /// Whether the shape stands upright, its first side level: then only its two upright sides can cross a level line,
        /// both over the same rows, each where it stands, so a crossing is known without working it out edge by edge.
        /// </summary>
        public bool IsUpright => A.Y == B.Y && C.Y == D.Y && B.X == C.X && D.X == A.X;

        /// <summary>For an upright shape, the columns that every level line it crosses crosses it between.</summary>
        public bool UprightSpan(out float from, out float to)
        {
            (from, to) = (MathF.Min(B.X, A.X), MathF.Max(B.X, A.X));
            return to > from;
        }

        /// <summary>For an upright shape, whether a level line crosses it.</summary>
        public bool Crosses(float y) => (y < B.Y) != (y < C.Y);

        /// <summary>Where a horizontal line crosses the shape.</summary>
        public bool Span(float y, out float from, out float to)
        {
            if (IsUpright)
            {
                if (!Crosses(y))
                {
                    (from, to) = (float.MaxValue, float.MinValue);
                    return false;
                }

                return UprightSpan(out from, out to);
            }

            (from, to) = (float.MaxValue, float.MinValue);

            Cross(A, B, y, ref from, ref to);
            Cross(B, C, y, ref from, ref to);
            Cross(C, D, y, ref from, ref to);
            Cross(D, A, y, ref from, ref to);
            return to > from;
        }

        static void Cross(SKPoint p, SKPoint q, float y, ref float from, ref float to)
        {
            if ((y < p.Y) == (y < q.Y)) return;
            var x = p.X + (y - p.Y) / (q.Y - p.Y) * (q.X - p.X);
            (from, to) = (MathF.Min(from, x), MathF.Max(to, x));
        }
    }
}
