using Everward.Engine.Animation;
using Everward.Engine.Tests.Assets;
using SkiaSharp;

namespace Everward.Engine.Tests.Animation;

public sealed class RigPainterTests : IDisposable
{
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
          particles Arm count=2 at=500,500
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

    SKColor ColourAt(int x, int y) => ScratchContent.ColourAt(x, y, painter.Draw);
}
