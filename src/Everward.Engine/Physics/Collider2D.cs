using System.Numerics;
using Everward.Engine.Scene;

namespace Everward.Engine.Physics;

/// <summary>
/// A box or circle around this node's position that follows its parents' scale and turn, and counts while the node is
/// active. Overlaps are reported only in physics steps, and only to colliders that listen.
/// </summary>
public sealed class Collider2D : Node2D
{
    const int MaxSweepSamples = 64;

    Vector2 lastCentre;
    bool hasStepped;

    public event Action<Collider2D>? Entered;

    /// <summary>Also raised when either collider is switched off while they overlap.</summary>
    public event Action<Collider2D>? Exited;

    public Vector2 Size { get; set; }

    /// <summary>Used when <see cref="Size"/> is zero.</summary>
    public float Radius { get; set; }

    /// <summary>Also meets whatever lies on the way from its place in the last step: for fast missiles.</summary>
    public bool IsSwept { get; init; }

    /// <summary>Counts the activations, which tells a pooled object's lives apart.</summary>
    internal int Life { get; private set; }

    internal Shape Shape { get; private set; }

    internal bool Listens => Entered is not null || Exited is not null;

    internal List<(Collider2D Other, int OtherLife, int OwnLife)> Contacts { get; } = [];

    /// <summary>The last search for new contacts that found this one already touching, or just touched.</summary>
    internal long ContactPass { get; set; }

    public static Collider2D Box(Vector2 size, Vector2 offset = default) => new() { Size = size, Position = offset };

    public static Collider2D Circle(float radius, Vector2 offset = default) => new() { Radius = radius, Position = offset };

    /// <summary>Tests the two where they are now, without waiting for a physics step.</summary>
    public bool Overlaps(Collider2D other) => Measure().Overlaps(other.Measure());

    internal void BeginStep()
    {
        var shape = Measure();
        lastCentre = hasStepped ? Shape.Centre : shape.Centre;
        (Shape, hasStepped) = (shape, true);
    }

    internal bool Touches(Collider2D other) => Shape.Overlaps(other.Shape) || PassedThrough(other) || other.PassedThrough(this);

    internal void RaiseEntered(Collider2D other) => Entered?.Invoke(other);

    internal void RaiseExited(Collider2D other) => Exited?.Invoke(other);

    protected override void OnShow()
    {
        Life++;
        hasStepped = false;
        Runtime.Physics.Add(this);
    }

    bool PassedThrough(Collider2D other)
    {
        if (!IsSwept)
            return false;

        var samples = Math.Min(MaxSweepSamples, (int)(Vector2.Distance(lastCentre, Shape.Centre) / Shape.Thickness));
        for (var i = 1; i <= samples; i++)
        {
            if ((Shape with { Centre = Vector2.Lerp(lastCentre, Shape.Centre, i / (samples + 1f)) }).Overlaps(other.Shape))
                return true;
        }

        return false;
    }

    Shape Measure()
    {
        var matrix = WorldMatrix;
        var axis = new Vector2(matrix.M11, matrix.M12);
        var scale = new Vector2(axis.Length(), new Vector2(matrix.M21, matrix.M22).Length());
        var radius = Size == Vector2.Zero ? Radius * Math.Max(scale.X, scale.Y) : 0;
        return new Shape(matrix.Translation, scale.X > 0 ? axis / scale.X : Vector2.UnitX, Size * scale / 2, radius);
    }
}
