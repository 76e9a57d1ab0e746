using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>How a sprite or rig is coloured as a whole: opacity, tint and hit flash.</summary>
public sealed class RigBrush
{
    const int MostFilters = 64;

    static readonly Dictionary<(SKColor Tint, SKColor Flash), SKColorFilter> Filters = [];

    readonly SKPaint paint = new();
    (SKColor Tint, SKColor Flash) applied = (SKColors.White, SKColors.Empty);

    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies every colour.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Covers the figure, as strongly as the colour is opaque. Also makes silhouettes.</summary>
    public SKColor Flash { get; set; } = SKColors.Empty;

    public bool Additive { get; set; }

    /// <summary>
    /// Whether the paint last made leaves opaque pixels opaque and lays them over what is behind, hiding it: neither
    /// faded, nor tinted with a translucent colour, nor adding its light.
    /// </summary>
    internal bool Covers { get; private set; }

    internal SKPaint For(float alpha, bool additive)
    {
        var stroke = StrokeFor(alpha, additive);
        paint.ColorF = stroke.Color;
        paint.BlendMode = stroke.Blend;
        return paint;
    }

    /// <summary>
    /// The paint with its filter for the brush's tint and flash, but the opacity and blend mode it would take for a piece
    /// given apart: a picture queued for later is drawn with these set on the paint then, so they need not be set now.
    /// </summary>
    internal SKPaint Queued(float alpha, bool additive, out Stroke stroke)
    {
        stroke = StrokeFor(alpha, additive);
        return paint;
    }

    Stroke StrokeFor(float alpha, bool additive)
    {
        if (applied != (Tint, Flash)) Refilter();
        var opacity = Math.Clamp(alpha * Alpha, 0, 1);
        Covers = opacity >= 1 && !additive && !Additive && Tint.Alpha == byte.MaxValue;
        return new Stroke(new(1, 1, 1, opacity), additive || Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver, Covers);
    }

    /// <summary>
    /// How the paint draws one piece: its colour, whose alpha is the piece's opacity, its blend mode, and whether it hides
    /// what is behind.
    /// </summary>
    internal readonly record struct Stroke(SKColorF Color, SKBlendMode Blend, bool Covers);

    void Refilter()
    {
        applied = (Tint, Flash);
        if (Tint == SKColors.White && Flash.Alpha == 0)
        {
            paint.ColorFilter = null;
            return;
        }

        // Set while the shared filters are locked: another thread that empties them would otherwise let this one go
        // before the paint holds it, and leave the figure untinted.
        lock (Filters) paint.ColorFilter = FilterOf(Tint, Flash);
    }

    /// <summary>
    /// One filter for each tint and flash, shared by every brush that uses them, so that a crowd tinted alike can be drawn
    /// together: pictures are only gathered into one draw when their paints filter through the same object. Called with
    /// them locked.
    /// </summary>
    static SKColorFilter FilterOf(SKColor tintColor, SKColor flashColor)
    {
        if (Filters.TryGetValue((tintColor, flashColor), out var known)) return known;
        // Tints that change by the frame would otherwise keep one for every step; those in use live on in their paints.
        if (Filters.Count >= MostFilters)
        {
            foreach (var old in Filters.Values)
            {
                Tones.Forget(old);
                old.Dispose();
            }

            Filters.Clear();
        }

        var (tint, flash) = ((SKColorF)tintColor, (SKColorF)flashColor);
        var kept = 1 - flash.Alpha;
        var filter = SKColorFilter.CreateColorMatrix((ReadOnlySpan<float>)
        [
            tint.Red * kept, 0, 0, 0, flash.Red * flash.Alpha,
            0, tint.Green * kept, 0, 0, flash.Green * flash.Alpha,
            0, 0, tint.Blue * kept, 0, flash.Blue * flash.Alpha,
            0, 0, 0, tint.Alpha, 0,
        ]);
        Tones.Know(filter, new Tone(
            tint.Red * kept, tint.Green * kept, tint.Blue * kept, tint.Alpha,
            flash.Red * flash.Alpha, flash.Green * flash.Alpha, flash.Blue * flash.Alpha));
        Filters[(tintColor, flashColor)] = filter;
        return filter;
    }
}
