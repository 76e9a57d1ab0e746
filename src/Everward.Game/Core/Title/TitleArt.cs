using System.Numerics;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;

namespace Everward.Game.Core.Title;

/// <summary>The title's living picture: the hero on a cliff at dawn, under drifting clouds and rising sparks.</summary>
sealed class TitleArt : Widget
{
    const float CloudPixelsPerSecond = 12;
    const int SparkCount = 22;
    const float SparkSeconds = 9;
    const float SparkRise = 420;

    readonly Widget clouds = new(Cloud(0), Cloud(-WidgetRoot.DesignWidth));
    readonly Image logo = new Image("title-logo").At(Anchor.TopLeft, 100, 44);
    readonly Image[] sparks = [.. Enumerable.Range(0, SparkCount).Select(_ => new Image("title-spark").At(Anchor.TopLeft))];

    public TitleArt()
    {
        AddRange(
            new Image("title-sky"),
            clouds,
            new Image("title-valley"),
            new Image("title-cliff"),
            new RigView("Player").High(580).At(Anchor.BottomRight, -220, -180),
            new RigView("sp_item1_0").Sized(170, 170).At(Anchor.TopLeft, 1060, 400));
        AddRange([.. sparks, logo]);
    }

    protected override void OnShow() => logo.Tween(0.7f, t => (logo.Scale, logo.Alpha) = (0.8f + 0.2f * t, Math.Min(t, 1)), Ease.OutBack);

    protected override void OnAnimate()
    {
        var time = (float)Runtime.Clock.Time;
        clouds.Offset = new Vector2(time * CloudPixelsPerSecond % WidgetRoot.DesignWidth, 0);
        logo.Offset = new Vector2(0, 5 * MathF.Sin(time * 1.3f));
        for (var i = 0; i < sparks.Length; i++) Drift(sparks[i], i, time);
    }

    static Image Cloud(float x) => new Image("title-clouds").At(Anchor.TopLeft, 0, 260).With(cloud => cloud.Offset = new Vector2(x, 0));

    static void Drift(Image spark, int index, float time)
    {
        // Steps by irrational shares scatter the sparks evenly without drawing on the game's random numbers.
        var (across, phase) = (index * 0.618f % 1, index * 0.414f % 1);
        var life = (time / SparkSeconds + phase) % 1;
        spark.Offset = new Vector2(
            across * WidgetRoot.DesignWidth + 30 * MathF.Sin(time + index),
            WidgetRoot.DesignHeight - 80 - life * SparkRise - index % 3 * 90);
        spark.Alpha = MathF.Sin(life * MathF.PI);
        spark.Scale = 0.5f + index % 4 * 0.17f;
    }
}
