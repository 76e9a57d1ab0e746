/*
 * Paints a title plate from back to front: two notched tails, the box that covers their inner
 * ends, then gold lines near its top and bottom.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>A title banner. Its swallow tails hang outside the box.</summary>
public sealed record RibbonSkin(SKColor Color) : Skin
{
    public const float Tail = 36;

    /// <summary>
    /// The tails end 36 outside the box; the other 4 leave room for their outline.
    /// </summary>
    public override float Bleed => Tail + 4;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var (width, height) = (size.Width, size.Height);
        // At height 52 a tail spans y 10 to 58, with its notch midway at 34.
        canvas.InCorners(size, 2, () =>
            canvas.InkShape($"M20 10H{-Tail}l16 {height / 2 - 2}L{-Tail} {height + 6}H20Z", 4, Shading.Shade(Color)));
        canvas.InkBox(SKRect.Create(size), Theme.TagRadius, 4, Shading.Mix(Color, Theme.White, 0.2f), Color);
        canvas.StrokeShape($"M8 6H{width - 8}M8 {height - 6}H{width - 8}", 2, Theme.Gold.Faded(0.9f));
    }
}
