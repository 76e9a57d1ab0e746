using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>The filled part of a bar or slider. Its width changes all the time, so it is drawn directly.</summary>
public sealed record BarFillSkin(SKColor Color) : Skin
{
    public override bool IsCached => false;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var radius = Math.Min(8, Math.Min(size.Width, size.Height) / 2);
        canvas.FillBox(SKRect.Create(size), radius, Shading.Light(Color), Color, Shading.Mix(Color, Shading.Shade(Color), 0.6f));
        if (size.Width > 8) canvas.FillBox(SKRect.Create(4, 2, size.Width - 8, size.Height * 0.22f), 2, Theme.White.Faded(0.35f));
    }
}
