using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.UI.Kit;
using Everward.Model.Numbers;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.Features.Events.Fishing;

/// <summary>
/// The angler at the lake. Every five seconds a fish may bite; while the float is pulled under, a tap lands it, and the
/// screen hears <see cref="NotifyInfo.CollectionFishing"/>. A tap with no fish biting scares the next one away.
/// </summary>
public sealed class MiniFishing : Widget
{
    const double RollSeconds = 5;
    const float CastSeconds = 0.8f;
    public const float ViewWidth = 1040;
    public const float ViewHeight = 585;
    const ulong BiteStream = 0xF15B_17E5;

    /// <summary>For each bite: when the float goes under and when the fish lets go, in seconds from the first nibble.</summary>
    static readonly Dictionary<string, (float In, float Out)> Bites = new()
    {
        ["1"] = (0.5f, 1.7f),
        ["2"] = (0.8f, 1.8f),
        ["3"] = (0.3f, 1.1f),
    };

    const string UnarmedSkin = "hero/unarmed";

    static readonly Vector2 FloatAt = new(640, 330);
    static readonly Vector2 RodAt = new(200, 60);

    /// <summary>The rod's tip within its picture, which is 300 by 290.</summary>
    static readonly Vector2 TipInRod = new(283, 25);

    readonly Image bobber = Ui.Icon("fishing-bobber", 56);
    readonly Image ripple = Ui.Icon("fishing-ripple", 150);
    readonly Image rod = new Image("fishing-rod").Sized(300, 290);
    readonly Label hint = Ui.Strong("fishing_hint").Centered();
    Routine? bite;
    Pcg? bites;

    public MiniFishing()
    {
        var angler = ArenaRules.Figure();
        angler.IsMirrored = false;
        // The angler's hands hold the rod, so the sword is put away.
        angler.Painter.SetSkins([.. SkeletonSkinAttachment.SkinsFor("", ""), UnarmedSkin]);
        var scene = new Widget().Sized(ViewWidth, ViewHeight).Holding(
            new Image("fishing-lake") { Fit = ImageFit.Cover }.Floating(),
            Ui.Stack(angler).Sized(190, 190).Pinned(Anchor.TopLeft, 90, 190),
            rod.Pinned(Anchor.TopLeft, RodAt.X, RodAt.Y),
            new FishingLine(this).Floating(),
            // Wrapped, so that the bite may move them by their own offsets.
            Ui.Stack(ripple).Sized(150, 150).Pinned(Anchor.TopLeft, FloatAt.X - 75, FloatAt.Y - 60),
            Ui.Stack(bobber).Sized(56, 56).Pinned(Anchor.TopLeft, FloatAt.X - 28, FloatAt.Y - 36),
            hint.Pinned(Anchor.Bottom, 0, -24));
        scene.ClipsChildren = true;
        // Silent: a refused tap sounds the error, a landed fish the rod.
        Add(Ui.Tap("FishingView", CatchFish, scene).Sounding(null).With(tap => tap.Cooldown = 0.2f));
        this.Sized(ViewWidth, ViewHeight).Named("MiniFishing");
    }

    /// <summary>A fish is biting: the tap window is open.</summary>
    public bool get_fish_bool { get; private set; }

    public bool view_screen { get; private set; }

    /// <summary>The last tap found no fish; the next roll is skipped.</summary>
    public bool no_fish_touch { get; private set; }

    /// <summary>The bite animation that runs, or "idle".</summary>
    public string fish_ani { get; private set; } = "idle";

    protected override void OnCreate() => Invoke(nameof(ViewFish), RollSeconds, RollAgain);

    void RollAgain()
    {
        ViewFish();
        Invoke(nameof(ViewFish), RollSeconds, RollAgain);
    }

    protected override void OnShow()
    {
        get_fish_bool = false;
        PlayFish("idle");
        player_idle();
        view_screen = true;
    }

    protected override void OnHide() => view_screen = false;

