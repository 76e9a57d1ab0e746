using SkiaSharp;

namespace Everward.Dev.Sheets;

/// <summary>A grid of captioned cells, for judging many pictures at a glance.</summary>
sealed class ContactSheet(SKSize cell, SKColor ground)
{
    public const int Width = 1920;
    const float CaptionHeight = 20;
    const float Gap = 3;

    readonly List<(string Caption, Action<SKCanvas, SKRect> Draw)> cells = [];

    public void Add(string caption, Action<SKCanvas, SKRect> draw) => cells.Add((caption, draw));

    public void Save(string path)
    {
        var columns = Math.Max(1, (int)(Width / cell.Width));
        var rowHeight = cell.Height + CaptionHeight;
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)(rows * rowHeight)));
        using var typeface = SKTypeface.FromFamilyName("Noto Sans CJK KR");
        using var font = new SKFont(typeface, 14);
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new(0x1B, 0x1A, 0x3A));
        foreach (var (i, (caption, draw)) in cells.Index())
        {
            var box = SKRect.Inflate(SKRect.Create(new(i % columns * cell.Width, i / columns * rowHeight), cell), -Gap, -Gap);
            paint.Color = SKColors.White;
            canvas.DrawText(caption, box.MidX, box.Bottom + font.Size + 1, SKTextAlign.Center, font, paint);
            paint.Color = ground;
            canvas.DrawRoundRect(box, 10, 10, paint);
            canvas.Save();
            canvas.ClipRect(box);
            draw(canvas, SKRect.Inflate(box, -Gap * 2, -Gap * 2));
            canvas.Restore();
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
