using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Everward.Engine.Assets;
using Everward.Engine.Scene;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Effects;
using Everward.Game.Core;
using Everward.Model.Numbers;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// Every floating number of a fight, in one node. A number's look follows from its age alone, so it needs no update. In a
/// crowd, numbers and their bursts are thinned out, so that they can still be read and do not bury the fight: the numbers
/// over one target stand in lanes of their own, a few at a time, and the newest pushes out the oldest.
/// </summary>
public sealed class DamageNumbers : Node2D
{
    public const int Capacity = 32;

    const float Seconds = 0.7f;
    const float PopSeconds = 0.12f;
    const float PopScale = 1.4f;
    const float FadeSeconds = 0.22f;
    const float Rise = 60;
    const float ReadingSeconds = 0.35f;
    const float SecondsBetweenBursts = 0.15f;

    /// <summary>
    /// The places of the numbers that float over one target at once, in lines and widths of their own style's size: each
    /// takes the lowest lane free, so that a run of hits stands as a short column that can be read, however large the
    /// critical styles grow. The lanes only climb: a number rises as it ages, and one below a younger one would rise into
    /// it. There are as many lanes as numbers a target shows at once.
    /// </summary>
    static readonly SKPoint[] Lanes = [new(0, 0), new(0.25f, -1.05f), new(-0.25f, -2.1f), new(0.25f, -3.15f)];

    /// <summary>
    /// Numbers whose anchors lie this close are over one target, or over neighbours close enough for their numbers, which
    /// are wider than a monster, to cross: those share the lanes too.
    /// </summary>
    const float TargetRadius = 160;

    readonly Entry[] entries = [.. Enumerable.Range(0, Capacity).Select(_ => new Entry())];
    readonly Dictionary<DamageFontType, NumberFont> fonts = [];
    readonly SKPaint paint = new();
    long shown;
    double nextBurst;

    public DamageNumbers() => Layer = WorldLayers.Numbers;

    /// <summary>A number, spelled out only once it is looked at: in a crowd most never are.</summary>
    sealed class Entry
    {
        public DamageFontType Font { get; set; }
        public BigDouble Damage { get; set; }
        public bool HasBurst { get; set; }

        /// <summary>
        /// The foot of the lanes that it stands in, which the numbers over one spot share: their lines keep to it, though
        /// each number stays over its own target and the target moves.
        /// </summary>
        public SKPoint Base { get; set; }

        public int Lane { get; set; }
        public SKPoint Place { get; set; }
        public double Born { get; set; } = double.NegativeInfinity;

        [AllowNull]
        public string Text { get => field ??= GameUtil.GetDamageFormat(BigDouble.Truncate(Damage)); set; }
    }

    /// <summary>The numbers now on screen, oldest first, with where each set out.</summary>
    public IEnumerable<(DamageFontType Font, string Text, SKPoint Place)> Floating =>
        Enumerable.Range(0, Capacity).Select(ByAge).Where(IsAlive).Select(entry => (entry.Font, entry.Text, entry.Place));

    public void Show(DamageFontType font, string text, Vector2 position) => Launch(font, position)?.Text = text;

    public void Show(DamageFontType font, BigDouble damage, Vector2 position) => Launch(font, position)?.Damage = damage;

    public override void Draw(SKCanvas canvas)
    {
        var rasterScale = Picture.ScaleOf(canvas);
        for (var i = 0; i < Capacity; i++)
        {
            if (ByAge(i) is var entry && IsAlive(entry)) Draw(canvas, entry, rasterScale);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var font in fonts.Values) font.Dispose();
        paint.Dispose();
    }

    Entry? Launch(DamageFontType font, Vector2 position)
    {
        if (Runtime.Clock.Time - ByAge(0).Born < ReadingSeconds) return null;

        var anchor = new SKPoint(position.X * PixelsPerUnit, -position.Y * PixelsPerUnit);
        var (column, lane) = FreeLane(anchor);
        var entry = entries[shown % Capacity];
        entry.Font = font;
        entry.Text = null;
        var size = NumberStyle.Of(font).Size;
        (entry.Base, entry.Lane) = (column, lane);
        entry.Place = new SKPoint(anchor.X + Lanes[lane].X * size, column.Y + Lanes[lane].Y * size);
        entry.Born = Runtime.Clock.Time;
        shown++;
        entry.HasBurst = entry.Born >= nextBurst && NumberStyle.Of(font).Burst is not null;
        if (entry.HasBurst) nextBurst = entry.Born + SecondsBetweenBursts;
        return entry;
    }

    /// <summary>
    /// The foot of the lanes of the numbers already over this spot, which stands still while they float, and
    /// its lowest lane free; when all are held, the oldest number gives its lane up.
    /// </summary>
    (SKPoint Column, int Lane) FreeLane(SKPoint anchor)
    {
        var (held, column) = (0, anchor);
        Entry? oldest = null;
        for (var rank = 0; rank < Capacity; rank++)
        {
            var entry = ByAge(rank);
            if (!IsAlive(entry) || SKPoint.Distance(entry.Base, anchor) > TargetRadius) continue;
            (held, column) = (held | 1 << entry.Lane, entry.Base);
            oldest ??= entry;
        }
        for (var lane = 0; lane < Lanes.Length; lane++)
        {
            if ((held & 1 << lane) == 0) return (column, lane);
        }
        oldest!.Born = double.NegativeInfinity;
        return (column, oldest.Lane);
    }

    Entry ByAge(int rank) => entries[(shown + rank) % Capacity];

    bool IsAlive(Entry entry) => Runtime.Clock.Time - entry.Born < Seconds;

    void Draw(SKCanvas canvas, Entry entry, float rasterScale)
    {
        if (!fonts.TryGetValue(entry.Font, out var font))
        {
            fonts[entry.Font] = font = new(NumberStyle.Of(entry.Font), WidgetRoot.Current.Fonts, Runtime.Get<ArtLibrary>());
        }

        var age = (float)(Runtime.Clock.Time - entry.Born);
        var progress = age / Seconds;
        paint.ColorF = new(1, 1, 1, MathF.Min(1, (Seconds - age) / FadeSeconds));
        canvas.Save();
        canvas.Translate(entry.Place.X, entry.Place.Y - Rise * progress * (2 - progress));
        canvas.Scale(float.Lerp(PopScale, 1, MathF.Min(1, age / PopSeconds)));
        if (entry.HasBurst) font.DrawBurst(canvas, rasterScale, paint);
        font.Draw(canvas, entry.Text, paint);
        canvas.Restore();
    }
}
