using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Game.Battle.Maps;

/// <summary>
/// A map's layered background. It keeps to the camera and slides each layer's picture by the camera's travel since it
/// started, at a speed set by how far behind the others the layer lies: the farthest one stays fixed on screen. While the
/// battle walks to the next stage, every layer and the ground scroll by themselves instead.
/// </summary>
/// <remarks>Its layers are its children.</remarks>
public sealed class ParallaxBackGround : Node2D
{
    List<ScrollingLayer>? layers;

    /// <param name="parallaxSpeed">The overall factor: picture widths slid per unit of the camera's travel at 1.</param>
    /// <param name="ground">The ground's layer, which stands in the world and scrolls only during the walk.</param>
    public ParallaxBackGround(float parallaxSpeed, ScrollingLayer ground)
    {
        (this.parallaxSpeed, objGoundBg) = (parallaxSpeed, ground);
    }

    /// <summary>The camera that it follows, once it has started.</summary>
    public Camera2D? cameraTrans { get; private set; }

    /// <summary>Where the camera stood when it started: x, y and depth.</summary>
    public Vector3 cameraStartPos { get; private set; }

    /// <summary>How far the camera has gone sideways since then.</summary>
    public float distance { get; private set; }

    /// <summary>The layers, back to front; each slides its own picture.</summary>
    public IReadOnlyList<ScrollingLayer> materials => layers ??= [.. Children.OfType<ScrollingLayer>()];

    /// <summary>The speed of each layer, in the order of <see cref="materials"/>.</summary>
    public float[] layerMoveSpeed { get; private set; } = [];

    public ScrollingLayer objGoundBg { get; }

    public ScrollingLayer materialGround => objGoundBg;

    public float parallaxSpeed { get; }

    /// <summary>Puts every layer and the ground back at the start of their pictures, as a map put in place does.</summary>
    public void InitMapTextureOffset()
    {
        foreach (var layer in materials) layer.TextureOffset = new(1, 0);
        materialGround.TextureOffset = new(1, 0);
    }

    /// <summary>
    /// The speed of each layer at its depth, seen from the camera's: 1 less its share of the farthest layer's distance, so
    /// that the farthest gets 0 and nearer ones more.
    /// </summary>
    /// <remarks>
    /// Where no layer lies behind the camera there is no distance to share out: then every layer keeps to the view, as the
    /// farthest one does.
    /// </remarks>
    public static float[] SpeedsAt(float cameraDepth, IEnumerable<float> layerDepths)
    {
        var behind = layerDepths.Select(depth => depth - cameraDepth).ToList();
        var farthest = 0f;
        foreach (var depth in behind) farthest = MathF.Max(farthest, depth);
        return farthest > 0 ? [.. behind.Select(depth => 1 - depth / farthest)] : new float[behind.Count];
    }

    protected override void OnChildrenChanged() => layers = null;

    protected override void OnFirstFrame()
    {
        cameraTrans = Runtime.Camera;
        cameraStartPos = new(cameraTrans.Position, cameraTrans.Depth);
        layerMoveSpeed = SpeedsAt(cameraStartPos.Z, materials.Select(layer => layer.Depth));
    }

    protected override void OnViewMoved()
    {
        if (cameraTrans is not { } camera) return;
        distance = camera.Position.X - cameraStartPos.X;
        WorldPosition = new(camera.Position.X, WorldPosition.Y);

        if (BattleManager.Instance.GoNextStageMoveMap)
        {
            foreach (var layer in materials) layer.TextureOffset = Scrolled(layer.TextureOffset, FrameClock.DeltaTime);
            materialGround.TextureOffset = Scrolled(materialGround.TextureOffset, FrameClock.DeltaTime);
            return;
        }

        for (var i = 0; i < materials.Count; i++)
            materials[i].TextureOffset = new(layerMoveSpeed[i] * parallaxSpeed * distance, 0);
    }

    /// <summary>
    /// One texture width a second, wrapped: the fractional part keeps the sign of the sum, so that one below 0 (which
    /// only the camera's formula leaves) rests at 0 rather than wrapping round.
    /// </summary>
    internal static Vector2 Scrolled(Vector2 offset, float frameTime) =>
        offset with { X = Math.Clamp((offset.X + frameTime) % 1, 0, 1) };
}
