using System.Numerics;
using Everward.Game.Core;

namespace Everward.Game.Battle.Field;

/// <summary>A rectangle of the world, which may be a single point.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 RandomPoint() => new(RandUtil.Range(Min.X, Max.X), RandUtil.Range(Min.Y, Max.Y));

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public bool Contains(Vector2 point) => Clamp(point) == point;
}
