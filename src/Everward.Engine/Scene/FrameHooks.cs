using System.Collections.Concurrent;
using System.Reflection;

namespace Everward.Engine.Scene;

/// <summary>
/// Calls the per-frame hooks of active nodes. Only nodes whose class overrides a hook are listed for it, so the
/// thousands of widgets that just stand there cost a frame nothing.
/// </summary>
internal sealed class FrameHooks(Action<Exception> report)
{
    static readonly ConcurrentDictionary<Type, FramePhase[]> PhasesByType = new();

    readonly List<Node>[] listed = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Node>())];
    readonly Queue<Node> starting = new();

    public void Activated(Node node)
    {
        if (!node.HasStarted)
            starting.Enqueue(node);

        foreach (var phase in PhasesByType.GetOrAdd(node.GetType(), OverriddenPhases))
        {
            if ((node.ListedPhases & Bit(phase)) != 0)
                continue;

            node.ListedPhases |= Bit(phase);
            listed[(int)phase].Add(node);
        }
    }

    /// <param name="held">A subtree whose nodes skip this phase.</param>
    public void Run(FramePhase phase, Node? held = null)
    {
        while (starting.TryDequeue(out var node))
            node.Start();

        var nodes = listed[(int)phase];
        var kept = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.IsActive)
            {
                node.ListedPhases &= ~Bit(phase);
                continue;
            }

            // Stored only where a node before it left, since every store into the list is checked against its type.
            if (kept != i) nodes[kept] = node;
            kept++;
            if (node.HasStarted && (held is null || !node.IsWithin(held)))
                Call(node, phase);
        }

        nodes.RemoveRange(kept, nodes.Count - kept);
    }

    static int Bit(FramePhase phase) => 1 << (int)phase;

    static FramePhase[] OverriddenPhases(Type type) => Array.FindAll(
        Enum.GetValues<FramePhase>(),
        phase => type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Node));

    void Call(Node node, FramePhase phase)
    {
        try
        {
            node.Run(phase);
        }
        catch (Exception exception)
        {
            report(exception);
        }
    }
}
