/*
 * Checks frame pacing and window geometry against worked numbers, without opening a window. The
 * pacing tests move a fake clock by hand, then ask the pacer how many logic steps are due. The
 * rest pass in sizes and compare the results.
 */
using Everward.Engine.Platform.Window;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Everward.Engine.Tests.Platform;

public class WindowTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void LogicRunsAtSixtyHertzOnAnyMonitor(int hertz)
    {
        var time = new FakeTimeProvider();
        var pacer = new FramePacer(time);
        var steps = 0;
        for (var frame = 0; frame < hertz * 10; frame++)
        {
            time.Advance(TimeSpan.FromSeconds(1.0 / hertz));
            steps += pacer.Advance().Steps;
        }

        // Frame lengths round to whole ticks, so ten seconds can fall short: 1440 frames of 69,444
        // ticks make 9.99994 s, hence the slack.
        Assert.InRange(steps, 599, 601);
    }

    [Fact]
    public void AStallIsNotRacedThroughAndALongGapIsASuspend()
    {
        var time = new FakeTimeProvider();
        var pacer = new FramePacer(time);

        time.Advance(TimeSpan.FromSeconds(3));
        // Three seconds hold 180 steps at sixty hertz, yet 15 are given; the zero that follows
        // shows the rest is not owed later.
        Assert.Equal((15, false), pacer.Advance());
        Assert.Equal((0, false), pacer.Advance());
        time.Advance(TimeSpan.FromHours(1));
        Assert.Equal((1, true), pacer.Advance());
    }

    [Theory]
    [InlineData(1280, 720, 1280)]
    [InlineData(1024, 768, 1024)]
    [InlineData(1920, 1040, 1568)]
    [InlineData(3440, 1440, 2176)]
    public void TheWindowOpensAsLargeAsFitsComfortably(int displayWidth, int displayHeight, int width) =>
        Assert.Equal(width, GameWindow.OpeningWidth(displayWidth, displayHeight));

    /// <summary>
    /// A margin of 24 stays at the right and bottom: 1920 - 480 - 24 = 1416. In the narrow case 300
    /// - 48 leaves 252.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1040, 1416, 746, 480, 270)]
    [InlineData(100, 30, 1280, 720, 1036, 546, 320, 180)]
    [InlineData(0, 0, 300, 200, 24, 35, 252, 141)]
    public void APictureInPictureSitsInTheCornerAtSixteenByNine(int left, int top, int width, int height,
        int x, int y, int smallWidth, int smallHeight) =>
        Assert.Equal((x, y, smallWidth, smallHeight), CornerWindow.FrameIn(left, top, width, height));

    /// <summary>
    /// At 960 by 1000 the scale is a half and the picture 540 high, so each bar is (1000 - 540) / 2
    /// = 230.
    /// </summary>
    [Theory]
    [InlineData(960, 1000, 0, 230)]
    [InlineData(2000, 540, 520, 0)]
    public void ThePointerIsMappedPastTheBars(int width, int height, float left, float top) =>
        Assert.Equal(new SKPoint(200, 100), Letterbox.Fit(width, height).ToDesign(left + 100, top + 50));
}
