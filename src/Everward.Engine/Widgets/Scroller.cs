/*
 * Keeps a scroll position along one axis and moves it by wheel, drag and momentum. The input
 * handlers only record intent or move directly, and OnUpdate plays out what is left frame by
 * frame. Each move goes through Change, which invalidates the layout. A subclass then calls
 * SetContentLength while arranging, before it reads Position to place its content, because that
 * call sets Range and limits the position to it.
 */
using System.Numerics;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>A window on longer content, moved by the wheel, by dragging and by the momentum of a drag.</summary>
public abstract class Scroller : Widget
{
    const float WheelStep = 120;
    const float Friction = 0.92f;
    const float WheelEase = 0.3f;
    const float Rest = 0.5f;
    const float ThumbWidth = 5;
    const float ThumbInset = 2;
    const float ShortestThumb = 36;

    static readonly FlatSkin Thumb = new(new SKColor(0xA9, 0xAE, 0xDC, 0x90), ThumbWidth / 2);

    /// <summary>
    /// The position can be infinite until the next layout. wheelLeft is the distance the wheel has
    /// yet to cover, and grabbedAt the point of the content under the pointer.
    /// </summary>
    float position, velocity, wheelLeft, grabbedAt, positionLastFrame;
    bool isHeld;

    protected Scroller(Axis axis) => (Axis, TakesInput, ClipsChildren, Grow) = (axis, true, true, 1);

    public Axis Axis { get; }

    /// <summary>How far the content is scrolled. Infinity stands for its end, once that is known.</summary>
    public float Position
    {
        get => position;
        set
        {
            // Leftover motion would carry the content away from the position just set.
            velocity = wheelLeft = 0;
            Change(ref position, Math.Max(0, value));
        }
    }

    float Range { get; set; }

    public void ScrollToStart() => Position = 0;

    public void ScrollToEnd() => Position = float.PositiveInfinity;

    /// <summary>Scrolls as little as brings a widget of the content wholly into view.</summary>
    public void Reveal(Widget inside)
    {
        var (target, window) = (inside.Bounds, Padding.Deflate(Bounds));
        var (before, after) = Axis == Axis.Vertical
            ? (target.Top - window.Top, target.Bottom - window.Bottom)
            : (target.Left - window.Left, target.Right - window.Right);
        // A widget cut off at its start moves back into view. Otherwise the move is limited to
        // before, so one longer than the window shows its start: before 30 and after 50 scroll by
        // 30.
        Position += before < 0 ? before : Math.Clamp(after, 0, before);
    }

    protected internal override bool ClaimsDrag(Axis axis) => axis == Axis && Range > 0;

    protected internal override void OnPointerDown(Vector2 point)
    {
        (isHeld, velocity, wheelLeft, positionLastFrame) = (true, 0, 0, position);
        // Pressing at 40 with position 100 grabs 140, so dragging to 25 scrolls to 115.
        grabbedAt = position + Along(ToLocal(point));
    }

    protected internal override void OnPointerDrag(Vector2 point) => MoveTo(grabbedAt - Along(ToLocal(point)));

    protected internal override void OnPointerUp() => isHeld = false;

    protected internal override bool OnWheel(float notches)
    {
        // With nothing to scroll, the parent gets the wheel.
        if (Range <= 0) return false;
        velocity = 0;
        // The remaining distance stops at the ends, so turning on past an end stores up nothing:
        // at position 50, two notches up leave -50, not -240.
        wheelLeft = Math.Clamp(wheelLeft - notches * WheelStep, -position, Math.Max(-position, Range - position));
        return true;
    }

    protected override void OnUpdate()
    {
        if (isHeld)
        {
            // Averaging with the last speed smooths the drag, and halves the momentum in each
            // frame the pointer rests before release.
            velocity = (velocity + position - positionLastFrame) / 2;
            positionLastFrame = position;
        }
        else if (MathF.Abs(velocity) + MathF.Abs(wheelLeft) > Rest)
        {
            MoveTo(position + velocity + wheelLeft * WheelEase);
            velocity *= Friction;
            wheelLeft *= 1 - WheelEase;
        }
    }

    protected override void PaintOver(SKCanvas canvas, SKSize size)
    {
        if (Range <= 0) return;
        var track = Along(size.ToPoint()) - 4 * ThumbWidth;
        // A track of 200 with 200 hidden gives a thumb of 100, the visible part of the whole.
        var length = Math.Max(ShortestThumb, track * track / (track + Range));
        var start = 2 * ThumbWidth + (track - length) * position / Range;
        DrawSkin(canvas, Thumb, Slot(Box, start, length, Across(size.ToPoint()) - ThumbWidth - ThumbInset, ThumbWidth));
    }

    /// <summary>Tells how long the content is, which brings the position within it.</summary>
    protected void SetContentLength(float length, SKRect window)
    {
        Range = length - Along(window.Size.ToPoint()) is var hidden and > 1 ? hidden : 0;
        // Turns an infinite position into the end. It is written without Change because the layout
        // is already under way.
        position = Math.Min(position, Range);
    }

    protected float Along(SKPoint point) => Axis == Axis.Vertical ? point.Y : point.X;

    protected float Across(SKPoint point) => Axis == Axis.Vertical ? point.X : point.Y;

    /// <summary>A part of an area, given along and across the axis.</summary>
    protected SKRect Slot(SKRect area, float start, float length, float side, float breadth) => Axis == Axis.Vertical
        ? SKRect.Create(area.Left + side, area.Top + start, breadth, length)
        : SKRect.Create(area.Left + start, area.Top + side, length, breadth);

    /// <summary>
    /// Unlike the setter of Position, this keeps the momentum and the wheel's remainder, and needs
    /// a known Range.
    /// </summary>
    void MoveTo(float wanted) => Change(ref position, Math.Clamp(wanted, 0, Range));
}
