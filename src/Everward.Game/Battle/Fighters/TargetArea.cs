using System.Numerics;
using Everward.Engine.Physics;
using Everward.Engine.Scene;

namespace Everward.Game.Battle.Fighters;

/// <summary>A box that knows which targets stand in it. It is empty whenever it is switched on.</summary>
public sealed class TargetArea : Node2D
{
    readonly Collider2D box;
    readonly List<ITarget> inside = [];

    /// <param name="isSwept">For missiles, which must not jump over a target between two steps.</param>
    public TargetArea(bool isSwept = false)
    {
        box = Add(new Collider2D { IsSwept = isSwept });
        box.Entered += OnEntered;
        box.Exited += OnExited;
    }

    public event Action<ITarget>? Entered;

    public Vector2 Size { get => box.Size; set => box.Size = value; }

    /// <summary>In the order of entering. It changes only in physics steps, so hits may be dealt while walking it.</summary>
    public IReadOnlyList<ITarget> Inside => inside;

    public bool Holds(ITarget target) => target.IsActive && inside.Contains(target);

    protected override void OnShow() => inside.Clear();

    void OnEntered(Collider2D other)
    {
        if (other.Closest<ITarget>() is not { } target || inside.Contains(target)) return;

        inside.Add(target);
        Entered?.Invoke(target);
    }

    void OnExited(Collider2D other)
    {
        if (other.Closest<ITarget>() is { } target) inside.Remove(target);
    }
}
