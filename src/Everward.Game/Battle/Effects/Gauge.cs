/*
 * Draws a bar as up to three pills: the track, the fill and a gloss on top. Set turns two numbers
 * into a share, FillWidth turns the share into pixels, and FillOf and GlossOf make the boxes.
 * These go to PillMesh when it can take them, either from Draw or gathered beforehand through
 * GatherPills; otherwise Draw paints them one by one as rounded rectangles.
 */
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Model.Numbers;
using SkiaSharp;

namespace Everward.Game.Battle.Effects;

/// <summary>A small bar that stands in the world with a fighter or a monster.</summary>
public sealed class Gauge : Node2D
{
    const float Height = 16;
    const float Rim = 3;
    static readonly SKColor Track = new(0x1B, 0x14, 0x33);
    static readonly SKColor Gloss = SKColors.White.WithAlpha(0x60);

    readonly SKColor color;
    readonly SKPaint paint;

    public Gauge(SKColor color)
    {
        (this.color, Layer) = (color, WorldLayers.Gauges);
        paint = Keep(new SKPaint { IsAntialias = true });
    }

    protected override bool DrawsOnlyPills => true;

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 96;

    /// <summary>
    /// Full until the first call of Set.
    /// </summary>
    public float Share { get; private set; } = 1;

    /// <summary>The share of the track that the fill keeps when empty; it grows from there to the whole.</summary>
    public float Least { get; init; }

    /// <summary>In pixels, inside the rim, from the track's left edge.</summary>
    public float FillWidth => Share <= 0 && Least <= 0 ? 0 : (Width - 2 * Rim) * (Least + (1 - Least) * Share);

    /// <summary>
    /// More than the maximum shows as full and less than zero as empty. A maximum of 0 gives an
    /// empty bar instead of a division by zero.
    /// </summary>
    public void Set(BigDouble current, BigDouble maximum) =>
        Share = maximum > 0 ? (float)Math.Clamp((current / maximum).ToDouble(), 0, 1) : 0;

    SKRect Box => SKRect.Create(-Width / 2, -Height / 2, Width, Height);

    public override void Draw(SKCanvas canvas)
    {
        var box = Box;
        if (PillMesh.Draws(canvas) && DrawAsMesh(canvas, canvas.TotalMatrix, box)) return;

        // What was gathered earlier has to reach the canvas before this bar is painted directly,
        // or the order of drawing would change.
        PillMesh.DrawGathered(canvas);
        Pill(canvas, box, Track);
        if (FillWidth <= 0) return;

        var fill = FillOf(box);
        Pill(canvas, fill, color);
        Pill(canvas, GlossOf(fill), Gloss);
    }

    protected override bool GatherPills(SKCanvas canvas, in SKMatrix device) => PillMesh.Gathers && DrawAsMesh(canvas, device, Box);

    bool DrawAsMesh(SKCanvas canvas, in SKMatrix m, SKRect box)
    {
        // Nothing is drawn yet when this fails, so Draw can still fall back to painting.
        if (!PillMesh.TryPlace(m, box, out var track)) return false;
        // An empty bar hands over two empty pills, so that one call serves both cases.
        var (fill, gloss) = (PillMesh.Pill.Empty, PillMesh.Pill.Empty);
        if (FillWidth > 0)
        {
            var fillBox = FillOf(box);
            PillMesh.TryPlace(m, fillBox, out fill);
            PillMesh.TryPlace(m, GlossOf(fillBox), out gloss);
        }

        PillMesh.Draw(canvas, track, fill, gloss, color, Track, Gloss);
        return true;
    }

    SKRect FillOf(SKRect box)
    {
        box.Inflate(-Rim, -Rim);
        // Never narrower than it is high, which keeps the ends round. At the default width the
        // inside is 90 by 10: a share of 0.05 with no Least gives 4.5 pixels, widened to 10.
        box.Right = box.Left + Math.Max(box.Height, FillWidth);
        return box;
    }

    /// <summary>
    /// Lies in the upper half: on a fill 10 high it is 3 high, and it starts and ends 3 pixels
    /// inside the fill.
    /// </summary>
    static SKRect GlossOf(SKRect fill) => new(fill.Left + Rim, fill.Top + 1, fill.Right - Rim, fill.MidY - 1);

    void Pill(SKCanvas canvas, SKRect box, SKColor fill)
    {
        paint.Color = fill;
        canvas.DrawRoundRect(box, box.Height / 2, box.Height / 2, paint);
    }
}
