using System.Text;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Game.UI.Kit;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// A number style's characters, each outlined and shaded once and from then on stamped as a small image, and its caption,
/// set once in the interface's look for words over art.
/// </summary>
sealed class NumberFont(NumberStyle style, Fonts fonts, ArtLibrary art) : IDisposable
{
    /// <summary>The caption's size as a share of the figures'.</summary>
    const float CaptionShare = 0.4f;

    /// <summary>From the figures' centre to the caption's baseline, as a share of the figures' size.</summary>
    const float CaptionBaseline = -0.53f;

    /// <summary>How far an outlined letter reaches above and below the centre, as a share of the size.</summary>
    const float HalfHeight = 0.47f;

    /// <summary>Pixels per design pixel: enough to stay sharp while a number pops.</summary>
    const float Density = 1.5f;
    const float OutlineShare = 0.2f;
    const float Tracking = 0.04f;
    const float CapHeight = 0.74f;
    const float Slant = -0.14f;
    const float BurstTilt = -6;

    static readonly SKColor Ink = new(0xFF24162F);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The widest row of the sheet that a device draws the stamps from, in pixels.</summary>
    const int SheetWidth = 1024;

    readonly Dictionary<char, Stamp> stamps = [];
    readonly Picture? burst = style.Burst is null ? null : art.Find(style.Burst);
    Stamp? caption;
    string captionText = "";

    /// <summary>
    /// On a device, every stamp and the caption copied onto one image, each with a clear pixel all round, so that a
    /// number's figures and caption go to the driver as one draw, and the numbers of a style in a row as one too.
    /// </summary>
    SKImage? sheet;
    bool isSheetStale;
    readonly Dictionary<char, SKRect> onSheet = [];
    SKRect captionOnSheet;

    readonly record struct Stamp(SKImage Image, SKRect Box, float Advance);

    /// <summary>What the text covers about its centre, caption and outline included.</summary>
    public SKRect Measure(string text, string captionText)
    {
        var width = 0f;
        foreach (var character in text) width += StampOf(character).Advance;
        var half = new SKSize(width / 2, style.Size * HalfHeight);
        var box = new SKRect(-half.Width, -half.Height, half.Width, half.Height);
        if (CaptionOf(captionText) is not { } words) return box;
        return SKRect.Union(box, SKRect.Create(words.Box.Left, words.Box.Top, words.Box.Width, words.Box.Height));
    }

    /// <summary>Drawn beneath every number, so that no burst covers another's figures.</summary>
    /// <param name="run">On a device, where the burst joins the pictures drawn before it from the same page.</param>
    public void DrawBurst(SKCanvas canvas, float rasterScale, SKPaint paint, ImageRun? run)
    {
        canvas.RotateDegrees(BurstTilt);
        if (burst is null) return;
        if (run is not null && rasterScale > 0 && !canvas.QuickReject(burst.Bounds))
        {
            if (burst.Raster(rasterScale) is not { } raster) return;
            if (run.Add(canvas, raster.Image, raster.Source, raster.Within(burst.Bounds), paint.ColorF.Alpha)) return;
        }

        run?.Draw(canvas);
        burst.DrawAtOrigin(canvas, rasterScale, paint);
    }

    /// <summary>The figures stand at the burst's angle.</summary>
    public static void Tilt(SKCanvas canvas) => canvas.RotateDegrees(BurstTilt);

    /// <summary>Draws the caption above where the figures stand, centred on the origin.</summary>
    /// <param name="run">On a device, where the caption joins the figures drawn from the same sheet.</param>
    public void DrawCaption(SKCanvas canvas, string text, SKPaint paint, ImageRun? run)
    {
        if (CaptionOf(text) is not { } words) return;
        if (run is not null && Sheet(canvas, run) is { } from && run.Add(canvas, from, captionOnSheet, words.Box, paint.ColorF.Alpha)) return;
        run?.Draw(canvas);
        canvas.DrawImage(words.Image, words.Box, Smooth, paint);
    }

    /// <summary>Draws the text centred on the origin.</summary>
    /// <param name="run">On a device, where the figures are drawn from one sheet in one run.</param>
    public void Draw(SKCanvas canvas, string text, SKPaint paint, ImageRun? run)
    {
        var width = 0f;
        foreach (var character in text) width += StampOf(character).Advance;
        canvas.Translate(-width / 2, style.Size * CapHeight / 2);
        var from = run is null ? null : Sheet(canvas, run);
        foreach (var character in text)
        {
            var stamp = stamps[character];
            if (from is null || !run!.Add(canvas, from, onSheet[character], stamp.Box, paint.ColorF.Alpha))
            {
                run?.Draw(canvas);
                canvas.DrawImage(stamp.Image, stamp.Box, Smooth, paint);
            }

            canvas.Translate(stamp.Advance, 0);
        }
    }

