/*
 * Draws the field and turns text into laid-out blocks. PaintOver shows the typed text with the
 * composition inserted at the caret, or else the placeholder, and shifts it so that the caret
 * stays in view. That shift is kept in origin, which OnPointerDown later uses to find the
 * character under a press. Both get their block from Set, which remembers the last one.
 */
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Widgets;

public partial class TextField
{
    const float CaretWidth = 2;
    const double BlinkSeconds = 1;
    const byte PlaceholderAlpha = 110;
    const byte SelectionAlpha = 70;

    (string Text, float Room, TextStyle Style, TextBlock Block)? lastSet;
    SKPoint origin;

    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Default;

    /// <summary>
    /// Width 0 keeps the text from widening the field; its width has to come from its own settings
    /// or its parent.
    /// </summary>
    protected override SKSize MeasureContent(float room) => new(0, Style.Size * TextBlock.LineSpacing);

    protected override void PaintOver(SKCanvas canvas, SKSize size)
    {
        var (area, style) = (Padding.Deflate(Box), OnGround(Style));
        var typed = text.Insert(caret, composition);
        var block = Set(typed.Length > 0 ? typed : Placeholder);
        // Without focus the text is shown from its start.
        var caretTop = block.CaretAt(IsFocused ? caret + composition.Length : 0);
        // With 200 of room and the caret at 230, the text moves 30 to the left.
        origin = new SKPoint(
            area.Left - Math.Max(0, caretTop.X - area.Width),
            IsMultiline ? area.Top - Math.Max(0, caretTop.Y + block.LineHeight - area.Height) : area.MidY - block.LineHeight / 2);

        var place = SKRect.Create(origin, block.Size);
        // The extra margin leaves room for a caret that stands right at the edge.
        canvas.ClipRect(SKRect.Inflate(area, CaretWidth, CaretWidth));
        if (isAllSelected && typed.Length > 0) DrawSkin(canvas, new FlatSkin(style.Color.WithAlpha(SelectionAlpha)), place);
        var ink = typed.Length > 0 ? style : style with { Color = style.Color.WithAlpha(PlaceholderAlpha) };
        DrawSkin(canvas, new TextSkin(block, ink), place);
        if (IsFocused) PaintCaret(canvas, block, caretTop, new FlatSkin(style.Color));
    }

    void PaintCaret(SKCanvas canvas, TextBlock block, SKPoint top, Skin ink)
    {
        // Underlines the composition, from the caret's place in the text to the composition's end;
        // without one the line has no width.
        var composed = block.CaretAt(caret);
        DrawSkin(canvas, ink, SKRect.Create(
            origin.X + composed.X, origin.Y + top.Y + block.LineHeight - CaretWidth, top.X - composed.X, CaretWidth));
        if (Runtime.Clock.Time % BlinkSeconds < BlinkSeconds * 0.6)
            DrawSkin(canvas, ink, SKRect.Create(origin + top, new SKSize(CaretWidth, block.LineHeight)));
    }

    TextBlock Set(string shownText)
    {
        var room = IsMultiline ? Padding.Deflate(Box).Width : float.PositiveInfinity;
        // Layout is redone only when the text, the room or the style differs.
        if (lastSet is not { } last || (last.Text, last.Room, last.Style) != (shownText, room, Style))
            lastSet = last = (shownText, room, Style, new TextBlock(Screen.Fonts, shownText, Style, room, literal: true));
        return last.Block;
    }
}
