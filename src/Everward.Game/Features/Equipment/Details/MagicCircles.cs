/*
 * Paints concentric rings with sparkles that travel along them. ShownAt picks the rings from the
 * endless level: below 100 only ring 0, at 250 rings 1 and 2, at 800 rings 1 to 7, and from 801
 * all eight. Paint draws them from the clock and keeps no state between frames.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>The turning rings behind an endless item, which grow in number with its endless level.</summary>
public sealed class MagicCircles(Func<int> endlessLevel) : Widget
{
    const int Count = 8;
    const int LevelsPerCircle = 100;
    const float Innermost = 0.5f;
    const float TurnsPerSecond = 0.03f;

    static readonly SKColor[] Colors = [Theme.White, Theme.Gold, Theme.Violet, Theme.Cream];

    /// <summary>The circles shown, from 0. The first gives way to the second, and comes back only after the last.</summary>
    public static IEnumerable<int> ShownAt(int level) => level switch
    {
        < LevelsPerCircle => [0],
        > Count * LevelsPerCircle => Enumerable.Range(0, Count),
        _ => Enumerable.Range(1, Math.Min(level / LevelsPerCircle, Count - 1)),
    };

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var (x, y, reach) = (Box.MidX, Box.MidY, Math.Min(size.Width, size.Height) / 2 - Theme.WideGap);
        // Keeps only the fraction of a turn, so the angle stays small. At 10 seconds it is 0.3 of
        // a turn; a full one takes about 33 seconds.
        var turn = (float)(Runtime.Clock.Time * TurnsPerSecond % 1 * Math.Tau);
        foreach (var circle in ShownAt(endlessLevel()))
        {
            // Ring 0 has half the reach and ring 7 all of it. Colours repeat after four, so ring 5
            // is gold.
            var (radius, color) = (reach * float.Lerp(Innermost, 1, circle / (Count - 1f)), Colors[circle % Colors.Length]);
            canvas.StrokeBox(new SKRect(x - radius, y - radius, x + radius, y + radius), radius, 4, color);
            var sparkles = 3 + circle;
            for (var i = 0; i < sparkles; i++)
            {
                // Spaces the sparkles evenly, from 3 on ring 0 to 10 on ring 7. Even and odd rings
                // turn in opposite directions.
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / sparkles + (circle % 2 == 0 ? turn : -turn));
                canvas.Sparkle(x + cos * radius, y + sin * radius, 14, color);
            }
        }
    }
}
