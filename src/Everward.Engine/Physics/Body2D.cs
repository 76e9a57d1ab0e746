using System.Numerics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Engine.Physics;

/// <summary>Moves its parent in physics steps. It has mass 1, feels no gravity and is stopped by nothing.</summary>
public sealed class Body2D : Node
{
    Vector2? destination;

    public Vector2 Velocity { get; set; }

    /// <summary>The share of the velocity lost in a second, roughly.</summary>
    public float Drag { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    /// <summary>Puts the parent there in the next physics step, in place of that step's own motion.</summary>
    public void MovePosition(Vector2 position) => destination = position;

    internal void Move()
    {
        Velocity /= 1 + Drag * FrameClock.FixedDeltaTime;
        if (Parent is Node2D moved && (destination is not null || Velocity != Vector2.Zero))
            moved.WorldPosition = destination ?? moved.WorldPosition + Velocity * FrameClock.FixedDeltaTime;
        destination = null;
    }

    protected override void OnShow() => Runtime.Physics.Add(this);

    protected override void OnHide() => (Velocity, destination) = (Vector2.Zero, null);
}
