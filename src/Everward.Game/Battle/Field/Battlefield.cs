using System.Numerics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Maps;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;

namespace Everward.Game.Battle.Field;

/// <summary>The place of a fight: its layout and its map, and the hero and the spirit on it.</summary>
public sealed class Battlefield : Node
{
    const string HeroName = "Player";
    const string SpiritName = "Pet";
    const float SpiritDelay = 0.5f;
    const float HorizonAboveWall = 0.4f;

    /// <summary>How long a map whose pixels are late may keep the one before it on screen.</summary>
    const float LongestHold = 1.5f;

    // Aiming above the hero's feet leaves more of the screen to the scenery than to the ground behind the controls.
    static readonly Vector2 CameraOffset = new(0, 1.45f);

    // Below the hero's feet hangs his name, above a fighter's head its bar. The skill bar and the menu buttons take the
    // bottom of the screen, the stage's banner and the purses its top.
    const float NameBelowFeet = 0.75f;
    const float BarAboveFeet = 1.8f;
    const float ControlsBelow = 176 / Camera2D.ScreenHeight;
    const float ControlsAbove = 180 / Camera2D.ScreenHeight;

    // A monster's shadow spreads a little below its feet.
    const float ShadowBelowFeet = 0.15f;

    public FieldLayout Layout { get; private set; } = new(new());

    /// <summary>
    /// Where a batch of monsters appears: the layout's spawn area, less any strip along its bottom that the skill bar
    /// would cover while the camera keeps the top of the field in sight. A field that fits the view loses nothing.
    /// </summary>
    public Area SpawnArea
    {
        get
        {
            var area = Layout.SpawnArea;
            if (Runtime.Camera.LowestClearHeight is not { } lowest || lowest + ShadowBelowFeet <= area.Min.Y) return area;
            return area with { Min = area.Min with { Y = MathF.Min(lowest + ShadowBelowFeet, area.Max.Y) } };
        }
    }

    public MapView? Map { get; private set; }

    /// <summary>The map that stays on screen until the one that replaces it can be drawn.</summary>
    MapView? leaving;

    float held;

    static PoolManager Pools => PoolManager.Instance;

    /// <summary>Takes on a layout and shows its map, or the one named. A map that is showing already stays.</summary>
    public void Open(string layoutCode, string? mapName = null)
    {
        Layout = FieldLayout.Of(layoutCode);
        Runtime.Camera.Bounds = (Layout.View.Min, Layout.View.Max);
        Runtime.Camera.FollowOffset = CameraOffset;
        Runtime.Camera.Sight = (Layout.Walls.Min.Y - NameBelowFeet, Layout.Walls.Max.Y + BarAboveFeet);
        Runtime.Camera.Covered = (ControlsBelow, ControlsAbove);

        mapName ??= Layout.Map;
        if (Map?.Name == mapName) return;

        var next = Runtime.World.Add(new MapView(mapName, Layout.Walls.Max.Y + HorizonAboveWall));
        next.Background.InitMapTextureOffset();
        if (Map is { IsDestroyed: false } shown && !MapPreparer.Instance.IsReady(mapName))
        {
            // The battlefield shows the old scenery a few frames longer rather than none.
            next.Visible = false;
            leaving?.Destroy();
            (leaving, held) = (shown, 0);
        }
        else Map?.Destroy();

        Map = next;
        MapPreparer.Instance.Request(mapName);
    }

    protected override void OnUpdate()
    {
        if (leaving is null || Map is not { } next) return;
        if (next.IsDestroyed || leaving.IsDestroyed) held = LongestHold;
        held += FrameClock.DeltaTime;
        if (held < LongestHold && !MapPreparer.Instance.IsReady(next.Name)) return;
        next.Visible = true;
        leaving.Destroy();
        leaving = null;
    }

    /// <summary>Puts a fresh hero at the start, facing the side on which the fight lies.</summary>
    public void SpawnPlayer()
    {
        Pools.Spawn(PoolType.Player, [new PoolInfo(HeroName, () => new Player())]).ReturnAll();
        GameManager.Instance.Player = Pools.Spawn<Player>(PoolType.Player, HeroName, Layout.HeroStart);
        MoveHero(Layout.HeroStart, facing: Vector2.UnitX);
    }

    public void MoveHero(Vector2 place, Vector2? facing = null)
    {
        if (GameManager.Instance.Player is not { } hero) return;

        hero.WorldPosition = place;
        if (facing is { } point) hero.PlayerFSM.CheckFlipX(point);
        Runtime.Camera.Snap();
    }

    /// <summary>Brings in the spirit of the content's loadout, a moment after the hero.</summary>
    public void SpawnPet(string content) => After(SpiritDelay, () =>
    {
        var game = GameManager.Instance;
        Pools.Spawn(PoolType.Pet, [new PoolInfo(SpiritName, () => new PetFSM())]).ReturnAll();
        game.Pet = Pools.Spawn<PetFSM>(PoolType.Pet, SpiritName, game.Player?.PetPosition);
        PetFSM.AnnounceLook(content);
    });
}
