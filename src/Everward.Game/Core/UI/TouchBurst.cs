using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Core.UI;

/// <summary>A ring and a few sparkles that fly out from a point and are gone in half a second.</summary>
sealed class TouchBurst : Widget
{
    const float Seconds = 0.45f;
    const float Radius = 54;
    const int SparkleCount = 6;

    float progress;

    /// <summary>Plays a burst in the middle of a widget, reusing one of its own that has finished.</summary>
    public static TouchBurst PlayOn(Widget host)
    {
        var burst = host.Children.OfType<TouchBurst>().FirstOrDefault(idle => !idle.ActiveSelf)
            ?? host.Add(new TouchBurst().Pinned(Anchor.Center).Hidden());
        burst.SetActive(true);
        return burst;
    }

    protected override void OnShow() => this.Tween(Seconds, t => progress = t, Ease.OutCubic, done: () => SetActive(false));

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var (reach, left) = (Radius * progress, 1 - progress);
        canvas.StrokeBox(SKRect.Inflate(Box, reach * 0.7f, reach * 0.7f), reach, 1 + 6 * left, Theme.Cream.Faded(left));
        for (var i = 0; i < SparkleCount; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / SparkleCount + progress);
            canvas.Sparkle(cos * reach, sin * reach, 16 * MathF.Sqrt(left), i % 2 == 0 ? Theme.Gold : Theme.White);
        }
    }
}
