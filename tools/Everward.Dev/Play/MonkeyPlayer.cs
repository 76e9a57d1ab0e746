using System.Numerics;
using System.Text;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Window;
using Everward.Engine.Widgets;

namespace Everward.Dev.Play;

/// <summary>
/// Plays as someone who does not read: clicks whatever answers, or anywhere, holds, drags, turns the wheel, types nonsense
/// and presses the back key, with pauses between, some of them long enough for the fight to go on by itself.
/// </summary>
public sealed class MonkeyPlayer
{
    const int DragFrames = 8;

    /// <summary>What is typed now and then: plain words, scripts of other languages, markup, quotes and a long run.</summary>
    static readonly string[] Typed =
    [
        "Marigold", "용사", "勇者だ", "勇者", "<color=#FF0000>red</color>", "'; DROP TABLE players; --", "%s%n{0}", "\\\"\n\t",
        new('W', 300), "😀🎉", "   ", "0", "-1", "1e308", "NaN",
    ];

    readonly GameDriver game;
    readonly Random random;

    /// <summary>The actions and their weights out of 100.</summary>
    readonly (int Weight, Action Act)[] actions;

    public MonkeyPlayer(GameDriver game, Random random)
    {
        (this.game, this.random) = (game, random);
        actions =
        [
            (48, ClickControl), (10, ClickAnywhere), (8, HoldControl), (8, Drag), (4, Wheel), (5, TypeIntoField),
            (15, game.Back), (2, Idle),
        ];
    }

    /// <summary>How many actions of each kind were done.</summary>
    public Dictionary<string, int> Done { get; } = [];

    public string LastAction { get; private set; } = "";

    /// <summary>Does one action at random and waits a little after it.</summary>
    public void Act()
    {
        var roll = random.Next(actions.Sum(action => action.Weight));
        foreach (var (weight, act) in actions)
        {
            if ((roll -= weight) >= 0) continue;
            LastAction = act.Method.Name;
            Done[LastAction] = Done.GetValueOrDefault(LastAction) + 1;
            act();
            break;
        }

        game.Seconds(0.1 + random.NextDouble() * 1.5);
    }

    void ClickControl()
    {
        if (PickControl() is { } point) Tap(point, 0);
    }

    void HoldControl()
    {
        if (PickControl() is { } point) Tap(point, 0.3 + random.NextDouble() * 3);
    }

    void ClickAnywhere() => Tap(AnyPoint(), 0);

    void Drag()
    {
        var start = AnyPoint();
        var travel = new Vector2(random.Next(-800, 800), random.Next(-600, 600));
        game.App.Feed(input => input.PointerDown(start));
        game.Step();
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            var at = start + travel * frame / DragFrames;
            game.App.Feed(input => input.PointerMove(at));
            game.Step();
        }

        game.App.Feed(input => input.PointerUp(start + travel));
        game.Step();
    }

    void Wheel()
    {
        var point = AnyPoint();
        var notches = random.Next(-6, 7);
        game.App.Feed(input => input.Wheel(point, notches));
        game.Step();
    }

    void TypeIntoField()
    {
        var fields = game.Screen.ShownTree().OfType<TextField>().Where(field => Reaches(field) is not null).ToList();
        if (fields.Count == 0 || Reaches(fields[random.Next(fields.Count)]) is not { } point) return;

        Tap(point, 0);
        var text = random.Next(3) == 0 ? RandomText() : Typed[random.Next(Typed.Length)];
        game.App.Feed(input => input.Text(text));
        game.Step();
        if (random.Next(2) == 0) game.Key(EditKey.Enter);
    }

    /// <summary>Leaves the game alone for up to five minutes, as a player who looks away.</summary>
    void Idle() => game.Seconds(random.Next(20, 300));

    void Tap(Vector2 point, double seconds)
    {
        game.App.Feed(input => input.PointerDown(point));
        game.Seconds(seconds);
        game.App.Feed(input => input.PointerUp(point));
        game.Step();
    }

    /// <summary>A point that reaches one of the controls on screen, chosen at random.</summary>
    Vector2? PickControl()
    {
        var controls = game.Screen.ShownTree().Where(widget => widget.TakesInput && widget is not Scroller).ToList();
        for (var tries = 0; tries < 8 && controls.Count > 0; tries++)
        {
            if (Reaches(controls[random.Next(controls.Count)]) is { } point) return point;
        }

        return null;
    }

    /// <summary>A point of the widget where a press would land on it or inside it.</summary>
    Vector2? Reaches(Widget widget)
    {
        var box = widget.VisibleBounds;
        if (box.Width <= 0 || box.Height <= 0) return null;
        var point = new Vector2(box.Left + box.Width * (0.2f + 0.6f * random.NextSingle()),
            box.Top + box.Height * (0.2f + 0.6f * random.NextSingle()));
        for (var hit = game.Screen.Input.HitTest(point); hit is not null; hit = hit.ParentWidget)
        {
            if (hit == widget) return point;
        }

        return null;
    }

    Vector2 AnyPoint() => new(random.NextSingle() * Letterbox.DesignWidth, random.NextSingle() * Letterbox.DesignHeight);

    string RandomText()
    {
        var text = new StringBuilder();
        for (var length = random.Next(1, 24); text.Length < length;) text.Append((char)random.Next(0x20, 0xD7FF));
        return text.ToString();
    }
}
