using System.Numerics;
using Everward.Engine.Scene;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>Draws every visible <see cref="Node2D"/> of a game, back to front, as its camera sees it.</summary>
public sealed class WorldRenderer
{
    static readonly Matrix3x2 ArtToUnits = Matrix3x2.CreateScale(1 / Node2D.PixelsPerUnit, -1 / Node2D.PixelsPerUnit);

    readonly List<Entry> entries = [];

    /// <param name="canvas">A canvas on which the screen measures 1920×1080.</param>
    public void Draw(SKCanvas canvas, GameRuntime runtime)
    {
        if (!runtime.Camera.Draws)
            return;

        Collect(runtime.Root, Matrix3x2.Identity, 0, float.PositiveInfinity);
        entries.Sort();

        var view = runtime.Camera.ViewMatrix;
        foreach (var entry in entries)
        {
            var m = ArtToUnits * entry.Matrix * view;
            var depth = canvas.Save();
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            try
            {
                entry.Node.Draw(canvas);
            }
            catch (Exception exception)
            {
                runtime.Report(exception);
            }

            canvas.RestoreToCount(depth);
        }

        entries.Clear();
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
            entries.Add(new Entry(placed, matrix, (layer, -depth, placed.Order, entries.Count)));
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], matrix, layer, depth);
    }

    readonly record struct Entry(Node2D Node, Matrix3x2 Matrix, (int, float, int, int) SortKey) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => SortKey.CompareTo(other.SortKey);
    }
}
