/*
 * Supplies the drawing extensions that the skins call on a canvas. Boxes and filled shapes get
 * their paint from Fading, which picks a plain colour or a gradient, and Sparkle and Rays are
 * built on InkShape. Paints, paths and shaders are made for each call and disposed within it. Rays
 * and InCorners restore the canvas, whereas ClipBox leaves its clip in place.
 */
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>The few strokes of the brush that all skins are made of.</summary>
public static class Paints
{
    /// <summary>Fills a rounded box with one colour, or with several that fade from top to bottom.</summary>
    public static void FillBox(this SKCanvas canvas, SKRect box, float radius, params SKColor[] colors)
    {
        using var paint = Fading(box, colors);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>
    /// The line is centred on the edge of the box, half inside and half outside, so callers shrink
    /// the box to move it inwards.
    /// </summary>
    public static void StrokeBox(this SKCanvas canvas, SKRect box, float radius, float width, params SKColor[] colors)
    {
        using var paint = Fading(box, colors);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>A filled box with an ink outline.</summary>
    public static void InkBox(this SKCanvas canvas, SKRect box, float radius, float ink, params SKColor[] colors)
    {
        canvas.FillBox(box, radius, colors);
        canvas.StrokeBox(box, radius, ink, Theme.Ink);
    }

    /// <summary>Fills a shape given as SVG path data and, unless <paramref name="ink"/> is 0, outlines it.</summary>
    public static void InkShape(this SKCanvas canvas, FormattableString data, float ink, params SKColor[] colors)
    {
        // The data arrives unformatted so that its numbers can be written with a decimal point in
        // every culture; a comma, as in 4,5, would read as two numbers.
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        // The path's own bounds set the fade, so it spans the shape wherever that lies.
        using var paint = Fading(path.Bounds, colors);
        canvas.DrawPath(path, paint);
        if (ink > 0) canvas.StrokeShape(data, ink, Theme.Ink);
    }

    public static void StrokeShape(this SKCanvas canvas, FormattableString data, float width, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        (paint.StrokeJoin, paint.StrokeCap) = (SKStrokeJoin.Round, SKStrokeCap.Round);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The four-point star of the game's motif.</summary>
    public static void Sparkle(this SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        // Each side curves from tip to tip with its control point w from the centre on both axes.
        // With radius 10, the side from the top to the right tip bends towards 1.6 right and 1.6
        // up, which makes the waist thin.
        var (r, w) = (radius, radius * 0.16f);
        canvas.InkShape(
            $"M{x} {y - r}q{w} {r - w} {r} {r}q{w - r} {w} {-r} {r}q{-w} {w - r} {-r} {-r}q{r - w} {-w} {r} {-r}Z", 0, color);
    }

    public static void Glow(this SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        // The opacity falls to 45% at 0.45 of the radius and to nothing at the edge, so the circle
        // shows no rim.
        using var shader = SKShader.CreateRadialGradient(
            centre, radius, [color, color.Faded(0.45f), color.Faded(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawCircle(centre, radius, paint);
    }

    public static void Rays(this SKCanvas canvas, SKPoint centre, float length, int count, SKColor color)
    {
        // Gives each ray 0.9 of half its share of the circle: of the 30 degrees that 12 rays have
        // each, 13.5 are filled and 16.5 stay open.
        var spread = length * MathF.Tan(0.9f * MathF.PI / count);
        canvas.Save();
        canvas.Translate(centre);
        for (var i = 0; i < count; i++)
        {
            canvas.InkShape($"M0 0H{length}v{spread}Z", 0, color);
            canvas.RotateDegrees(360f / count);
        }
        canvas.Restore();
    }

    /// <summary>Draws an ornament made for the top left corner in the first two or all four corners, mirrored to suit.</summary>
    public static void InCorners(this SKCanvas canvas, SKSize size, int corners, Action draw)
    {
        for (var corner = 0; corner < corners; corner++)
        {
            canvas.Save();
            // Scaling by -1 about the middle mirrors: at width 100, x = 4 lands on 96. The order
            // is top left, top right, bottom left, bottom right, so a count of 2 means the top.
            canvas.Scale(corner % 2 == 0 ? 1 : -1, corner < 2 ? 1 : -1, size.Width / 2, size.Height / 2);
            draw();
            canvas.Restore();
        }
    }

    /// <summary>
    /// The clip lasts until the canvas is restored, so wrap the call in Save and Restore.
    /// </summary>
    public static void ClipBox(this SKCanvas canvas, SKRect box, float radius)
    {
        using var rounded = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>
    /// Multiplies the alpha that the colour already has: 0.5 on 128 gives 64. Keep opacity between
    /// 0 and 1, as the product must fit a byte.
    /// </summary>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * opacity));

    public static SKRect Shrunk(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    static SKPaint Fading(SKRect box, SKColor[] colors)
    {
        if (colors is [var only]) return new SKPaint { IsAntialias = true, Color = only };
        // The paint holds its own reference to the shader, so this one can be released here; the
        // caller disposes the paint.
        using var fade = SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), colors, SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, IsDither = true, Shader = fade };
    }
}
