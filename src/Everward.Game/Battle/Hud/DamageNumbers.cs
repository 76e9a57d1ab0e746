using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Effects;
using Everward.Game.Core;
using Everward.Model.Numbers;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// Every floating number of a fight, in one node. A number's look follows from its age alone, so it needs no update. In a
/// crowd the numbers are kept apart so that each can be read at a glance: none is set down over another, a target shows a
/// few at a time, the newest pushing out its oldest, and where no room is left near a target its number is left out
/// rather than laid over one that has not yet been read. The largest kinds are drawn on top, and no burst covers figures.
/// </summary>
public sealed class DamageNumbers : Node2D
{
    public const int Capacity = 32;

    /// <summary>How many numbers one target shows at once.</summary>
    public const int PerTarget = 4;

    const float Seconds = 0.7f;
    const float PopSeconds = 0.12f;
    const float PopScale = 1.4f;
    const float FadeSeconds = 0.22f;
    const float Rise = 60;
    const float ReadingSeconds = 0.35f;
    const float SecondsBetweenBursts = 0.45f;

    /// <summary>How fast a number that gives way fades out, and how strongly it shows meanwhile.</summary>
    const float YieldSeconds = 0.08f;

    const float YieldOpacity = 0.5f;

    /// <summary>
    /// Numbers whose anchors lie this close are over one target: a hero's anchor wanders a little from hit to hit, and a
    /// monster's stays.
    /// </summary>
    const float TargetRadius = 60;

    /// <summary>
    /// The room kept between two numbers. Across, a hair; up and down enough for the younger, which rises the faster, not
    /// to reach an older one above it before that has faded.
    /// </summary>
    static readonly SKSize Gap = new(8, 20);

    /// <summary>How far the numbers keep from the edges of the view.</summary>
    const float Margin = 8;

    /// <summary>
    /// Where a number may stand, as shares of its own width and height from its anchor: over its target first, then
    /// climbing, then beside, so that a run of hits stands as a short column and neighbours' numbers step aside.
    /// </summary>
    static readonly SKPoint[] Places =
    [
        .. Enumerable.Range(0, 21).SelectMany(step => new[] { 0, 0.55f, -0.55f }.Select(side => new SKPoint(side, -0.25f * step))),
    ];

    readonly Entry[] entries = [.. Enumerable.Range(0, Capacity).Select(_ => new Entry())];
    readonly Dictionary<DamageFontType, NumberFont> fonts = [];
    readonly SKPaint paint = new();
    readonly ImageRun run = new();
    readonly int[] order = new int[Capacity];
    long shown;
    long placed;
    double nextBurst;

    readonly Comparison<int> byStacking;

    public DamageNumbers()
    {
        Layer = WorldLayers.Numbers;
        byStacking = (one, other) => Stacking(ByAge(one)).CompareTo(Stacking(ByAge(other)));
    }

    /// <summary>A number, spelled out, measured and placed only once it is looked at: in a crowd most never are.</summary>
    sealed class Entry
    {
        public DamageFontType Font { get; set; }
        public BigDouble Damage { get; set; }
        public bool HasBurst { get; set; }
        public SKPoint Anchor { get; set; }
        public SKPoint Place { get; set; }

        /// <summary>What it covers where it set out, caption and outline included.</summary>
        public SKRect Box { get; set; }

        public bool IsPlaced { get; set; }
        public double Born { get; set; } = double.NegativeInfinity;
        public double GaveWay { get; set; } = double.PositiveInfinity;

        [AllowNull]
        public string Text { get => field ??= GameUtil.GetDamageFormat(BigDouble.Truncate(Damage)); set; }
    }

