using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>A word on a small coloured plate: a grade, "BEST", a time left. It vanishes while it has no text.</summary>
public sealed class TagLabel : Label
{
    public TagLabel(SKColor plate) : base("", Theme.OverArt with { Size = 17 })
    {
        (Plate, Height, MinWidth, Padding, TextAlign, AlignX) = (plate, 28, 44, (10, 0), TextAlign.Center, Align.Center);
    }

    public SKColor Plate { get; set; }

    public void Set(string text, SKColor plate) => (Text, Plate) = (text, plate);

    protected override void OnSync()
    {
        base.OnSync();
        Skin = Text.Length > 0 ? BoxSkin.Tag(Plate) : null;
    }
}
