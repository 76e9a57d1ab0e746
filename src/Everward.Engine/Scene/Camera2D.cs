using System.Numerics;
using Everward.Engine.Timing;

namespace Everward.Engine.Scene;

/// <summary>The view on the world. It follows a target, stays inside bounds and can shake.</summary>
public sealed class Camera2D
{
    public const float ScreenWidth = 1920;
    public const float ScreenHeight = 1080;
    public const float DefaultSize = ScreenHeight / 2 / Node2D.PixelsPerUnit;
    public const float DefaultDepth = -10;

    // Two rates without a common period make a shake that does not read as a wobble.
    static readonly Vector2 ShakeRadiansPerFrame = new(1.9f, 2.7f);

    float shakeStrength;
    int shakeFrames;
    int shakeFramesLeft;

    public Vector2 Position { get; set; }

    /// <summary>
    /// Where the eye stands before the world's plane, toward the viewer being negative: the depth from which scenery's
    /// own depths are measured.
    /// </summary>
    public float Depth { get; set; } = DefaultDepth;

    /// <summary>Half the height of the view, in units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Node2D? Follow { get; set; }

    public Vector2 FollowOffset { get; set; }

    /// <summary>Seconds in which about two thirds of the distance to the target is closed; 0 sticks to it.</summary>
    public float Damping { get; set; }

    /// <summary>The corners that the view's edges stay within. A view larger than they are is centred.</summary>
    public (Vector2 Min, Vector2 Max)? Bounds { get; set; }

    /// <summary>
    /// The world heights between which the view keeps what it shows clear of the controls that cover its edges. It
    /// decides the view's height in place of the bounds; a band too tall for that keeps the view where it follows, as
    /// near to both ends as it can be.
    /// </summary>
    public (float Low, float High)? Sight { get; set; }

    /// <summary>The shares of the view's height, from its bottom and its top edge, that controls cover.</summary>
    public (float Below, float Above) Covered { get; set; }

    /// <summary>
    /// The lowest world height that stays clear of the controls below wherever the sight lets the view go: what lies
    /// lower may be covered while the view keeps the top of the band in sight. None without a sight.
    /// </summary>
    public float? LowestClearHeight => Sight is var (low, high)
        ? MathF.Max(high - Size * (1 - 2 * Covered.Above), low + Size * (1 - 2 * Covered.Below)) - Size * (1 - 2 * Covered.Below)
        : null;

    /// <summary>Off while something covers the whole world, to save drawing it.</summary>
    public bool Draws { get; set; } = true;

    public Vector2 HalfExtent => new(Size * ScreenWidth / ScreenHeight, Size);

    /// <summary>The centre of the view with the shake added.</summary>
    public Vector2 Eye => Position + ShakeOffset;

    /// <summary>From world units to the 1920×1080 screen.</summary>
    public Matrix3x2 ViewMatrix =>
        Matrix3x2.CreateTranslation(-Eye)
        * Matrix3x2.CreateScale(new Vector2(1, -1) * (ScreenHeight / 2 / Size))
        * Matrix3x2.CreateTranslation(ScreenWidth / 2, ScreenHeight / 2);

    Vector2 ShakeOffset => shakeFramesLeft == 0
        ? Vector2.Zero
        : Vector2.Sin(ShakeRadiansPerFrame * shakeFramesLeft) * (shakeStrength * shakeFramesLeft / shakeFrames);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ViewMatrix);

    /// <summary>Shakes by up to <paramref name="strength"/> units, dying away over the given time.</summary>
    public void Shake(float strength, float seconds)
    {
        shakeStrength = strength;
        shakeFrames = shakeFramesLeft = Math.Max(0, (int)(seconds * FrameClock.FramesPerSecond));
    }

    /// <summary>Jumps to the target, as after a teleport.</summary>
    public void Snap() => Approach(1);

    internal void Step()
    {
        shakeFramesLeft = Math.Max(0, shakeFramesLeft - 1);
        Approach(Damping > 0 ? 1 - MathF.Exp(-FrameClock.DeltaTime / Damping) : 1);
    }

    void Approach(float share)
    {
        if (Follow.IfAlive() is { } target)
            Position = Vector2.Lerp(Position, target.WorldPosition + FollowOffset, share);

        var followed = Position;
        if (Bounds is var (min, max))
        {
            var centre = (min + max) / 2;
            Position = Vector2.Clamp(Position, Vector2.Min(min + HalfExtent, centre), Vector2.Max(max - HalfExtent, centre));
        }

        if (Sight is var (low, high))
        {
            var seesHigh = high - Size * (1 - 2 * Covered.Above);
            var seesLow = low + Size * (1 - 2 * Covered.Below);
            Position = Position with { Y = Math.Clamp(followed.Y, MathF.Min(seesHigh, seesLow), MathF.Max(seesHigh, seesLow)) };
        }
    }
}
