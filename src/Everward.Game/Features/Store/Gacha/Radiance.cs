/*
 * Paints a turning wheel of rays from the engine clock, so it needs no routine and keeps no angle
 * of its own. Paint moves and rotates the canvas, then has the nested skin draw the rays in a
 * square around the centre.
 */
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>Slowly turning rays and a glow, behind something precious. It may paint beyond its own box.</summary>
public sealed class Radiance : Widget
{
    const float DegreesPerSecond = 14;
    const int RayCount = 12;

    public Radiance() => Floats = true;

    public SKColor Color { get; set; } = Theme.White;

    /// <summary>The length of the rays, as a share of the box's shorter side.</summary>
    public float Reach { get; init; } = 0.85f;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        // On a square box of 200, the default reach gives a radius of 170 against a half side of
        // 100, hence the painting beyond the box.
        var radius = Math.Min(size.Width, size.Height) * Reach;
        canvas.Save();
        canvas.Translate(size.Width / 2, size.Height / 2);
        // The remainder is taken before the cast to float, so the angle stays precise however long
        // the clock has run.
        canvas.RotateDegrees((float)(Runtime.Clock.Time * DegreesPerSecond % 360));
        DrawSkin(canvas, new Rays(Color), SKRect.Create(-radius, -radius, 2 * radius, 2 * radius));
        canvas.Restore();
    }

    sealed record Rays(SKColor Color) : Skin
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            var (centre, radius) = (new SKPoint(size.Width / 2, size.Height / 2), size.Width / 2);
            using var fade = SKShader.CreateRadialGradient(
                centre, radius, [Color, Color.Faded(0.7f), Color.Faded(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = fade };
            // Rays start 30 degrees apart and sweep about 13.3, which leaves gaps slightly wider
            // than the rays.
            for (var ray = 0; ray < RayCount; ray++)
                canvas.DrawArc(SKRect.Create(size), ray * 360f / RayCount, 160f / RayCount, useCenter: true, paint);
            canvas.Glow(centre, radius, Color);
        }
    }
}
