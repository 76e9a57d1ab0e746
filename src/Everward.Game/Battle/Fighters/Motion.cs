using System.Numerics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Game.Battle.Fighters;

public static class Motion
{
    const float SameSpot = 1e-5f;

    /// <summary>The unit vector from one point to another; zero if they are the same.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) is > SameSpot and var length ? (to - from) / length : Vector2.Zero;

    /// <summary>Moves as far as the speed carries it in one physics step.</summary>
    public static void StepTowards(this Node2D node, Vector2 point, float speed) =>
        node.WorldPosition += Direction(node.WorldPosition, point) * (speed * FrameClock.FixedDeltaTime);
}
