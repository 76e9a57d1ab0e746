using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>A set text as a skin, so that its outline is stroked once and not in every frame.</summary>
public sealed record TextSkin(TextBlock Block, TextStyle Style) : Skin
{
    public override float Bleed => Block.FontSize * (Style.OutlineShare / 2 + 0.1f);

    public override void Draw(SKCanvas canvas, SKSize size) => Block.Draw(canvas, Style);
}
