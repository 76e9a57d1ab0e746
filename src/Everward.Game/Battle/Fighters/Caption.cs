/*
 * Draws a text whose bottom edge is centred on the node's origin. Setting the text only drops the
 * laid-out block; the next draw builds it again and keeps it for later frames. The constructor's
 * flag picks the style, and with it whether a bubble is painted first, underneath the words.
 */
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Widgets;
using SkiaSharp;

namespace Everward.Game.Battle.Fighters;

/// <summary>Words in the world, centred above their place: a name plate, or with a bubble round it, a remark.</summary>
public sealed class Caption(bool hasBubble = false) : Node2D
{
    const float MaxWidth = 380;
    const float Tail = 12;
    static readonly SKSize Padding = new(18, 10);
    static readonly SKColor Ink = new(0x1B, 0x14, 0x33);
    static readonly SKColor Paper = new(0xFF, 0xF6, 0xE0);
    static readonly TextStyle Plate = new(22, SKColors.White) { Outline = Ink };
    static readonly TextStyle Speech = new(24, Ink);

    TextBlock? block;

    public string Text
    {
        get;
        // Even an equal value discards the block, so assigning every frame would cost a layout
        // every frame.
        set => (field, block) = (value, null);
    } = "";

    public override void Draw(SKCanvas canvas)
    {
        if (Text == "") return;

        var style = hasBubble ? Speech : Plate;
        block ??= new(WidgetRoot.Current.Fonts, Text, style, MaxWidth, TextAlign.Center, literal: !hasBubble);
        var box = SKRect.Create(new SKPoint(-block.Size.Width / 2, -block.Size.Height), block.Size);
        if (hasBubble) DrawBubble(canvas, SKRect.Inflate(box, Padding.Width, Padding.Height));
        canvas.Save();
        canvas.Translate(box.Location);
        block.Draw(canvas, style);
        canvas.Restore();
    }

    static void DrawBubble(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        // Both shapes are stroked before either is filled, so the paper covers the ink where box
        // and tail meet and they read as one outline.
        ReadOnlySpan<(SKColor, SKPaintStyle)> coats = [(Ink, SKPaintStyle.Stroke), (Paper, SKPaintStyle.Fill)];
        foreach (var (color, style) in coats)
        {
            (paint.Color, paint.Style) = (color, style);
            canvas.DrawRoundRect(box, Padding.Width, Padding.Width, paint);
            canvas.Save();
            canvas.Translate(0, box.Bottom);
            canvas.RotateDegrees(45);
            // An 18-unit square turned by 45 degrees: its lower half shows as a tail about 12.7
            // units long, its upper half sinks into the box.
            canvas.DrawRect(-Tail * 0.75f, -Tail * 0.75f, Tail * 1.5f, Tail * 1.5f, paint);
            canvas.Restore();
        }
    }
}
