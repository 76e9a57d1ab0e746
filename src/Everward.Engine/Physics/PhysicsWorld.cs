namespace Everward.Engine.Physics;

/// <summary>Moves a game's bodies and then tells its colliders what they have met and left.</summary>
public sealed class PhysicsWorld(Action<Exception> report)
{
    readonly List<Body2D> bodies = [];
    readonly List<Collider2D> colliders = [];
    readonly List<(Collider2D Listener, Collider2D Other)> exits = [];
    readonly List<(Collider2D Listener, Collider2D Other, int OtherLife, int OwnLife)> entries = [];
    long entryPasses;

    internal void Add(Body2D body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
    }

    internal void Add(Collider2D collider)
    {
        if (!colliders.Contains(collider))
            colliders.Add(collider);
    }

    internal void Step()
    {
        bodies.RemoveAll(static body => !body.IsActive);
        foreach (var body in bodies)
            body.Move();

        foreach (var collider in colliders)
            collider.BeginStep();

        // Everything is measured before anything is told, since handlers spawn, move and hide colliders.
        foreach (var collider in colliders)
        {
            FindExits(collider);
            if (collider.IsActive && collider.Listens)
                FindEntries(collider);
        }

        colliders.RemoveAll(static collider => !collider.IsActive);
        Deliver();
    }

    static bool IsSameLife(Collider2D collider, int life) => collider.IsActive && collider.Life == life;

    void FindExits(Collider2D listener)
    {
        for (var i = listener.Contacts.Count - 1; i >= 0; i--)
        {
            var (other, otherLife, ownLife) = listener.Contacts[i];
            if (IsSameLife(listener, ownLife) && IsSameLife(other, otherLife) && listener.Touches(other))
                continue;

            listener.Contacts.RemoveAt(i);
            exits.Add((listener, other));
        }
    }

    /// <summary>
    /// Runs just after <see cref="FindExits"/>, which leaves only contacts of both colliders' present lives: so a
    /// contact is known by its other collider alone, marked for this pass in place of a search of the list for each.
    /// </summary>
    void FindEntries(Collider2D listener)
    {
        var pass = ++entryPasses;
        foreach (var (other, _, _) in listener.Contacts)
            other.ContactPass = pass;

        foreach (var other in colliders)
        {
            if (other == listener || !other.IsActive || other.ContactPass == pass || !listener.Touches(other))
                continue;

            other.ContactPass = pass;
            listener.Contacts.Add((other, other.Life, listener.Life));
            entries.Add((listener, other, other.Life, listener.Life));
        }
    }

    void Deliver()
    {
        foreach (var (listener, other) in exits)
        {
            if (!listener.IsDestroyed)
                Raise(static (to, about) => to.RaiseExited(about), listener, other);
        }

        foreach (var (listener, other, otherLife, ownLife) in entries)
        {
            if (IsSameLife(listener, ownLife) && IsSameLife(other, otherLife))
                Raise(static (to, about) => to.RaiseEntered(about), listener, other);
        }

        exits.Clear();
        entries.Clear();
    }

    void Raise(Action<Collider2D, Collider2D> raise, Collider2D listener, Collider2D other)
    {
        try
        {
            raise(listener, other);
        }
        catch (Exception exception)
        {
            report(exception);
        }
    }
}
