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
        foreach (var name in stages.Concat(GameTables.Shipped.BattlefieldInfoData.Select(row => row.map).Where(map => map != "")))
        {
            var map = game.Runtime.World.Add(new MapView(name, horizon: 0));
            using var picture = new SKBitmap(192, 108);
            using var canvas = new SKCanvas(picture);
            canvas.Clear();
            canvas.Scale(0.1f);
            new WorldRenderer().Draw(canvas, game.Runtime);
            Assert.True(picture.Pixels.All(pixel => pixel.Alpha > 200), $"{name} has a hole");
            Assert.True(GameApp.Current.Rigs.Contains($"{name}Air"), name);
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
        var texts = Enumerable.Range(0, DamageNumbers.Capacity + 5).Select(i => $"{i}").ToList();
        foreach (var (i, text) in texts.Index()) numbers.Show(DamageFontType.Critical, text, new Vector2(i, 0));
        Assert.Equal(texts.SkipLast(5), numbers.Floating.Select(number => number.Text));

        game.Seconds(0.5);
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
        var size = font == DamageFontType.Normal ? 38 : 64;
        numbers.Show(DamageFontType.Player, "hero", new Vector2(-3, 0));
        for (var i = 0; i < 7; i++)
        {
            numbers.Show(font, $"{i}", new Vector2(0, 0.1f * (i % 2)));
            game.Step(2);
        }

        var shown = numbers.Floating.Where(number => number.Font == font).ToList();
        Assert.Equal(["3", "4", "5", "6"], shown.Select(number => number.Text));
        Assert.Contains("hero", numbers.Floating.Select(number => number.Text));
        foreach (var (one, other) in shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other))))
        {
            var apart = other.Place - one.Place;
            Assert.True(Math.Abs(apart.Y) >= size * 0.8f || Math.Abs(apart.X) >= size * 0.8f, $"{one.Text} and {other.Text} pile up");
        }
    }

    [Fact]
    public void Neighbours_share_the_lanes_yet_each_number_stays_over_its_own_target()
    {
        using var scope = game.Runtime.Enter();
        var numbers = DamageManager.Instance.Numbers;
        for (var i = 0; i < 4; i++)
        {
            numbers.Show(DamageFontType.Normal, $"{i}", new Vector2(i % 2 * 0.7f, 0));
            game.Step(2);
        }

        var shown = numbers.Floating.ToList();
        Assert.Equal(4, shown.Select(number => number.Place.Y).Distinct().Count());
        Assert.All(shown, number => Assert.InRange(number.Place.X - int.Parse(number.Text) % 2 * 0.7f * Node2D.PixelsPerUnit, -20, 20));
    }
}
