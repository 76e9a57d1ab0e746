using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>
/// Keeps each drawing's pixels at the few scales it is shown in, dropping the least recently drawn beyond a budget.
/// </summary>
sealed class PictureRasters(long budgetBytes) : IDisposable
{
    const int StepsPerDoubling = 2;
    const float MaxSide = 4096;
    const float MinSide = 24;

    /// <summary>A scale this little above a step still uses it: the stretch cannot be seen.</summary>
    const float StepTolerance = 0.15f;

    readonly Dictionary<(Drawing Drawing, int Step), LinkedListNode<Entry>> entries = [];
    readonly LinkedList<Entry> byAge = [];

    readonly record struct Entry(Drawing Drawing, int Step, SKImage Image);

    public long Bytes { get; private set; }

    /// <summary>The image is valid until the next call.</summary>
    public SKImage Get(Drawing drawing, float scale)
    {
        var side = MathF.Max(drawing.Bounds.Width, drawing.Bounds.Height);
        scale = Math.Clamp(scale, MinSide / side, MaxSide / side);
        var step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - StepTolerance);
        if (entries.TryGetValue((drawing, step), out var node))
        {
            byAge.Remove(node);
        }
        else
        {
            var image = drawing.Rasterise(MathF.Min(MathF.Pow(2, (float)step / StepsPerDoubling), MaxSide / side));
            Bytes += image.Info.BytesSize64;
            TrimTo(budgetBytes);
            entries[(drawing, step)] = node = new(new(drawing, step, image));
        }

        byAge.AddLast(node);
        return node.Value.Image;
    }

    public void Dispose() => TrimTo(0);

    void TrimTo(long bytes)
    {
        while (Bytes > bytes && byAge.First is { Value: var oldest })
        {
            byAge.RemoveFirst();
            entries.Remove((oldest.Drawing, oldest.Step));
            Bytes -= oldest.Image.Info.BytesSize64;
            oldest.Image.Dispose();
        }
    }
}
