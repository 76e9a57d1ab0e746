namespace Everward.Engine.Scene;

public partial class Node
{
    List<Node>? children;
    int childrenVersion;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children ?? (IReadOnlyList<Node>)[];

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Whether this is the node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>Appends a child, taking it from its parent if it has one. Under an active node it comes alive at once.</summary>
    public T Add<T>(T child) where T : Node => Insert(Children.Count, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        child.Unlink();
        children ??= [];
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        ChildrenChanged();
        child.UpdateActivity();
        return child;
    }

    /// <summary>Takes the node out of the graph, hidden but alive.</summary>
    public void RemoveFromParent()
    {
        Unlink();
        UpdateActivity();
    }

    /// <summary>Makes this the last of its siblings, which is drawn over them.</summary>
    public void MoveToFront() => Parent?.Add(this);

    public void DestroyChildren()
    {
        foreach (var child in children?.ToArray() ?? [])
            child.Destroy();
    }

    /// <summary>Everything below this node, depth first, hidden nodes included.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this)
                yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push(node.Children[i]);
        }
    }

    public Node? Find(string name) => Find<Node>(name);

    /// <summary>The first descendant of a type, and of a name if one is given; hidden ones count.</summary>
    public T? Find<T>(string? name = null) where T : Node =>
        Descendants().OfType<T>().FirstOrDefault(node => name is null || node.Name == name);

    public IEnumerable<Node> FindTagged(string tag) => Descendants().Where(node => node.Tag == tag);

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    void Unlink()
    {
        if (Parent is not { } parent)
            return;

        parent.children!.Remove(this);
        Parent = null;
        parent.ChildrenChanged();
    }

    void ChildrenChanged()
    {
        childrenVersion++;
        OnChildrenChanged();
    }
}
