/*
 * Paints a page's ground: a vertical-free base fill, rows of faint stars and a violet glow right
 * of the middle, all clipped to the page. It holds no state, so Instance can serve every page.
 */
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>The ground of a full-screen page: night with a faint pattern of stars.</summary>
public sealed record StarfieldSkin : Skin
{
    const float Spacing = 120;

    public static readonly StarfieldSkin Instance = new();

    public override float Bleed => 0;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.ClipRect(SKRect.Create(size));
        canvas.FillBox(SKRect.Create(size), 0, new SKColor(0xFF2B2A60), Theme.Deep);
        for (var row = 0; row * Spacing < size.Height; row++)
        {
            // Odd rows start at 1 * 120 / 2 = 60, so their stars stand between those of the rows
            // above and below.
            for (var x = row % 2 * Spacing / 2; x <= size.Width; x += Spacing)
                canvas.Sparkle(x, row * Spacing + 40, 10, Theme.Muted.Faded(0.06f));
        }
        canvas.Glow(new SKPoint(size.Width * 0.57f, size.Height / 2), size.Width * 0.45f, new SKColor(0x595A48C4));
    }
}
