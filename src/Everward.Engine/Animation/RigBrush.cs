using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>How a sprite or rig is coloured as a whole: opacity, tint and hit flash.</summary>
public sealed class RigBrush
{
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
        if (applied != (Tint, Flash)) Refilter();
        var opacity = Math.Clamp(alpha * Alpha, 0, 1);
        paint.ColorF = new(1, 1, 1, opacity);
        paint.BlendMode = additive || Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Covers = opacity >= 1 && !additive && !Additive && Tint.Alpha == byte.MaxValue;
        return paint;
    }

    void Refilter()
    {
        applied = (Tint, Flash);
        if (Tint == SKColors.White && Flash.Alpha == 0)
        {
            paint.ColorFilter = null;
            return;
        }

        var (tint, flash) = ((SKColorF)Tint, (SKColorF)Flash);
        var kept = 1 - flash.Alpha;
        using var filter = SKColorFilter.CreateColorMatrix((ReadOnlySpan<float>)
        [
            tint.Red * kept, 0, 0, 0, flash.Red * flash.Alpha,
            0, tint.Green * kept, 0, 0, flash.Green * flash.Alpha,
            0, 0, tint.Blue * kept, 0, flash.Blue * flash.Alpha,
            0, 0, 0, tint.Alpha, 0,
        ]);
        paint.ColorFilter = filter;
    }
}
