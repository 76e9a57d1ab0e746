using System.Numerics;
using System.Runtime.InteropServices;
using Everward.Engine.Scene;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>Draws every visible <see cref="Node2D"/> of a game, back to front, as its camera sees it.</summary>
public sealed class WorldRenderer
{
    static readonly Matrix3x2 ArtToUnits = Matrix3x2.CreateScale(1 / Node2D.PixelsPerUnit, -1 / Node2D.PixelsPerUnit);

    readonly List<Entry> entries = [];
    SortKey[] keys = [];
    Entry[] sorted = [];
    readonly PictureQueue queue = new();
    readonly Action<SKCanvas, int> drawEntry;
    readonly PictureQueue.PillsGatherer gatherPills;
    GameRuntime? drawing;

    public WorldRenderer() => (drawEntry, gatherPills) = (DrawEntry, GatherPills);

    /// <summary>
    /// Whether pictures that opaque ones in front of them hide are left out. The frame looks the same either way; off, it
    /// is drawn picture by picture as the nodes ask.
    /// </summary>
    public bool LeavesOutHidden { get; set; } = true;

    /// <summary>Whether the world's pictures are gathered into meshes on a canvas in main memory too, as on a device's.</summary>
    internal bool BatchesOnAnyCanvas
    {
        get => queue.BatchesOnAnyCanvas;
        set => queue.BatchesOnAnyCanvas = value;
    }

    /// <summary>How many pictures a world must have to be handed over in parts; for tests.</summary>
    internal int HandsOverInPartsFrom
    {
        get => queue.PartsFrom;
        set => queue.PartsFrom = value;
    }

    /// <summary>How many pictures the last frame left out as hidden, and how many it drew.</summary>
    public (int Hidden, int Drawn) PictureCounts => queue.Counts;

    /// <summary>How many pictures the last frame drew only around what hides them, in pieces.</summary>
    public int PicturesInPieces => queue.InPieces;

    /// <summary>
    /// How many of them the last frame found in sight only in parts where opaque pictures lie in front, which a mesh draws
    /// over those parts alone.
    /// </summary>
    public int PicturesInShownParts => queue.InShownParts;

    /// <param name="canvas">A canvas on which the screen measures 1920×1080.</param>
    public void Draw(SKCanvas canvas, GameRuntime runtime)
    {
        if (!runtime.Camera.Draws)
            return;

        Collect(runtime.Root, Matrix3x2.Identity, 0, float.PositiveInfinity);
        Sort();
        drawing = runtime;
        var inParts = false;
        try
        {
            var clip = canvas.DeviceClipBounds;
            if (!LeavesOutHidden || clip.Width <= 0 || clip.Height <= 0)
            {
                for (var i = 0; i < entries.Count; i++) DrawEntry(canvas, i);
                return;
            }

            queue.Begin(clip);
            for (var i = 0; i < entries.Count; i++)
            {
                if (!queue.Enter(i, entries[i].Node.QueuesPictures, entries[i].Node.GathersPills)) continue;
                try
                {
                    DrawEntry(canvas, i);
                }
                finally
                {
                    queue.Leave();
                }
            }

            queue.Draw(canvas, drawEntry, gatherPills);
            inParts = queue.InParts;
            WindowFrame.NoteWorld(queue.Queued);
        }
        finally
        {
            drawing = null;
            entries.Clear();
            if (inParts) FrameHandOver.Now();
        }
    }

    void DrawEntry(SKCanvas canvas, int index)
    {
        var entry = entries[index];
        var m = ArtToUnits * entry.Matrix * drawing!.Camera.ViewMatrix;
        var depth = canvas.Save();
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        try
        {
            entry.Node.Draw(canvas);
        }
        catch (Exception exception)
        {
            drawing.Report(exception);
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Gathers a node's quads with the matrix that <see cref="DrawEntry"/> would give its canvas, worked out as the library
    /// works it out, rather than concatenated onto the canvas and read back, which a crowd's hundred gauges would each
    /// pay for in calls into the library.
    /// </summary>
    bool GatherPills(SKCanvas canvas, int index, in SKMatrix outer)
    {
        var entry = entries[index];
        if (entry.Node is not { GathersPills: true } node) return false;
        var m = ArtToUnits * entry.Matrix * drawing!.Camera.ViewMatrix;
        var device = PictureQueue.Concat(outer, new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        try
        {
            return node.TryGatherPills(canvas, device);
        }
        catch (Exception exception)
        {
            drawing.Report(exception);
            return true;
        }
    }

    void Collect(Node node, Matrix3x2 matrix, int layer, float depth)
    {
        if (!node.IsActive || node is Node2D { Visible: false })
            return;

        if (node is Node2D placed)
        {
            matrix = placed.LocalMatrix * matrix;
            layer = placed.Layer ?? layer;
            depth = placed.SortByY ? matrix.Translation.Y : depth;
            if (keys.Length == entries.Count) Array.Resize(ref keys, Math.Max(256, keys.Length * 2));
            keys[entries.Count] = new SortKey(layer, -depth, placed.Order, entries.Count);
            entries.Add(new Entry(placed, matrix));
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], matrix, layer, depth);
    }

    /// <summary>Puts the entries in the order they are drawn in, by sorting only their small keys.</summary>
    /// <remarks>
    /// A busy fight sorts about a thousand nodes a frame: keys of 16 bytes move through the sort in less than half the time
    /// that the entries with their matrices took, and each entry is then moved once.
    /// </remarks>
    void Sort()
    {
        var count = entries.Count;
        Array.Sort(keys, 0, count);
        var collected = CollectionsMarshal.AsSpan(entries);
        if (sorted.Length < count) sorted = new Entry[keys.Length];
        for (var i = 0; i < count; i++) sorted[i] = collected[keys[i].Index];
        sorted.AsSpan(0, count).CopyTo(collected);
        // Not to keep nodes that leave the world alive.
        Array.Clear(sorted, 0, count);
    }

    readonly record struct Entry(Node2D Node, Matrix3x2 Matrix);

    readonly record struct SortKey(int Layer, float Depth, int Order, int Index) : IComparable<SortKey>
    {
        // Compared field by field rather than as a tuple, whose comparison goes through a comparer for each field.
        public int CompareTo(SortKey other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Depth.CompareTo(other.Depth) is not 0 and var byDepth) return byDepth;
            return Order != other.Order ? Order.CompareTo(other.Order) : Index.CompareTo(other.Index);
        }
    }
}
