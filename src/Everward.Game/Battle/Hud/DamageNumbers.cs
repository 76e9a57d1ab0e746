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
/// crowd, numbers and their bursts are thinned out, so that they can still be read and do not bury the fight.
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
    /// Numbers take these places in turn, so that a run of hits on one monster stays readable. They are spaced for the plain
    /// size and spread further for the larger critical styles, which would otherwise bury one another.
    /// </summary>
    static readonly SKPoint[] Scatter = [new(0, 0), new(-34, -42), new(38, -20), new(-16, 22), new(20, -64)];

    const float ScatterSize = 38;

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
        public SKPoint Place { get; set; }
        public double Born { get; set; } = double.NegativeInfinity;

        [AllowNull]
        public string Text { get => field ??= GameUtil.GetDamageFormat(BigDouble.Truncate(Damage)); set; }
    }

    /// <summary>The numbers now on screen, oldest first.</summary>
    public IEnumerable<(DamageFontType Font, string Text)> Floating =>
        Enumerable.Range(0, Capacity).Select(ByAge).Where(IsAlive).Select(entry => (entry.Font, entry.Text));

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

        var entry = entries[shown % Capacity];
        entry.Font = font;
        entry.Text = null;
        var spread = Scatter[shown % Scatter.Length];
        var reach = NumberStyle.Of(font).Size / ScatterSize;
        entry.Place = new SKPoint(position.X * PixelsPerUnit + spread.X * reach, -position.Y * PixelsPerUnit + spread.Y * reach);
        entry.Born = Runtime.Clock.Time;
        shown++;
        entry.HasBurst = entry.Born >= nextBurst && NumberStyle.Of(font).Burst is not null;
        if (entry.HasBurst) nextBurst = entry.Born + SecondsBetweenBursts;
        return entry;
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
