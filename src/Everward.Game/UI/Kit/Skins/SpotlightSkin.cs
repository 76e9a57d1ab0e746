/*
 * Paints a prize's backdrop in layers, each over the last: a dark-edged gradient, rays, a glow,
 * two rings, sparkles and the frame. The rings, glow and sparkles all scale with one radius, taken
 * from the shorter side.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>A stage for a prize: rays, a halo and sparkles in one hue.</summary>
public sealed record SpotlightSkin(SKColor Color) : Skin
{
    const int SparkleCount = 8;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var box = SKRect.Create(size);
        // A box of 200 by 100 gives a radius of 40, so the halo is 80 across and clears the top
        // and bottom by 10.
        var (centre, radius) = (new SKPoint(box.MidX, box.MidY), Math.Min(size.Width, size.Height) * 0.4f);
        var halo = SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
        var dark = Shading.Mix(Shading.Shade(Color), Theme.Night, 0.45f);

        canvas.Save();
        canvas.ClipBox(box, Theme.CellRadius);
        canvas.FillBox(box, 0, dark, Color, Color, dark);
        canvas.Rays(centre, size.Width + size.Height, 16, Theme.White.Faded(0.08f));
        canvas.Glow(centre, radius * 1.4f, Shading.Light(Shading.Light(Color)).Faded(0.85f));
        canvas.StrokeBox(halo, radius, 2.5f, Theme.White.Faded(0.45f));
        canvas.StrokeBox(halo.Shrunk(radius * 0.07f), radius, radius * 0.04f, Theme.White.Faded(0.2f));
        for (var i = 0; i < SparkleCount; i++)
        {
            // Eight sparkles stand 45 degrees apart on the ring, the first at its right.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / SparkleCount);
            canvas.Sparkle(centre.X + cos * radius, centre.Y + sin * radius, 4 + radius * 0.05f, Theme.White.Faded(0.85f));
        }
        // The clip must end before the frame is drawn, or it would cut off the stroke's outer
        // half.
        canvas.Restore();
        canvas.StrokeBox(box, Theme.CellRadius, 3, Theme.Ink);
    }
}
