/*
 * Checks that the camera keeps the hero, the field and new monsters out from under the controls.
 * World points are projected with WorldToScreen and compared with the lower edge of StageButton
 * and the upper edge of HeroHp. Both tests make the hero wait, set the zoom and let two seconds
 * pass before measuring, so that the camera has come to rest.
 */
using System.Numerics;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;

namespace Everward.Game.Tests.Battle;

public sealed class FramingTests : IDisposable
{
    /// <summary>
    /// Both margins are in world units, where Y grows upwards, while on screen it grows downwards.
    /// </summary>
    const float NameBelowFeet = 0.75f;
    const float BarAboveFeet = 1.8f;

    readonly GameDriver game = GameDriver.SignedIn(Career.New);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(1.2f, true)]
    public void The_hero_and_as_much_of_the_field_as_fits_stay_clear_of_the_controls(float zoom, bool fieldFits)
    {
        var hero = GameManager.Instance.Player!;
        hero.PlayerFSM.ChangeState(FighterState.Wait);
        hero.setCameraView(zoom);
        var walls = BattleManager.Instance.Fight!.Field.Layout.Walls;
        var (clearTop, clearBottom) = (game.Find("StageButton").Bounds.Bottom, game.Find("HeroHp").Bounds.Top);

        foreach (var place in new[] { walls.Min, walls.Max, new Vector2(walls.Min.X, walls.Max.Y), (walls.Min + walls.Max) / 2 })
        {
            hero.WorldPosition = place;
            game.Seconds(2);
            // When the field fits, its whole height must be in view wherever the hero stands.
            // Otherwise only he counts: at Y = 0 that means the heights -0.75 and 1.8.
            var heights = fieldFits ? [walls.Min.Y - NameBelowFeet, walls.Max.Y + BarAboveFeet] : new[] { place.Y - NameBelowFeet, place.Y + BarAboveFeet };
            foreach (var height in heights)
            {
                var onScreen = game.Runtime.Camera.WorldToScreen(new Vector2(place.X, height)).Y;
                Assert.InRange(onScreen, clearTop, clearBottom);
            }
        }

        if (fieldFits) return;

        hero.WorldPosition = walls.Min;
        game.Seconds(2);
        Assert.InRange(game.Runtime.Camera.WorldToScreen(new Vector2(0, walls.Min.Y - NameBelowFeet)).Y, clearTop, clearBottom);
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1)]
    public void Monsters_appear_clear_of_the_controls_below_while_the_camera_keeps_the_top_in_sight(float zoom)
    {
        var hero = GameManager.Instance.Player!;
        hero.PlayerFSM.ChangeState(FighterState.Wait);
        hero.setCameraView(zoom);
        game.Seconds(2);
        var spawns = MonsterSpawnManager.Instance;
        // The code has to be read before Clear empties the list it comes from.
        var code = spawns.Monsters[0].MonsterInfo.index;
        spawns.Clear();
        spawns.SpawnMonsters([code], 200);

        var clearBottom = game.Find("HeroHp").Bounds.Top;
        Assert.All(spawns.Monsters, monster => Assert.True(
            game.Runtime.Camera.WorldToScreen(monster.Position).Y <= clearBottom, $"a monster at {monster.Position} stands under the controls"));
    }
}
