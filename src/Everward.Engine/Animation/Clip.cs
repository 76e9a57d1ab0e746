namespace Everward.Engine.Animation;

public readonly record struct ClipEvent(float Time, string Name);

/// <summary>One named animation. Its tracks name pieces, so every figure with those pieces can play it.</summary>
public sealed record Clip(string Name)
{
    /// <summary>In seconds.</summary>
    public float Length { get; init; }

    /// <summary>Whether it repeats when the caller leaves the choice to the clip.</summary>
    public bool Loops { get; init; }

    /// <summary>The value of a <see cref="ClipController"/>'s parameter that selects this clip.</summary>
    public int? Selector { get; init; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    internal Track[] Tracks { get; init; } = [];

    internal Emitter[] Emitters { get; init; } = [];

    /// <summary>This clip with the additions of a later one of the same name, whose tracks win where both have one.</summary>
    internal Clip Merge(Clip later) => later with
    {
        Length = later.Length > 0 ? later.Length : Length,
        Loops = Loops || later.Loops,
        Selector = later.Selector ?? Selector,
        Events = [.. Events.Concat(later.Events).OrderBy(mark => mark.Time)],
        Tracks = [.. Tracks, .. later.Tracks],
        Emitters = [.. Emitters, .. later.Emitters],
    };
}
