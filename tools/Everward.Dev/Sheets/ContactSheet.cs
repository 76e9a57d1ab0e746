/*
 * Collects captioned drawing callbacks and paints them as a grid, row by row in the order added.
 * Add only stores a callback; Paint works out each cell's place from its index and runs it. Save
 * makes a surface tall enough for the rows and paints onto that.
 */
using SkiaSharp;

namespace Everward.Dev.Sheets;

/// <summary>A grid of captioned cells, for judging many pictures at a glance.</summary>
sealed class ContactSheet(SKSize cell, SKColor ground)
{
    public const int Width = 1920;
    const float CaptionHeight = 20;
    const float Gap = 3;

    static readonly SKColor Night = new(0x1B, 0x1A, 0x3A);

    readonly List<(string Caption, Action<SKCanvas, SKRect> Draw)> cells = [];

    public bool IsEmpty => cells.Count == 0;

    /// <summary>
    /// At least one, even for a cell wider than the sheet, since rows are found by dividing by it.
    /// </summary>
    int Columns => Math.Max(1, (int)(Width / cell.Width));

    float RowHeight => cell.Height + CaptionHeight;

    /// <summary>
    /// Rounds up to whole rows: 17 cells in 8 columns take 3. An empty sheet keeps one row.
    /// </summary>
    float Height => Math.Max(1, (cells.Count + Columns - 1) / Columns) * RowHeight;

    public void Add(string caption, Action<SKCanvas, SKRect> draw) => cells.Add((caption, draw));

    /// <summary>Writes a PNG as tall as the cells need.</summary>
    public void Save(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)Height));
        Paint(surface.Canvas);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Paints the sheet, shrunk if it is taller than the canvas.</summary>
    public void Paint(SKCanvas canvas)
    {
        using var typeface = SKTypeface.FromFamilyName("Noto Sans CJK KR");
        using var font = new SKFont(typeface, 14);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(Night);
        // Scales both directions alike, so a sheet shrunk to half its height also fills only half
        // the width.
        canvas.Scale(MathF.Min(1, canvas.LocalClipBounds.Height / Height));
        foreach (var (i, (caption, draw)) in cells.Index())
        {
            var box = SKRect.Inflate(SKRect.Create(new(i % Columns * cell.Width, i / Columns * RowHeight), cell), -Gap, -Gap);
            paint.Color = SKColors.White;
            canvas.DrawText(caption, box.MidX, box.Bottom + font.Size + 1, SKTextAlign.Center, font, paint);
            paint.Color = ground;
            canvas.DrawRoundRect(box, 10, 10, paint);
            // Callbacks move, scale and clip the canvas; restoring it lets the next cell start
            // from sheet coordinates.
            canvas.Save();
            canvas.ClipRect(box);
            draw(canvas, SKRect.Inflate(box, -Gap * 2, -Gap * 2));
            canvas.Restore();
        }
    }
}
