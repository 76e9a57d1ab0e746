/*
 * Draws an item frame whose ornaments add up with Grade. The grades are compared by order, so the
 * order of the enum's values decides what appears. Draw scales the canvas first, and DrawGround
 * and DrawCrest then work in those scaled units. The dimming film comes last, so that it lies over
 * the ornaments within the box.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>
/// An item's frame. With rising grade it gains two corners, four corners and rays, a crest, wings and sparkles.
/// </summary>
public sealed record GradeSkin(Grade Grade, bool IsDimmed = false) : Skin
{
    const float FullSize = 112;

    static readonly SKColor Sheen = Theme.White.Faded(0.06f);

    /// <summary>
    /// The crest's star rises 10 above the box, plus half of its 2.5 outline, and 14 leaves room
    /// for that.
    /// </summary>
    public override float Bleed => 14;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        // Small frames are the full-size frame scaled down, so that their ornaments do not swallow the picture.
        var scale = Math.Min(1, Math.Min(size.Width, size.Height) / FullSize * 1.15f);
        // The scale reaches 1 at a shorter side of about 97.4 and goes no higher; a frame of 56
        // gets 0.5 × 1.15 = 0.575.
        canvas.Scale(scale);
        // Dividing undoes the scale for the box alone: at 56 it is about 97.4 units wide and still
        // fills 56 when drawn, while strokes and ornaments shrink.
        var box = SKRect.Create(size.Width / scale, size.Height / scale);
        var (color, light) = (Grade.Color(), Grade.TextColor());

        DrawGround(canvas, box, color, light);
        canvas.StrokeBox(box, Theme.CellRadius, 4, Theme.Ink);
        canvas.StrokeBox(box.Shrunk(4), Theme.CellRadius - 3, 4, light, color);
        canvas.InCorners(box.Size, Grade >= Grade.Epic ? 4 : Grade == Grade.Rare ? 2 : 0, () =>
            canvas.InkShape($"M2 24V10Q2 2 10 2H24Z", 2, Grade >= Grade.Legend ? Theme.Gold : light));
        DrawCrest(canvas, box, light);
        if (IsDimmed) canvas.FillBox(box, Theme.CellRadius, Theme.Night.Faded(0.55f));
    }

    void DrawGround(SKCanvas canvas, SKRect box, SKColor color, SKColor light)
    {
        SKColor[] fade = Grade == Grade.Eternal
            ? [new(0xFF5A38B8), new(0xFF2E8FD0), color]
            : [Shading.Mix(Shading.Shade(color), Theme.Night, 0.42f), Shading.Mix(color, Theme.Night, 0.06f)];
        var centre = new SKPoint(box.MidX, box.Height * 0.46f);
        canvas.FillBox(box, Theme.CellRadius, fade);
        // Rays and sheen run past the box and are cut to it. The clip must be gone again before
        // the edges and the crest, which reach outside.
        canvas.Save();
        canvas.ClipBox(box, Theme.CellRadius);
        if (Grade >= Grade.Epic) canvas.Rays(centre, box.Width + box.Height, 12, Theme.White.Faded(0.1f));
        else canvas.InkShape($"M0 {box.Height * 0.7f}L{box.Width * 0.7f} 0h28L0 {box.Height * 0.7f + 28}Z", 0, Sheen);
        // Each step of grade adds 0.06 of opacity, so a grade of value 3 gives 0.47. The sum has
        // to stay within 1, because Faded does not clamp.
        canvas.Glow(centre, box.Width * 0.52f, light.Faded(0.29f + 0.06f * (int)Grade));
        canvas.Restore();
    }

    void DrawCrest(SKCanvas canvas, SKRect box, SKColor light)
    {
        // Each early return ends the method for lower grades, so Legend gets the star alone,
        // Mythic also the wings beneath it, and Eternal white wings and two sparkles.
        if (Grade < Grade.Legend) return;
        if (Grade >= Grade.Mythic)
            canvas.InkShape($"M{box.MidX - 30}-6l30 4l30-4l-12 14h-36Z", 2.5f, Grade == Grade.Eternal ? Theme.White : Theme.Gold);
        canvas.InkShape($"M{box.MidX}-10l4.2 7.8l7.8 4.2l-7.8 4.2l-4.2 7.8l-4.2-7.8l-7.8-4.2l7.8-4.2Z", 2.5f, light);
        if (Grade < Grade.Eternal) return;
        canvas.Sparkle(20, box.Height * 0.55f, 8, Theme.White);
        canvas.Sparkle(box.Width - 20, box.Height * 0.35f, 7, Theme.White);
    }
}
