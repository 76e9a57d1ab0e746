/*
 * Paints a band of light along the left and right edges, each fading inwards over a share of the
 * width and pulsing once a second.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>The violet light at the screen's sides while the hero is transformed.</summary>
sealed class TransformGlow : Widget
{
    const float Reach = 0.14f;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var light = Theme.Violet.Faded(0.45f + 0.12f * (float)Math.Sin(Runtime.Clock.Time * Math.Tau));
        var width = size.Width * Reach;
        // The right band's gradient runs leftwards, so its rectangle has to start at the inner x:
        // at a width of 1000 the bands cover 0 to 140 and 860 to 1000.
        foreach (var (edge, inner) in (ReadOnlySpan<(float, float)>)[(0, width), (size.Width, size.Width - width)])
        {
            using var shader =
                SKShader.CreateLinearGradient(new(edge, 0), new(inner, 0), [light, light.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(Math.Min(edge, inner), 0, width, size.Height, paint);
        }
    }
}
