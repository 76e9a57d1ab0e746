using Everward.Engine.Scene;

namespace Everward.Game.Core.Pools;

/// <summary>One kind of thing that a pool can make.</summary>
/// <param name="PoolSize">How many are made in advance. The pool grows beyond it on demand.</param>
public sealed record PoolInfo(string Name, Func<Node2D> Create, int PoolSize = 0);

/// <summary>Keeps instances for reuse as its hidden children. Destroying it ends those that are out, too.</summary>
public sealed class Pool : Node2D
{
    readonly Dictionary<string, Shelf> shelves = [];
    readonly OrderedDictionary<Node2D, Shelf> taken = [];

    public Pool(IEnumerable<PoolInfo> templates)
    {
        foreach (var template in templates) Learn(template);
    }

    /// <summary>The instances that are out, oldest first.</summary>
    public IReadOnlyList<Node2D> Spawned => taken.Keys;

    public bool Knows(string name) => shelves.ContainsKey(name);

    /// <summary>Adds a kind of thing that the pool can make.</summary>
    public void Learn(PoolInfo template)
    {
        var shelf = shelves[template.Name] = new Shelf(template);
        for (var i = 0; i < template.PoolSize; i++) shelf.Idle.Push(Create(template));
    }

    /// <summary>An instance that is still hidden, so that it can be placed before it shows; null for an unknown name.</summary>
    public Node2D? Take(string name)
    {
        if (!shelves.TryGetValue(name, out var shelf)) return null;

        Node2D? instance;
        do instance = shelf.Idle.TryPop(out var idle) ? idle : Create(shelf.Template);
        while (instance.IsDestroyed);
        taken[instance] = shelf;
        return instance;
    }

    /// <summary>Takes an instance back. One that is not out is ignored, so a second return cannot lend it twice.</summary>
    public void Return(Node2D instance)
    {
        if (!taken.Remove(instance, out var shelf) || instance.IsDestroyed) return;
        instance.SetActive(false);
        if (instance.Parent != this && !IsDestroyed) Add(instance);
        shelf.Idle.Push(instance);
    }

    public void ReturnAll()
    {
        foreach (var instance in taken.Keys.ToArray()) Return(instance);
    }

    protected override void OnDestroy()
    {
        foreach (var instance in taken.Keys.ToArray()) instance.Destroy();
    }

    Node2D Create(PoolInfo template)
    {
        var instance = template.Create();
        instance.Name = template.Name;
        instance.SetActive(false);
        return Add(instance);
    }

    sealed record Shelf(PoolInfo Template)
    {
        public Stack<Node2D> Idle { get; } = new();
    }
}
