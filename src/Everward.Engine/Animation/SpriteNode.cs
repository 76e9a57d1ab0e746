using Everward.Engine.Assets;
using Everward.Engine.Scene;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>A still picture in the world, with the picture's origin at the node.</summary>
public class SpriteNode(string? pictureName = null) : Node2D
{
    public string? PictureName { get; set; } = pictureName;

    /// <summary>Values that replace the picture's own colours and ornaments.</summary>
    public string? Palette { get; set; }

    /// <summary>The share of the picture that shows, from its left edge: a gauge.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Opacity, tint and hit flash.</summary>
    public RigBrush Brush { get; } = new();

    protected Picture? Picture => Runtime.Get<ArtLibrary>().Find(PictureName, Palette);

    protected override bool DrawsOnlyPictures => true;

    public override void Draw(SKCanvas canvas)
    {
        if (Picture is not { } picture) return;
        canvas.Save();
        if (Fill < 1) canvas.ClipRect(picture.Bounds with { Right = picture.Bounds.Left + picture.Size.Width * Fill });
        var paint = Brush.For(1, false);
        picture.DrawAtOrigin(canvas, Picture.ScaleOf(canvas), paint, Brush.Covers);
        canvas.Restore();
    }
}