    public void Dispose()
    {
        foreach (var stamp in stamps.Values) stamp.Image.Dispose();
        caption?.Image.Dispose();
        sheet?.Dispose();
    }

    /// <summary>The sheet of the stamps cut so far and the caption, copied anew when either changes.</summary>
    /// <param name="run">Drawn first if the sheet is copied anew, since it may hold the last one.</param>
    SKImage? Sheet(SKCanvas canvas, ImageRun run)
    {
        if (sheet is not null && !isSheetStale || stamps.Count == 0) return sheet;
        run.Draw(canvas);
        sheet?.Dispose();
        (sheet, isSheetStale) = (null, false);

        // Rows of stamps, left to right, each stamp a clear pixel from its neighbours and from the sheet's edge.
        var places = new List<(Stamp Stamp, SKPointI At, char? Character)>();
        var (x, y, row, width) = (1, 1, 0, 0);
        void Place(Stamp stamp, char? character)
        {
            var (w, h) = (stamp.Image.Width, stamp.Image.Height);
            if (x > 1 && x + w + 1 > SheetWidth) (x, y, row) = (1, y + row + 1, 0);
            places.Add((stamp, new SKPointI(x, y), character));
            (x, row, width) = (x + w + 1, Math.Max(row, h), Math.Max(width, x + w + 1));
        }

        foreach (var (character, stamp) in stamps) Place(stamp, character);
        if (caption is { } words) Place(words, null);
        using var surface = SKSurface.Create(new SKImageInfo(width, y + row + 1));
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var (stamp, at, character) in places)
        {
            surface.Canvas.DrawImage(stamp.Image, at.X, at.Y, SKSamplingOptions.Default, copy);
            var source = SKRect.Create(at.X, at.Y, stamp.Image.Width, stamp.Image.Height);
            if (character is { } known) onSheet[known] = source;
            else captionOnSheet = source;
        }

        return sheet = surface.Snapshot();
    }

    /// <summary>Has the sheet copied anew with what has changed, once what may still draw from it is drawn.</summary>
    void Renew() => isSheetStale = true;

    /// <summary>The caption of the language now shown; another language sets it anew.</summary>
    Stamp? CaptionOf(string text)
    {
        if (text == "") return null;
        if (text == captionText) return caption;

        caption?.Image.Dispose();
        Renew();
        var look = Theme.OverArt with { Size = style.Size * CaptionShare };
        var block = new TextBlock(fonts, text, look, literal: true);
        var bleed = look.Size * (look.OutlineShare / 2 + 0.1f);
        var area = SKRect.Inflate(SKRect.Create(block.Size), bleed, bleed);
        var pixels = new SKImageInfo((int)MathF.Ceiling(area.Width * Density), (int)MathF.Ceiling(area.Height * Density));
        using var surface = SKSurface.Create(pixels);
        surface.Canvas.Scale(pixels.Width / area.Width, pixels.Height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        block.Draw(surface.Canvas, look);
        // The block's top lies a baseline above its first line's; the caption's line stands just over the figures.
        var top = style.Size * CaptionBaseline - look.Size * TextBlock.BaselineShare;
        area.Offset(-block.Size.Width / 2, top);
        (captionText, caption) = (text, new Stamp(surface.Snapshot(), area, 0));
        return caption;
    }

    Stamp StampOf(char character)
    {
        if (stamps.TryGetValue(character, out var stamp)) return stamp;
        Renew();
        return stamps[character] = Cut(character);
    }

    Stamp Cut(char character)
    {
        var glyph = fonts.Find(new Rune(character), bold: true);
        using var font = new SKFont(glyph.Face, style.Size, skewX: Slant);
        using var outline = font.GetGlyphPath(glyph.Id) ?? new SKPath();
        var pen = style.Size * OutlineShare;
        var box = SKRect.Inflate(outline.Bounds, pen / 2 + 1, pen / 2 + 1);
        var pixels = new SKImageInfo((int)MathF.Ceiling(box.Width * Density), (int)MathF.Ceiling(box.Height * Density));
        using var surface = SKSurface.Create(pixels);
        surface.Canvas.Scale(pixels.Width / box.Width, pixels.Height / box.Height);
        surface.Canvas.Translate(-box.Left, -box.Top);
        Paint(surface.Canvas, outline, pen);
        return new(surface.Snapshot(), box, font.MeasureText([glyph.Id]) + style.Size * Tracking);
    }

    void Paint(SKCanvas canvas, SKPath outline, float pen)
    {
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        (edge.Color, edge.StrokeWidth) = (Ink, pen);
        using var shading = SKShader.CreateLinearGradient(
            new(0, -style.Size * CapHeight), SKPoint.Empty, [style.Top, style.Bottom], SKShaderTileMode.Clamp);
        using var face = new SKPaint { IsAntialias = true, Shader = shading };
        canvas.DrawPath(outline, edge);
        canvas.DrawPath(outline, face);
    }
}
