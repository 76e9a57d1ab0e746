namespace Everward.Dev.Play;

/// <summary>Something a sensible player does now and then on one screen, when it is open to him and worth a look.</summary>
public sealed record Chore(string Name, Func<Playthrough, bool> IsDue, Action<Playthrough> Do)
{
    /// <summary>Whether it spends goods on growth, which a player who buys nothing leaves alone.</summary>
    public bool Spends { get; init; }
}
