/*
 * Describes a rounded box as a value, with two colours, a radius and an optional border, and draws
 * it through Paints at whatever size it is given. Shared presets cover the common looks, and Tag
 * makes a box for a given colour. IsLight leaves the drawing alone and only decides whether
 * Restyle changes the text.
 */
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>A rounded box that fades from top to bottom, with a border. Texts on a light one turn dark by themselves.</summary>
public sealed record BoxSkin(SKColor Top, SKColor Bottom, float Radius, SKColor Border = default, float BorderWidth = 0) : Skin
{
    public static readonly BoxSkin Card = new(Theme.Cream, Theme.Parchment, Theme.CellRadius, Theme.Ink, 3) { IsLight = true };
    public static readonly BoxSkin Section = new(Theme.Panel, Theme.Panel, 16, Theme.Raised, 2);
    public static readonly BoxSkin Well = new(Theme.Deep, Theme.Deep, 16);
    public static readonly BoxSkin Highlight = new(new(0xFF4B4FA0), new(0xFF383B80), Theme.CellRadius, Theme.Gold, 3);
    public static readonly BoxSkin IconTile = new(Theme.Raised, Theme.Raised, 12, Theme.Ink, 3);
    public static readonly BoxSkin Field = new(Theme.Abyss, Theme.Abyss, 12, Theme.Raised, 3);
    public static readonly BoxSkin Track = new(Theme.Abyss, Theme.Abyss, 10, Theme.Ink, 3);
    public static readonly BoxSkin Toast = new(Theme.Abyss.Faded(0.94f), Theme.Abyss.Faded(0.94f), 28, Theme.Brass, 2);

    /// <summary>Translucent night, for whatever floats over the battlefield.</summary>
    public static readonly BoxSkin Glass =
        new(Theme.Night.Faded(0.88f), Theme.Night.Faded(0.88f), 24, Theme.Muted.Faded(0.35f), 2);

    public bool IsLight { get; init; }

    /// <summary>
    /// The border is stroked along the middle of the edge, so half of it falls outside the box, 1.5
    /// for a width of 3, and the full width covers that.
    /// </summary>
    public override float Bleed => BorderWidth;

    public static BoxSkin Tag(SKColor color) => new(color, color, Theme.TagRadius, Theme.Ink, 3);

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        // Caps the radius at half the shorter side: Toast, with radius 28, is drawn with 20 at a
        // height of 40.
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        canvas.FillBox(SKRect.Create(size), radius, Top, Bottom);
        // Skia draws a stroke of width 0 as a hairline, so a box without a border has to skip the
        // call.
        if (BorderWidth > 0) canvas.StrokeBox(SKRect.Create(size), radius, BorderWidth, Border);
    }

    public override TextStyle Restyle(TextStyle style) => IsLight ? Theme.OnLight(style) : style;
}
