using System.Numerics;
using Everward.Engine.Input;
using Everward.Engine.Widgets;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    const int DragFrames = 12;

    /// <summary>
    /// Where a press is tried, as shares of the widget's box: the centre first, then around whatever lies on it.
    /// </summary>
    static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f),
        new(0.03f, 0.03f), new(0.97f, 0.03f), new(0.03f, 0.97f), new(0.97f, 0.97f),
    ];

    /// <summary>Waits until a press would reach the widget, clicks it, and plays on until its cool-down is over.</summary>
    public void Click(string path) => Hold(path, 0);

    /// <inheritdoc cref="Click(string)"/>
    public void Click(Widget widget) => Press(Reach(() => [widget], widget.Path), 0);

    /// <summary>Clicks the control that shows exactly this text.</summary>
    public void ClickText(string text) =>
        Press(Reach(() => [.. Screen.ShownTree().OfType<Label>().Where(label => label.PlainText == text)], text), 0);

    /// <summary>Clicks whatever lies at a point, in design pixels.</summary>
    public void ClickAt(float x, float y) => Press(new Vector2(x, y), 0);

    public void Hold(string path, double seconds) => Press(Reach(path), seconds);

    /// <summary>Presses a widget, moves by the given design pixels, and lets go.</summary>
    public void Drag(string path, float x, float y)
    {
        var (start, travel) = (Reach(path), new Vector2(x, y));
        Feed(input => input.PointerDown(start));
        for (var frame = 1; frame <= DragFrames; frame++) Feed(input => input.PointerMove(start + travel * frame / DragFrames));
        Feed(input => input.PointerUp(start + travel));
    }

    /// <summary>Turns the wheel over a widget; positive notches scroll towards the top.</summary>
    public void Wheel(string path, float notches)
    {
        var point = Reach(path);
        Feed(input => input.Wheel(point, notches));
    }

    /// <inheritdoc cref="Wheel(string, float)"/>
    public void Wheel(Widget widget, float notches)
    {
        var point = Reach(() => [widget], widget.Path);
        Feed(input => input.Wheel(point, notches));
    }

    /// <summary>Clicks a text field and replaces its text.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        if (Screen.Input.Focus is null) throw Failure($"\"{path}\" took no focus.");
        Key(EditKey.SelectAll);
        Key(EditKey.Backspace);
        Feed(input => input.Text(text));
    }

    public void Key(EditKey key) => Feed(input => input.Key(key));

    /// <summary>Holds a key down for the next frame.</summary>
    public void PressKey(Key key)
    {
        App.PressKey(key);
        ThrowIfFaulted();
        Step();
    }

    /// <summary>Lets a key go; the next frame sees it released.</summary>
    public void ReleaseKey(Key key)
    {
        App.ReleaseKey(key);
        ThrowIfFaulted();
        Step();
    }

    /// <summary>Presses a key and lets it go a frame later.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Clicks a button that asks first, answers OK in the system box and waits half a second for what follows.</summary>
    public void Confirm(string button)
    {
        Click(button);
        Click("PopupSystem/OK");
        Seconds(0.5);
    }

    /// <summary>Presses Escape.</summary>
    public void Back()
    {
        App.PressBack();
        Step(2);
    }

    void Press(Vector2 point, double seconds)
    {
        Feed(input => input.PointerDown(point));
        Seconds(seconds);
        Feed(input => input.PointerUp(point));
        Seconds(Button.DefaultCooldown);
    }

    void Feed(Action<InputRouter> input)
    {
        App.Feed(input);
        ThrowIfFaulted();
        Step();
    }

    Vector2 Reach(string path) => Reach(() => FindAll(path), path);

    /// <summary>
    /// Waits for a point that reaches one of the widgets and stays so for a frame, which a sliding panel's does not.
    /// </summary>
    Vector2 Reach(Func<IReadOnlyList<Widget>> candidates, string what)
    {
        Vector2? last = null;
        if (TryWaitUntil(HoldsStill, Patience) || last is not null) return last!.Value;
        if (candidates() is not [var widget, ..]) throw Failure($"\"{what}\" is not on screen.");
        if (widget.VisibleBounds is { Width: <= 0 } or { Height: <= 0 }) throw Failure($"{widget.Path} is scrolled out of view.");
        var cover = Screen.Input.HitTest(PointIn(widget, Aims[0]));
        throw Failure(cover is null ? $"{widget.Path} takes no input." : $"{widget.Path} is covered by {cover.Path}.");

        bool HoldsStill()
        {
            var before = last;
            last = candidates().Select(AimAt).FirstOrDefault(point => point is not null);
            return last is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }
    }

    Vector2? AimAt(Widget widget)
    {
        if (!widget.IsOnScreen || widget.VisibleBounds is { Width: <= 0 } or { Height: <= 0 }) return null;
        foreach (var aim in Aims)
        {
            var point = PointIn(widget, aim);
            if (Screen.Input.HitTest(point) is not { } hit) continue;
            var isControl = widget.TakesInput && widget is not Scroller;
            if (isControl ? hit == widget : Holds(widget, hit) || (hit is Button && Holds(hit, widget))) return point;
        }

        return null;
    }

    static bool Holds(Widget outer, Widget? inner) => inner is not null && (inner == outer || Holds(outer, inner.ParentWidget));

    static Vector2 PointIn(Widget widget, Vector2 share)
    {
        var box = widget.VisibleBounds;
        return new Vector2(box.Left + box.Width * share.X, box.Top + box.Height * share.Y);
    }
}
