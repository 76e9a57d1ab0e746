using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using Everward.Engine.Tests.Assets;
using SkiaSharp;

namespace Everward.Engine.Tests.Animation;

/// <summary>
/// A rig drawn through its painter: pieces posed and blended, skins and flashes; and figures of one kind sharing the
/// poses worked out for them, and sparks their sprays, while each drawing multiplies in its own placement.
/// </summary>
public sealed class RigPainterTests : IDisposable
{
    // An arm that turns about (50, 50), with a blue hand at its end: to the right at rest, below once turned by 90°. Its
    // sparks fly far off the canvas, so that only the arm is seen.
    readonly ScratchContent content = new(
        """
        <palette id="red">hue:#FF0000</palette>
        <palette id="long">size:20</palette>
        <symbol id="Arm" palette="hue:#0000FF; size:10">
          <rect piece="hand" parent="arm" x="80" y="45" width="$size" height="10" fill="$hue"/>
          <rect piece="arm" pivot="50 50" x="50" y="48" width="30" height="4" fill="#000000"/>
        </symbol>
        """,
        """
        rig Arm
        clip down 1 loop
          arm rot 90
          particles Arm count=2 at=500,500 life=0.5 speed=10,40
        clip up 1
          arm rot -90
        clip swing 1
          arm rot 0 90
        """);

    readonly RigPlayer player;
    readonly RigPainter painter;

    public RigPainterTests()
    {
        player = new(content.Rigs.Find("Arm"));
        painter = new(content.Rigs, player);
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_piece_turns_with_its_parent_and_blends_between_clips()
    {
        player.Play("down", loop: true, mix: 0.4f);
        player.Advance(0.2f);
        Assert.Equal(SKColors.Blue, ColourAt(75, 75));
        player.Advance(0.2f);
        Assert.Equal(SKColors.Blue, ColourAt(50, 85));
    }

    [Fact]
    public void Skins_combine_and_a_flash_covers_only_the_figure()
    {
        painter.SetSkins("red", "unknown", "long");
        Assert.Equal(SKColors.Red, ColourAt(95, 50));

        painter.Brush.Flash = SKColors.White;
        Assert.Equal(SKColors.White, ColourAt(95, 50));
        Assert.Equal(0, ColourAt(10, 10).Alpha);
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        var canvas = surface.Canvas;
        player.Play("down", loop: true);
        Allocated();
        Assert.Equal(0, Allocated());

        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
            {
                player.Advance(0.1f);
                painter.Draw(canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_kept_pose_is_not_given_for_another_clip_time_or_blend()
    {
        var (player, painter) = Wearer();
        player.Play("down", mix: 0);
        Assert.Equal(SKColors.Blue, ColourAt(50, 85, painter.Draw));

        // The same time as before, in another clip.
        player.Play("up", mix: 0);
        Assert.Equal(SKColors.Blue, ColourAt(50, 15, painter.Draw));
        Assert.Equal(0, ColourAt(50, 85, painter.Draw).Alpha);

        player.Play("swing", mix: 0);
        Assert.Equal(SKColors.Blue, ColourAt(85, 50, painter.Draw));
        player.Advance(1);
        Assert.Equal(SKColors.Blue, ColourAt(50, 85, painter.Draw));

        // Halfway from the swing's end into "up": the hand has come round past the right, not stayed below.
        player.Play("up", mix: 1);
        player.Advance(0.5f);
        Assert.Equal(SKColors.Blue, ColourAt(85, 50, painter.Draw));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Figures_at_one_moment_share_a_pose_but_each_stands_in_its_own_place(bool queued)
    {
        var (first, firstPainter) = Wearer();
        var (second, secondPainter) = Wearer();
        first.Play("down", loop: true, mix: 0);
        second.Play("down", loop: true, mix: 0);
        var figure = content.Rigs.FigureOf(first.Rig!, []);
        Assert.Same(figure.PoseOf(first), figure.PoseOf(second));

        void Both(SKCanvas canvas)
        {
            firstPainter.Draw(canvas);
            canvas.Translate(-35, 0);
            secondPainter.Draw(canvas);
        }

        var draw = queued ? canvas => Queued(canvas, Both) : (Action<SKCanvas>)Both;
        Assert.Equal(SKColors.Blue, ColourAt(50, 85, draw));
        Assert.Equal(SKColors.Blue, ColourAt(15, 85, draw));

        // Once one has moved on, the other keeps the pose it stands at.
        second.Play("up", mix: 0);
        Assert.NotSame(figure.PoseOf(first), figure.PoseOf(second));
        Assert.Equal(SKColors.Blue, ColourAt(50, 85, draw));
        Assert.Equal(0, ColourAt(15, 85, draw).Alpha);
        Assert.Equal(SKColors.Blue, ColourAt(15, 15, draw));
    }

    [Fact]
    public void Sparks_share_a_spray_only_at_one_moment()
    {
        var emitter = content.Rigs.Find("Arm")!.FindClip("down")!.Emitters.Single();
        var clip = content.Rigs.Find("Arm")!.FindClip("down")!;
        var early = emitter.SprayAt(new Playhead(clip, 0.2f, true));
        var placements = early.Placements[..early.Shown];
        Assert.Same(early, emitter.SprayAt(new Playhead(clip, 0.2f, true)));

        var later = emitter.SprayAt(new Playhead(clip, 0.3f, true));
        Assert.NotSame(early, later);
        Assert.NotEqual(placements, later.Placements[..later.Shown]);
        Assert.Same(early, emitter.SprayAt(new Playhead(clip, 0.2f, true)));
        Assert.Equal(placements, early.Placements[..early.Shown]);
    }

    (RigPlayer Player, RigPainter Painter) Wearer()
    {
        var player = new RigPlayer(content.Rigs.Find("Arm"));
        return (player, new RigPainter(content.Rigs, player));
    }

    /// <summary>Draws through a queue, which places each piece itself, then puts what it took on the canvas.</summary>
    static void Queued(SKCanvas canvas, Action<SKCanvas> draw)
    {
        var queue = new PictureQueue();
        queue.Begin(canvas.DeviceClipBounds);
        queue.Enter(0, onlyPictures: true);
        try
        {
            draw(canvas);
        }
        finally
        {
            queue.Leave();
        }

        queue.Draw(canvas, (_, _) => { });
    }

    SKColor ColourAt(int x, int y) => ScratchContent.ColourAt(x, y, painter.Draw);

    static SKColor ColourAt(int x, int y, Action<SKCanvas> draw) => ScratchContent.ColourAt(x, y, canvas =>
    {
        var depth = canvas.Save();
        draw(canvas);
        canvas.RestoreToCount(depth);
    });
}
