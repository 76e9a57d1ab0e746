/*
 * Checks how a map's background layers move with the camera, scroll on the walk between stages and
 * start afresh when a map is opened. Start builds a small background under a camera that nothing
 * else moves, Frame places that camera and runs one step, and Offsets collects the texture offsets
 * to compare. Tests that touch the world hold a Runtime.Enter scope while they do so.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Engine.Animation;
using Everward.Engine.Timing;
using Everward.Game.Battle;
using Everward.Game.Battle.Maps;

namespace Everward.Game.Tests.Battle;

public sealed class ParallaxBackGroundTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The speed is 1 minus the layer's distance from the camera divided by the farthest distance.
    /// From a camera at -10, depths 0, 10 and 30 lie 10, 20 and 40 away, giving 0.75, 0.5 and 0. A
    /// layer in front of the camera goes above 1, as -10 against 40 does with 1.25.
    /// </summary>
    [Theory]
    [InlineData(0, new float[] { 40, 10, 20 }, new[] { 0, 0.75f, 0.5f })]
    [InlineData(-10, new float[] { 0, 10, 30 }, new[] { 0.75f, 0.5f, 0 })]
    [InlineData(0, new float[] { -10, 40 }, new[] { 1.25f, 0 })]
    [InlineData(5, new float[] { 25 }, new float[] { 0 })]
    [InlineData(0, new float[] { 0, 20 }, new[] { 1, 0f })]
    // Nothing behind the camera: every layer keeps to the view.
    [InlineData(0, new float[] { 0, -5 }, new float[] { 0, 0 })]
    public void A_layers_speed_falls_with_its_depth_to_0_for_the_farthest(float camera, float[] depths, float[] speeds)
    {
        using var scope = game.Runtime.Enter();
        var background = Start(camera, startX: 3, parallaxSpeed: 1, depths);
        Assert.Equal(speeds, background.layerMoveSpeed);
        Assert.Equal(new Vector3(3, 0, camera), background.cameraStartPos);
    }

    [Fact]
    public void Layers_slide_with_the_camera_and_all_scroll_alike_on_the_walk_while_the_ground_keeps_its_place()
    {
        using var scope = game.Runtime.Enter();
        var background = Start(camera: 0, startX: 2, parallaxSpeed: 0.5f, [40, 10, 20]);
        background.WorldPosition = new(0, -1.5f);
        // These values must vanish in the next frame, height included, since the offsets are
        // worked out anew rather than added to. The ground's must stay.
        foreach (var layer in background.materials) layer.TextureOffset = new(0.3f, 0.7f);
        background.materialGround.TextureOffset = new(0.4f, 0.2f);

        // The camera is 8 from its start at 2, and an offset is distance × layer speed × parallax
        // speed: 8 × 0.75 × 0.5 = 3 and 8 × 0.5 × 0.5 = 2.
        Frame(cameraX: 10);
        Assert.Equal((8f, new Vector2(10, -1.5f)), (background.distance, background.WorldPosition));
        Assert.Equal([new(0, 0), new(3, 0), new(2, 0), new(0.4f, 0.2f)], Offsets(background));
        Frame(cameraX: -2);
        Assert.Equal([new(0, 0), new(-1.5f, 0), new(-1, 0), new(0.4f, 0.2f)], Offsets(background));

        foreach (var layer in background.materials) layer.TextureOffset = new(0.5f, 0.25f);
        // During the walk the frame time is added to each offset, ground included, whatever the
        // layer's depth. The distance is still kept up to date.
        BattleManager.Instance.GoNextStageMoveMap = true;
        Frame(cameraX: 6);
        var walked = new Vector2(0.5f + FrameClock.DeltaTime, 0.25f);
        Assert.Equal([walked, walked, walked, new(0.4f + FrameClock.DeltaTime, 0.2f)], Offsets(background));
        Assert.Equal((4f, new Vector2(6, -1.5f)), (background.distance, background.WorldPosition));

        BattleManager.Instance.GoNextStageMoveMap = false;
        // After the walk the layers return to offsets worked out from the distance, 4 × 0.75 × 0.5
        // = 1.5, while the ground keeps what it has scrolled.
        Frame(cameraX: 6);
        Assert.Equal([new(0, 0), new(1.5f, 0), new(1, 0), new(0.4f + FrameClock.DeltaTime, 0.2f)], Offsets(background));
    }

    /// <summary>
    /// The sum wraps at 1: 0.98 + 0.05 gives 0.03, and exactly 1 gives 0. A sum below zero, such as
    /// -1 + 0.25, gives 0 instead of wrapping round to 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 0.05f, 0.03f)]
    [InlineData(0.5f, 0.25f, 0.75f)]
    [InlineData(0.75f, 0.25f, 0)]
    [InlineData(1, 0.25f, 0.25f)]
    [InlineData(3, 0.25f, 0.25f)]
    [InlineData(-1, 0.25f, 0)]
    public void The_walk_wraps_each_offset_within_one_width_and_keeps_its_height(float x, float frameTime, float scrolled)
    {
        var offset = ParallaxBackGround.Scrolled(new(x, 0.25f), frameTime);
        Assert.Equal(scrolled, offset.X, 1e-6f);
        Assert.Equal(0.25f, offset.Y);
    }

    [Fact]
    public void A_map_put_in_place_starts_its_pictures_afresh_and_one_already_there_is_left_alone()
    {
        game.SignIn();
        using var scope = game.Runtime.Enter();
        var field = BattleManager.Instance.Fight!.Field;
        var shown = field.Map!;
        // An offset that a fresh map would not have, so it shows whether the second Open left the
        // map alone.
        shown.Background.materials[1].TextureOffset = new(0.3f, 0.7f);
        field.Open("Stage", shown.Name);
        Assert.Same(shown, field.Map);
        Assert.Equal(new(0.3f, 0.7f), shown.Background.materials[1].TextureOffset);

        // Picks a map other than the one shown, because opening the same name changes nothing.
        field.Open("Stage", shown.Name == "MapStage2" ? "MapStage3" : "MapStage2");
        Assert.All(Offsets(field.Map!.Background), offset => Assert.Equal(new Vector2(1, 0), offset));
    }

    /// <summary>
    /// Follow, Bounds and Sight are cleared so that the camera stays where a test puts it. The
    /// layers are added before the step, and speeds and start position are read only after it.
    /// </summary>
    ParallaxBackGround Start(float camera, float startX, float parallaxSpeed, float[] depths)
    {
        (game.Runtime.Camera.Follow, game.Runtime.Camera.Bounds, game.Runtime.Camera.Sight) = (null, null, null);
        (game.Runtime.Camera.Depth, game.Runtime.Camera.Position) = (camera, new(startX, 0));
        var ground = new ScrollingLayer("map-ground");
        var background = game.Runtime.World.Add(new ParallaxBackGround(parallaxSpeed, ground));
        foreach (var depth in depths) background.Add(new ScrollingLayer("map-far") { Depth = depth });
        game.Runtime.World.Add(ground);
        game.Step();
        return background;
    }

    void Frame(float cameraX)
    {
        game.Runtime.Camera.Position = new(cameraX, 0);
        game.Step();
    }

    /// <summary>
    /// The ground comes last, after the layers in the order they were added.
    /// </summary>
    static List<Vector2> Offsets(ParallaxBackGround background) =>
        [.. background.materials.Append(background.materialGround).Select(layer => layer.TextureOffset)];
}
