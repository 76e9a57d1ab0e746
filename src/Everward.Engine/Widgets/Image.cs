using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Whole inside the box, covering the box and cropped, or distorted to it.</summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>From the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>A picture of the art library. Without a name it draws nothing but keeps its room.</summary>
public class Image(string? picture = null) : Widget
{
    const float FullTurn = 360;

    public string? Picture { get; set => Change(ref field, value); } = picture;

    /// <summary>Colours and switches that replace the picture's own, as the art library takes them.</summary>
    public string? Palette { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Multiplies the picture's colours. Its alpha is the cheap way to fade one picture.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Draws only the picture's shape, in this colour.</summary>
    public SKColor? Silhouette { get; set; }

    public bool IsMirrored { get; set; }

    /// <summary>The share of the picture that shows.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected override bool FadesItself => true;

    Picture? Art => string.IsNullOrEmpty(Picture) ? null : Runtime.Get<ArtLibrary>().Find(Picture, Palette);

    protected override SKSize MeasureContent(float room)
    {
        if (Art is not { Size: var size }) return default;
        var scale = Height / size.Height ?? Math.Min(Width ?? size.Width, room) / size.Width;
        return new SKSize(size.Width * scale, size.Height * scale);
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        if (Fill <= 0 || Art is not { } art) return;
        var area = Padding.Deflate(Box);
        var place = Fit switch
        {
            ImageFit.Contain => area.AspectFit(art.Size),
            ImageFit.Cover => area.AspectFill(art.Size),
            _ => area,
        };
        using var filter = Silhouette is { } flat ? SKColorFilter.CreateBlendMode(flat, SKBlendMode.SrcIn)
            : Tint != SKColors.White ? SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate) : null;
        using var paint = filter is null && PaintAlpha >= 1
            ? null
            : new SKPaint { ColorFilter = filter, ColorF = new SKColorF(1, 1, 1, PaintAlpha) };

        canvas.Save();
        if (Fit == ImageFit.Cover) canvas.ClipRect(area);
        if (Fill < 1) ClipToFill(canvas, place, FillMode, Fill);
        if (IsMirrored) canvas.Scale(-1, 1, place.MidX, place.MidY);
        art.Draw(canvas, place, paint);
        canvas.Restore();
    }

    /// <summary>Limits drawing to the filled share of a box.</summary>
    public static void ClipToFill(SKCanvas canvas, SKRect box, FillMode mode, float fill)
    {
        if (mode != FillMode.Radial)
        {
            canvas.ClipRect(mode == FillMode.Horizontal
                ? box with { Right = box.Left + box.Width * fill }
                : box with { Top = box.Bottom - box.Height * fill });
            return;
        }

        using var wedge = new SKPathBuilder();
        wedge.MoveTo(box.MidX, box.MidY);
        wedge.ArcTo(SKRect.Inflate(box, box.Width / 2, box.Height / 2), -FullTurn / 4, FullTurn * fill, false);
        using var path = wedge.Detach();
        canvas.ClipPath(path);
    }
}
