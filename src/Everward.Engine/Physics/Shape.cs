using System.Numerics;

namespace Everward.Engine.Physics;

/// <summary>A turned box grown by a radius, in world units. A circle is a box without extent.</summary>
internal readonly record struct Shape(Vector2 Centre, Vector2 AxisX, Vector2 HalfSize, float Radius)
{
    Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>How far the shape can move in one go without skipping anything it would have touched.</summary>
    public float Thickness => 2 * (Radius + Math.Min(HalfSize.X, HalfSize.Y));

    public bool Overlaps(in Shape other)
    {
        if (HalfSize == Vector2.Zero)
            return other.DistanceTo(Centre) <= Radius;
        if (other.HalfSize == Vector2.Zero)
            return DistanceTo(other.Centre) <= other.Radius;

        return Meets(other, AxisX) && Meets(other, AxisY) && Meets(other, other.AxisX) && Meets(other, other.AxisY);
    }

    /// <summary>Zero or less for a point inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var offset = point - Centre;
        var local = Vector2.Abs(new Vector2(Vector2.Dot(offset, AxisX), Vector2.Dot(offset, AxisY)));
        return Vector2.Max(local - HalfSize, Vector2.Zero).Length() - Radius;
    }

    bool Meets(in Shape other, Vector2 axis) =>
        Math.Abs(Vector2.Dot(other.Centre - Centre, axis)) <= Reach(axis) + other.Reach(axis);

    float Reach(Vector2 axis) => HalfSize.X * Math.Abs(Vector2.Dot(AxisX, axis)) + HalfSize.Y * Math.Abs(Vector2.Dot(AxisY, axis));
}