    /// <summary>
    /// The numbers now on screen, oldest first, those giving way left out: each with its caption, where it set out, and
    /// what it covers now once it has popped back to its own size.
    /// </summary>
    public IEnumerable<(DamageFontType Font, string Text, string Caption, SKPoint Place, SKRect Area)> Floating
    {
        get
        {
            Settle();
            var now = Runtime.Clock.Time;
            return Enumerable.Range(0, Capacity).Select(ByAge).Where(entry => IsAlive(entry) && !HasGivenWay(entry))
                .Select(entry => (entry.Font, entry.Text, CaptionOf(entry.Font), entry.Place, Risen(entry, now)));
        }
    }

    public void Show(DamageFontType font, string text, Vector2 position) => Launch(font, position)?.Text = text;

    public void Show(DamageFontType font, BigDouble damage, Vector2 position) => Launch(font, position)?.Damage = damage;

    public override void Draw(SKCanvas canvas)
    {
        Settle();
        var count = 0;
        for (var i = 0; i < Capacity; i++)
        {
            if (IsAlive(ByAge(i))) order[count++] = i;
        }
        // Those giving way lowest, then the larger kinds over the smaller, and the younger over the older.
        order.AsSpan(0, count).Sort(byStacking);

        var rasterScale = Picture.ScaleOf(canvas);
        // On a device the bursts and the figures go in runs, in the same order.
        var runs = ImageRun.Draws(canvas) ? run : null;
        foreach (var rank in order.AsSpan(0, count))
        {
            if (ByAge(rank) is { HasBurst: true } entry) Draw(canvas, entry, rasterScale, burst: true, runs);
        }
        foreach (var rank in order.AsSpan(0, count)) Draw(canvas, ByAge(rank), rasterScale, burst: false, runs);
        runs?.Finish(canvas);
    }

    protected override void OnDestroy()
    {
        foreach (var font in fonts.Values) font.Dispose();
        paint.Dispose();
        run.Dispose();
    }

    Entry? Launch(DamageFontType font, Vector2 position)
    {
        if (Runtime.Clock.Time - ByAge(0).Born < ReadingSeconds) return null;

        var entry = entries[shown % Capacity];
        entry.Font = font;
        entry.Text = null;
        entry.Anchor = new SKPoint(position.X * PixelsPerUnit, -position.Y * PixelsPerUnit);
        (entry.Born, entry.GaveWay, entry.HasBurst, entry.IsPlaced) = (Runtime.Clock.Time, double.PositiveInfinity, false, false);
        shown++;
        return entry;
    }

    /// <summary>Places the numbers shown since the last look, in the order in which they came.</summary>
    void Settle()
    {
        placed = Math.Max(placed, shown - Capacity);
        for (; placed < shown; placed++)
        {
            if (entries[placed % Capacity] is var entry && IsAlive(entry)) Place(entry);
        }
    }

    void Place(Entry entry)
    {
        var box = FontOf(entry.Font).Measure(entry.Text, CaptionOf(entry.Font));
        var now = entry.Born;
        // A target that shows as many numbers as it may lets its oldest go, if the new one finds room.
        var oldest = OldestOver(entry, now, PerTarget);
        oldest?.GaveWay = now;

        var view = View();
        while (true)
        {
            SKPoint? pushing = null;
            foreach (var share in Places)
            {
                var place = KeptInView(new(entry.Anchor.X + share.X * box.Width, entry.Anchor.Y + share.Y * box.Height), box, entry.Anchor, view);
                switch (Covers(entry, place, box, now, giveWay: false))
                {
                    case Cover.None:
                        Set(entry, place, box, now);
                        return;
                    case Cover.Yielding when pushing is null:
                        pushing = place;
                        break;
                }
            }

            // Where there is no room, the target's own numbers go first, the oldest first, then others that may go.
            if (OldestOver(entry, now, 1) is { } own) own.GaveWay = now;
            else if (pushing is { } chosen)
            {
                Covers(entry, chosen, box, now, giveWay: true);
                Set(entry, chosen, box, now);
                return;
            }
            else
            {
                entry.Born = double.NegativeInfinity;
                oldest?.GaveWay = double.PositiveInfinity;
                return;
            }
        }
    }

    enum Cover { None, Yielding, Held }

