using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>The largest 16:9 area of a surface, centred, and the mapping between it and design pixels.</summary>
public readonly record struct Letterbox(SKRect Area)
{
    public const int DesignWidth = 1920;
    public const int DesignHeight = 1080;

    public float Scale => Area.Width / DesignWidth;

    public static Letterbox Fit(int width, int height)
    {
        var scale = Math.Min((float)Math.Max(width, 1) / DesignWidth, (float)Math.Max(height, 1) / DesignHeight);
        var size = new SKSize(DesignWidth * scale, DesignHeight * scale);
        // Whole-pixel offsets keep cached pictures and text sharp.
        var corner = new SKPoint(MathF.Round((width - size.Width) / 2), MathF.Round((height - size.Height) / 2));
        return new Letterbox(SKRect.Create(corner, size));
    }

    public SKPoint ToDesign(float x, float y) => new((x - Area.Left) / Scale, (y - Area.Top) / Scale);

    public SKPoint FromDesign(float x, float y) => new(Area.Left + x * Scale, Area.Top + y * Scale);

    /// <summary>Paints the bars and lets <paramref name="draw"/> fill the picture in design pixels.</summary>
    public void Draw(SKCanvas canvas, Action<SKCanvas> draw)
    {
        var restore = canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(Area);
        canvas.Translate(Area.Left, Area.Top);
        canvas.Scale(Scale);
        draw(canvas);
        canvas.RestoreToCount(restore);
    }
}
