namespace Everward.Model.Tables.Loading;

/// <summary>
/// The rows of a long ladder that were asked for last, up to a fixed number. Keeping every row that anyone ever looked at
/// would let memory grow with each stage browsed or reached, for the life of the process; the few in use now are all that
/// need to be quick.
/// </summary>
sealed class RecentRows<TRow>(int capacity) where TRow : class
{
    readonly Dictionary<int, LinkedListNode<(int Position, TRow Row)>> byPosition = new(capacity);

    /// <summary>The most recently asked for first.</summary>
    readonly LinkedList<(int Position, TRow Row)> order = [];

    readonly Lock gate = new();

    public IEnumerable<(int Position, TRow Row)> All
    {
        get
        {
            lock (gate) return [.. order];
        }
    }

    public TRow? Find(int position)
    {
        lock (gate)
        {
            if (!byPosition.TryGetValue(position, out var node)) return null;
            MoveToFront(node);
            return node.Value.Row;
        }
    }

    /// <summary>Keeps a row just worked out, unless another thread kept one for that place first: then that one is it.</summary>
    public TRow Keep(int position, TRow row)
    {
        lock (gate)
        {
            if (byPosition.TryGetValue(position, out var kept))
            {
                MoveToFront(kept);
                return kept.Value.Row;
            }

            // The oldest node is reused for the newcomer, so that a full cache allocates nothing more.
            var node = order.Count < capacity ? new LinkedListNode<(int Position, TRow Row)>((position, row)) : order.Last!;
            if (node.List is not null)
            {
                order.Remove(node);
                byPosition.Remove(node.Value.Position);
                node.Value = (position, row);
            }

            order.AddFirst(node);
            byPosition.Add(position, node);
            return row;
        }
    }

    void MoveToFront(LinkedListNode<(int Position, TRow Row)> node)
    {
        if (node == order.First) return;
        order.Remove(node);
        order.AddFirst(node);
    }
}
