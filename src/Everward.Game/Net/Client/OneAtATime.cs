namespace Everward.Game.Net.Client;

/// <summary>Lets the saves of one kind take turns.</summary>
sealed class OneAtATime
{
    readonly Queue<Action> turns = new();

    /// <summary>Sends now, or when every earlier save has ended. The save must call <see cref="End"/>, however it ends.</summary>
    public void Run(Action send)
    {
        turns.Enqueue(send);
        if (turns.Count == 1) send();
    }

    public void End()
    {
        turns.Dequeue();
        if (turns.TryPeek(out var next)) next();
    }
}
