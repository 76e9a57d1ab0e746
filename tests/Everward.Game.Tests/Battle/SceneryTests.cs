/*
 * Checks the pictures around a fight: that maps leave no holes, that dungeons have cards, and that
 * damage numbers stay readable. The number tests share one pattern: inside a Runtime.Enter scope
 * they show texts through DamageManager's Numbers, let frames pass and read what is still
 * Floating. AssertApart serves those where numbers crowd together.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Maps;
using Everward.Game.Core.App;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Tests.Battle;

public sealed class SceneryTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_map_fills_the_widest_view_far_from_the_origin()
    {
        using var scope = game.Runtime.Enter();
        var stages = Enumerable.Range(1, 7).Select(code => $"MapStage{code}");
        (game.Runtime.Camera.Position, game.Runtime.Camera.Size) = (new(-77.7f, -2), 7);
        // Some battlefield rows name no map and are left out.
        foreach (var name in stages.Concat(GameTables.Shipped.BattlefieldInfoData.Select(row => row.map).Where(map => map != "")))
        {
            var map = game.Runtime.World.Add(new MapView(name, horizon: 0));
            using var picture = new SKBitmap(192, 108);
            using var canvas = new SKCanvas(picture);
            // Clears to transparent, so a spot that the map does not cover shows up as a pixel of
            // low alpha.
            canvas.Clear();
            // Draws at a tenth of the size, so the small bitmap holds a view of 1920 by 1080.
            canvas.Scale(0.1f);
            new WorldRenderer().Draw(canvas, game.Runtime);
            Assert.True(picture.Pixels.All(pixel => pixel.Alpha > 200), $"{name} has a hole");
            Assert.True(GameApp.Current.Rigs.Contains($"{name}Air"), name);
            // Left in the world, this map could hide the holes of the next one.
            map.Destroy();
        }

        Assert.Empty(game.Blemishes());
    }

    [Fact]
    public void Every_dungeon_has_a_card()
    {
        using var scope = game.Runtime.Enter();
        Assert.All(GameTables.Shipped.DungeonInfoData, row => Assert.True(GameApp.Current.Rigs.Art.Contains($"card-{row.type}")));
    }

    [Fact]
    public void In_a_crowd_a_number_gives_way_only_once_it_could_be_read()
    {
        using var scope = game.Runtime.Enter();
        var numbers = DamageManager.Instance.Numbers;
        // Five more than fit. All come in the same instant, so none has been up long enough to be
        // replaced and the last five are turned away.
        var texts = Enumerable.Range(0, DamageNumbers.Capacity + 5).Select(i => $"{i}").ToList();
        foreach (var (i, text) in texts.Index()) numbers.Show(DamageFontType.Critical, text, new Vector2(i, 0));
        Assert.Equal(texts.SkipLast(5), numbers.Floating.Select(number => number.Text));

        game.Seconds(0.5);
        // Half a second on, the oldest number may go: "0" makes room for "late" and the others
        // stay.
        numbers.Show(DamageFontType.Normal, "late", new Vector2(99, 0));
        Assert.Equal([.. texts[1..^5], "late"], numbers.Floating.Select(number => number.Text));

        game.Seconds(1);
        Assert.Empty(numbers.Floating);
    }

    [Theory]
    [InlineData(DamageFontType.Normal)]
    [InlineData(DamageFontType.ChaosCritical)]
    public void A_run_of_hits_on_one_target_stands_apart_and_the_newest_wins(DamageFontType font)
    {
        using var scope = game.Runtime.Enter();
        var numbers = DamageManager.Instance.Numbers;
        // A number in another font and place, which the run of hits must not push out.
        numbers.Show(DamageFontType.Player, "hero", new Vector2(-3, 0));
        for (var i = 0; i < 7; i++)
        {
            numbers.Show(font, $"{i}", new Vector2(0, 0.1f * (i % 2)));
            game.Step(2);
        }

        var shown = numbers.Floating.Where(number => number.Font == font).ToList();
        // Of seven hits only the last four remain, oldest first.
        Assert.Equal(["3", "4", "5", "6"], shown.Select(number => number.Text));
        Assert.Contains("hero", numbers.Floating.Select(number => number.Text));
        AssertApart(numbers);
    }

    [Fact]
    public void Neighbours_numbers_never_cover_one_another()
    {
        using var scope = game.Runtime.Enter();
        var numbers = DamageManager.Instance.Numbers;
        // A close crowd, as in the chasm: far more hits than there is room for, most of them chaos critical.
        for (var frame = 0; frame < 40; frame++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Goes round 30 monsters at three a frame, so each is hit again every ten frames,
                // while its earlier number may still be up.
                var monster = (frame * 3 + i) % 30;
                var font = monster % 4 == 0 ? DamageFontType.Normal : DamageFontType.ChaosCritical;
                // Six columns 0.8 apart and five rows 0.5 apart. Monster 13 is in column 1 and row
                // 2, at (-1.2, 0).
                numbers.Show(font, "696.1M", new Vector2(monster % 6 * 0.8f - 2, monster / 6 * 0.5f - 1));
            }
            game.Step();
            AssertApart(numbers);
        }
        // The lower bound keeps the test honest: numbers would also stay apart if hardly any were
        // shown.
        Assert.InRange(numbers.Floating.Count(), 6, DamageNumbers.Capacity);
    }

    [Fact]
    public void Every_number_over_a_target_in_sight_rises_within_the_view_that_the_controls_leave_clear()
    {
        using var scope = game.Runtime.Enter();
        var camera = game.Runtime.Camera;
        // The shares of the view's height that controls cover above and below.
        camera.Covered = (0.15f, 0.17f);
        var numbers = DamageManager.Instance.Numbers;
        var (low, high) = (camera.Eye - camera.HalfExtent, camera.Eye + camera.HalfExtent);
        // The two targets sit just inside opposite corners, under the covered strips, so their
        // numbers have to be moved to fit.
        numbers.Show(DamageFontType.ChaosCritical, "318.7A", new Vector2(low.X + 0.1f, high.Y - 0.1f));
        numbers.Show(DamageFontType.ChaosCritical, "318.7A", new Vector2(high.X - 0.1f, low.Y + 0.1f));
        // This target is 3 units outside the view. Its number is exempt from the check below but
        // must still exist at the end.
        numbers.Show(DamageFontType.Normal, "away", new Vector2(high.X + 3, 0));
        // Drawing space has Y pointing down, so the world heights change sign. With a half height
        // of 5 the view is 10 high and loses 1.5 above and 1.7 below.
        var view = new SKRect(low.X, -high.Y + 2 * camera.HalfExtent.Y * camera.Covered.Above, high.X,
            -low.Y - 2 * camera.HalfExtent.Y * camera.Covered.Below);
        // Turns world units into pixels, the measure in which a number's Area is given.
        view = new SKRect(view.Left * Node2D.PixelsPerUnit, view.Top * Node2D.PixelsPerUnit, view.Right * Node2D.PixelsPerUnit,
            view.Bottom * Node2D.PixelsPerUnit);

        for (var i = 0; i < 6; i++)
        {
            Assert.All(numbers.Floating.Where(number => number.Text != "away"), number => Assert.True(view.Contains(number.Area),
                $"{number.Area} leaves {view}"));
            game.Seconds(0.1);
        }
        Assert.Contains("away", numbers.Floating.Select(number => number.Text));
    }

    [Theory]
    [InlineData(Language.English, "CRITICAL", "CHAOS CRITICAL")]
    [InlineData(Language.Korean, "치명타", "카오스 치명타")]
    [InlineData(Language.Japanese, "会心", "カオス会心")]
    [InlineData(Language.Chinese, "暴擊", "混沌暴擊")]
    public void Each_critical_tier_is_named_above_its_figures(Language language, string critical, string chaos)
    {
        // The language is chosen when a driver is built, so each case needs one of its own.
        using var shown = new GameDriver(new DriverOptions { Language = language });
        using var scope = shown.Runtime.Enter();
        var numbers = DamageManager.Instance.Numbers;
        // Spreads the fonts over a grid, 4 units between columns and 2 between rows, so that no
        // number crowds out another.
        foreach (var (i, font) in Enum.GetValues<DamageFontType>().Index())
            numbers.Show(font, "318.7A", new Vector2(i % 3 * 4 - 4, 2 - i / 3 * 2));

        // The fonts serve as keys, so this would throw if one font had two numbers; the count
        // below shows that none is missing.
        var captions = numbers.Floating.ToDictionary(number => number.Font, number => number.Caption);
        Assert.Equal(Enum.GetValues<DamageFontType>().Length, captions.Count);
        Assert.Equal((critical, chaos), (captions[DamageFontType.Critical], captions[DamageFontType.ChaosCritical]));
        DamageFontType[] plain = [DamageFontType.Normal, DamageFontType.Player, DamageFontType.Healing];
        Assert.All(plain, font => Assert.Equal("", captions[font]));
        var tiers = captions.Where(pair => !plain.Contains(pair.Key)).Select(pair => pair.Value).ToList();
        // Six different captions that are not empty, so no two of these tiers can be mistaken for
        // each other.
        Assert.Equal(6, tiers.Distinct().Count(caption => caption != ""));
        // Y grows downwards here, so a smaller Top is higher. An area reaching more than 40 above
        // the number's place has room for the caption over the figures.
        Assert.All(tiers.Zip(numbers.Floating.Where(number => !plain.Contains(number.Font))), pair =>
            Assert.True(pair.Second.Area.Top < pair.Second.Place.Y - 40, "the caption stands above the figures"));
        Assert.Empty(shown.Blemishes());
    }

    /// <summary>No two numbers on screen overlap.</summary>
    static void AssertApart(DamageNumbers numbers)
    {
        var shown = numbers.Floating.ToList();
        // Skipping i + 1 entries compares each pair once and no number with itself: three numbers
        // give 0-1, 0-2 and 1-2.
        foreach (var (one, other) in shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other))))
            Assert.False(one.Area.IntersectsWith(other.Area), $"{one.Text} at {one.Area} and {other.Text} at {other.Area} pile up");
    }
}
