using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Text that shrinks, down to a limit, when its box is too small for it.</summary>
public class Label : Widget
{
    const float SmallestShare = 0.6f;
    const float SmallestSize = 13;
    const float Slack = 1;

    /// <summary>A line's box is higher than its letters, so it may stick out by this share of the font size.</summary>
    const float SpareLeading = 0.3f;

    readonly Dictionary<(float Size, float Room), TextBlock> blocks = [];
    Script script;
    TextBlock? fitted;

    public Label(string text = "", TextStyle? style = null) => (Text, Style) = (text, style ?? TextStyle.Default);

    public string Text { get; set => Reset(ref field, value ?? ""); }
    public TextStyle Style { get; set => Reset(ref field, value); }
    public SKColor Color { get => Style.Color; set => Style = Style with { Color = value }; }
    public TextAlign TextAlign { get; set => Reset(ref field, value); }
    public bool Wraps { get; set => Reset(ref field, value); }

    /// <summary>Shows tags as they stand. For whatever a player typed.</summary>
    public bool IsLiteral { get; set => Reset(ref field, value); }

    public string PlainText => IsLiteral ? Text : Markup.Strip(Text);

    /// <summary>Whether the text was too large for its box in the last layout, even at its smallest size.</summary>
    public bool IsClipped { get; private set; }

    protected override void OnSync() => Reset(ref script, Screen.Fonts.Script);

    protected override SKSize MeasureContent(float room) => Set(Style.Size, room).Size;

    protected override void ArrangeContent(SKRect area)
    {
        var smallest = Math.Min(Style.Size, Math.Max(SmallestSize, Style.Size * SmallestShare));
        fitted = Set(Style.Size, area.Width);
        for (var size = Style.Size - 1; !Fits(fitted, area) && size >= smallest; size--) fitted = Set(size, area.Width);
        IsClipped = Text.Length > 0 && !Fits(fitted, area);
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        if (fitted is null || Text.Length == 0) return;
        var area = Padding.Deflate(Box);
        var left = area.Left + Math.Max(0, area.Width - fitted.Size.Width) * (int)TextAlign / 2;
        var top = area.Top + Math.Max(-fitted.FontSize * SpareLeading, area.Height - fitted.Size.Height) / 2;
        canvas.Save();
        if (IsClipped) canvas.ClipRect(Box);
        DrawSkin(canvas, new TextSkin(fitted, OnGround(Style)), SKRect.Create(new SKPoint(left, top), fitted.Size));
        canvas.Restore();
    }

    TextBlock Set(float size, float room)
    {
        var key = (size, Room: Wraps ? room : float.PositiveInfinity);
        if (!blocks.TryGetValue(key, out var block))
            blocks[key] = block = new TextBlock(Screen.Fonts, Text, Style with { Size = size }, key.Room, TextAlign, IsLiteral);
        return block;
    }

    void Reset<T>(ref T property, T value)
    {
        if (Change(ref property, value)) blocks.Clear();
    }

    static bool Fits(TextBlock block, SKRect area) =>
        block.Size.Width <= area.Width + Slack && block.Size.Height - block.FontSize * SpareLeading <= area.Height + Slack;
}