    /// <summary>
    /// What the numbers in the way of a newer one set down at a place would do: those that may give way do. Each is kept
    /// clear of its neighbours' numbers at the size that it pops to, so that it covers none of them while it shrinks back;
    /// the numbers over one target are kept clear at their own sizes, a newer one popping over the older for a moment.
    /// </summary>
    Cover Covers(Entry newer, SKPoint place, SKRect box, double now, bool giveWay)
    {
        var cover = Cover.None;
        var (own, popped) = (Inflated(Shifted(box, place)), Inflated(Shifted(Popped(box, 0), place)));
        foreach (var other in entries)
        {
            if (other == newer || !Holds(other, now)) continue;
            var overOne = IsOverOneTarget(other, newer);
            if (!(overOne ? own : popped).IntersectsWith(overOne ? Risen(other, now) : AreaAt(other, now))) continue;
            if (!MayGiveWay(other, newer, now)) return Cover.Held;
            cover = Cover.Yielding;
            if (giveWay) other.GaveWay = now;
        }
        return cover;
    }

    void Set(Entry entry, SKPoint place, SKRect box, double now)
    {
        (entry.Place, entry.Box, entry.IsPlaced) = (place, box, true);
        entry.HasBurst = now >= nextBurst && NumberStyle.Of(entry.Font).Burst is not null;
        if (entry.HasBurst) nextBurst = now + SecondsBetweenBursts;
    }

    /// <summary>The oldest number over a number's target, when that shows at least so many.</summary>
    Entry? OldestOver(Entry entry, double now, int atLeast)
    {
        var (count, oldest) = (0, (Entry?)null);
        for (var rank = 0; rank < Capacity; rank++)
        {
            var other = ByAge(rank);
            if (other == entry || !Holds(other, now) || !IsOverOneTarget(other, entry)) continue;
            count++;
            oldest ??= other;
        }
        return count >= atLeast ? oldest : null;
    }

    /// <summary>
    /// Whether a number may give way to a newer one: once it could be read, at once to a newer one over its own target,
    /// and at once to a larger kind of hit on a monster. The hero's numbers give way to monsters' only once read.
    /// </summary>
    static bool MayGiveWay(Entry other, Entry newer, double now) =>
        now - other.Born >= ReadingSeconds || IsOverOneTarget(other, newer)
        || (!NumberStyle.IsAboutHero(other.Font) && !NumberStyle.IsAboutHero(newer.Font)
            && NumberStyle.Of(newer.Font).Size > NumberStyle.Of(other.Font).Size);

    /// <summary>
    /// The view and the part of it that the controls leave clear, in art pixels: a number over a target in sight stays in
    /// the clear part whole as it rises, caption and all, even where the target stands under the controls.
    /// </summary>
    (SKRect Whole, SKRect Clear) View()
    {
        var camera = Runtime.Camera;
        var (low, high) = (camera.Eye - camera.HalfExtent, camera.Eye + camera.HalfExtent);
        var whole = new SKRect(low.X * PixelsPerUnit, -high.Y * PixelsPerUnit, high.X * PixelsPerUnit, -low.Y * PixelsPerUnit);
        return (whole, whole with
        {
            Top = whole.Top + camera.Covered.Above * whole.Height,
            Bottom = whole.Bottom - camera.Covered.Below * whole.Height,
        });
    }

    static SKPoint KeptInView(SKPoint place, SKRect box, SKPoint anchor, (SKRect Whole, SKRect Clear) view)
    {
        if (!view.Whole.Contains(anchor)) return place;

        var (clear, popped) = (SKRect.Inflate(view.Clear, -Margin, -Margin), Popped(box, 0));
        var x = Math.Clamp(place.X, clear.Left - popped.Left, MathF.Max(clear.Left - popped.Left, clear.Right - popped.Right));
        var top = clear.Top - MathF.Min(popped.Top, box.Top - Rise);
        var y = Math.Clamp(place.Y, top, MathF.Max(top, clear.Bottom - popped.Bottom));
        return new SKPoint(x, y);
    }

