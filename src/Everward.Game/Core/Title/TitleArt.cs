/*
 * Draws the moving picture behind the title. The constructor stacks the layers, and OnAnimate
 * places the clouds, logo and sparks from the clock's time alone, so no motion state is carried
 * from frame to frame. The logo is shared: the tween in OnShow sets its scale and alpha, OnAnimate
 * its offset.
 */
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;

namespace Everward.Game.Core.Title;

/// <summary>The title's living picture: the hero on a cliff at dawn, under drifting clouds and rising sparks.</summary>
sealed class TitleArt : Widget
{
    const float CloudPixelsPerSecond = 12;
    const int SparkCount = 22;
    const float SparkSeconds = 9;
    const float SparkRise = 420;

    static readonly Vector2 LogoPlace = new(100, 44);

    /// <summary>
    /// The second copy lies one design width to the left, so when the offset wraps to 0 the first
    /// takes over its place without a jump.
    /// </summary>
    readonly Widget clouds = new(Cloud(0), Cloud(-WidgetRoot.DesignWidth));
    readonly Image logo = new Image("title-logo").At(Anchor.TopLeft);
    readonly Image[] sparks = [.. Enumerable.Range(0, SparkCount).Select(_ => new Image("title-spark").At(Anchor.TopLeft))];

    public TitleArt()
    {
        AddRange(
            new Image("title-sky"),
            clouds,
            new Image("title-valley"),
            new Image("title-cliff"),
            new RigView("Player").With(hero => hero.Painter.SetSkins("sword/class14"))
                .High(580).At(Anchor.BottomRight, -230, -180),
            new RigView("sp_item1_0").Sized(150, 150).At(Anchor.TopLeft, 1120, 190));
        AddRange([.. sparks, logo]);
    }

    /// <summary>
    /// OutBack runs past 1 before it settles; the scale may overshoot, but the alpha is capped at
    /// 1.
    /// </summary>
    protected override void OnShow() =>
        logo.Tween(0.7f, t => (logo.Scale, logo.Alpha) = (0.8f + 0.2f * t, Math.Min(t, 1)), Ease.OutBack);

    protected override void OnAnimate()
    {
        var time = (float)Runtime.Clock.Time;
        clouds.Offset = new Vector2(time * CloudPixelsPerSecond % WidgetRoot.DesignWidth, 0);
        logo.Offset = LogoPlace + new Vector2(0, 5 * MathF.Sin(time * 1.3f));
        for (var i = 0; i < sparks.Length; i++) Drift(sparks[i], i, time);
    }

    static Image Cloud(float x) => new Image("title-clouds").At(Anchor.TopLeft, x, 270);

    static void Drift(Image spark, int index, float time)
    {
        // Steps by irrational shares scatter the sparks evenly without drawing on the game's random numbers.
        var (across, phase) = (index * 0.618f % 1, index * 0.414f % 1);
        // Runs from 0 to 1 in nine seconds, shifted by the phase: at time 0 spark 1 is at 0.414
        // and has risen about 174 pixels.
        var life = (time / SparkSeconds + phase) % 1;
        spark.Offset = new Vector2(
            across * WidgetRoot.DesignWidth + 30 * MathF.Sin(time + index),
            WidgetRoot.DesignHeight - 80 - life * SparkRise - index % 3 * 90);
        // Zero at both ends of a life, which hides the spark's jump back to the bottom.
        spark.Alpha = MathF.Sin(life * MathF.PI);
        spark.Scale = 0.5f + index % 4 * 0.17f;
    }
}