    /// <summary>One turn of the bite roll: a bite in three.</summary>
    public void ViewFish()
    {
        if (no_fish_touch)
        {
            no_fish_touch = false;
            return;
        }

        if (!view_screen || get_fish_bool || fish_ani != "idle") return;

        // The lake rolls on a stream of its own, so that watching it changes no draw that the game makes.
        bites ??= RandUtil.Stream(BiteStream);
        var roll = bites.Range(1, 10);
        if (roll <= 3) PlayFish(roll.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The tap window opens.</summary>
    public void Fish_in()
    {
        get_fish_bool = true;
        AudioManager.Instance.Play(Sfx.Fish);
    }

    /// <summary>The tap window closes and the fish swims off.</summary>
    public void Fish_out()
    {
        get_fish_bool = false;
        PlayFish("idle");
    }

    public void CatchFish()
    {
        if (GameUtil.IsMenuLock(MenuLock.FISHING_LOCK, true)) return;
        if (Refuse.IfContentLocked()) return;
        if (!get_fish_bool)
        {
            Refuse.With("text_fishing_run2");
            no_fish_touch = true;
            return;
        }

        Reel();
        if (Refuse.If(DataManager.Instance.isNetworkConnect, "text_fishing_run1")) return;

        EventBus.Publish(NotifyInfo.CollectionFishing);
    }

    /// <summary>The fast mode's press: the rod is drawn in and a fish that was biting is let go.</summary>
    public void FastFish()
    {
        if (DataManager.Instance.Goods.FishingCoin < FishingRules.FastCost) return;

        Reel();
    }

    /// <summary>The angler strikes, and the float comes back to rest.</summary>
    void Reel()
    {
        this.Tween(CastSeconds / 2, t => rod.Rotation = -28 * t, done: () => this.Tween(CastSeconds / 2, t => rod.Rotation = -28 * (1 - t)));
        CancelInvoke(nameof(player_idle));
        Invoke(nameof(player_idle), CastSeconds, player_idle);
        PlayFish("idle");
        get_fish_bool = false;
    }

    /// <summary>Where the line leaves the rod, which turns about its centre, and where it meets the float.</summary>
    internal (Vector2 Tip, Vector2 Float) LineEnds()
    {
        var centre = RodAt + new Vector2(150, 145);
        var turn = Matrix3x2.CreateRotation(rod.Rotation * MathF.PI / 180, centre);
        return (Vector2.Transform(RodAt + TipInRod, turn), FloatAt + bobber.Offset - new Vector2(0, 14));
    }

    /// <summary>The angler waits again, rod held still.</summary>
    public void player_idle() => rod.Rotation = 0;

    /// <summary>Plays a bite, whose float dips while its window is open, or puts the float at rest.</summary>
    void PlayFish(string state)
    {
        bite?.Kill();
        fish_ani = state;
        (bobber.Offset, ripple.Alpha) = (Vector2.Zero, 0);
        bite = state == "idle" ? this.Pulse(2.4f, t => bobber.Offset = new Vector2(0, 4 * t)) : StartRoutine(Nibble(Bites[state]));
    }

    IEnumerator<Wait> Nibble((float In, float Out) window)
    {
        var elapsed = 0f;
        while (elapsed < window.In)
        {
            bobber.Offset = new Vector2(0, 6 * MathF.Sin(elapsed * 40));
            elapsed += FrameClock.DeltaTime;
            yield return Wait.NextFrame;
        }

        Fish_in();
        while (elapsed < window.Out)
        {
            var t = (elapsed - window.In) / (window.Out - window.In);
            (bobber.Offset, ripple.Alpha, ripple.Scale) = (new Vector2(2 * MathF.Sin(elapsed * 30), 26), 1 - t, 0.6f + t);
            elapsed += FrameClock.DeltaTime;
            yield return Wait.NextFrame;
        }

        Fish_out();
    }
}

/// <summary>The line from the rod's tip to the float, sagging a little.</summary>
sealed class FishingLine(MiniFishing lake) : Widget
{
    static readonly SKPaint Ink = new() { Color = new SKColor(0xDDFFF4DC), StrokeWidth = 2.5f, IsStroke = true, IsAntialias = true };

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var (tip, end) = lake.LineEnds();
        using var line = new SKPathBuilder();
        line.MoveTo(tip.X, tip.Y);
        line.QuadTo((tip.X + end.X) / 2, Math.Max(tip.Y, end.Y) - 20, end.X, end.Y);
        using var path = line.Detach();
        canvas.DrawPath(path, Ink);
    }
}