    static bool IsOverOneTarget(Entry one, Entry other) => SKPoint.Distance(one.Anchor, other.Anchor) <= TargetRadius;

    static string CaptionOf(DamageFontType font) =>
        NumberStyle.Of(font).Caption is { } key ? GameUtil.GetTranString(TransType.Name, key) : "";

    /// <summary>What a number covers as it is drawn at a time.</summary>
    static SKRect AreaAt(Entry entry, double now)
    {
        var age = now - entry.Born;
        return Shifted(Popped(entry.Box, age), new(entry.Place.X, entry.Place.Y - Risen(age)));
    }

    /// <summary>What a number covers at a time at its own size.</summary>
    static SKRect Risen(Entry entry, double now) =>
        Shifted(entry.Box, new(entry.Place.X, entry.Place.Y - Risen(now - entry.Born)));

    static SKRect Shifted(SKRect box, SKPoint by) => SKRect.Create(box.Left + by.X, box.Top + by.Y, box.Width, box.Height);

    static SKRect Inflated(SKRect box) => SKRect.Inflate(box, Gap.Width / 2, Gap.Height / 2);

    /// <summary>A box as large as it is drawn at an age.</summary>
    static SKRect Popped(SKRect box, double age)
    {
        var scale = PoppedScale((float)age);
        return new SKRect(box.Left * scale, box.Top * scale, box.Right * scale, box.Bottom * scale);
    }

    static float PoppedScale(float age) => float.Lerp(PopScale, 1, MathF.Min(1, age / PopSeconds));

    static float Risen(double age)
    {
        var progress = (float)Math.Clamp(age / Seconds, 0, 1);
        return Rise * progress * (2 - progress);
    }

    static (bool Staying, float Size, double Born) Stacking(Entry entry) =>
        (!HasGivenWay(entry), NumberStyle.Of(entry.Font).Size, entry.Born);

    NumberFont FontOf(DamageFontType font) => fonts.TryGetValue(font, out var found)
        ? found
        : fonts[font] = new(NumberStyle.Of(font), WidgetRoot.Current.Fonts, Runtime.Get<ArtLibrary>());

    Entry ByAge(int rank) => entries[(shown + rank) % Capacity];

    /// <summary>Whether a number keeps its room at a given time: placed, not yet faded and not giving way.</summary>
    static bool Holds(Entry entry, double now) =>
        entry.IsPlaced && now - entry.Born is >= 0 and < Seconds && entry.GaveWay > now;

    bool IsAlive(Entry entry)
    {
        var now = Runtime.Clock.Time;
        return now - entry.Born < Seconds && (!HasGivenWay(entry) || now - entry.GaveWay < YieldSeconds);
    }

    static bool HasGivenWay(Entry entry) => !double.IsPositiveInfinity(entry.GaveWay);

    void Draw(SKCanvas canvas, Entry entry, float rasterScale, bool burst, ImageRun? runs)
    {
        var font = FontOf(entry.Font);
        var now = Runtime.Clock.Time;
        var age = (float)(now - entry.Born);
        var alpha = MathF.Min(1, (Seconds - age) / FadeSeconds);
        if (HasGivenWay(entry)) alpha = MathF.Min(alpha, YieldOpacity * (1 - (float)(now - entry.GaveWay) / YieldSeconds));
        paint.ColorF = new(1, 1, 1, Math.Clamp(alpha, 0, 1));
        canvas.Save();
        canvas.Translate(entry.Place.X, entry.Place.Y - Risen(age));
        canvas.Scale(PoppedScale(age));
        if (burst) font.DrawBurst(canvas, rasterScale, paint, runs);
        else
        {
            if (entry.HasBurst) NumberFont.Tilt(canvas);
            font.DrawCaption(canvas, CaptionOf(entry.Font), paint, runs);
            font.Draw(canvas, entry.Text, paint, runs);
        }
        canvas.Restore();
    }
}
