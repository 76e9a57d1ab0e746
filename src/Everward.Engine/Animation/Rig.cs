namespace Everward.Engine.Animation;

/// <summary>
/// A figure and the clips that move it. Shared and immutable: each use has a <see cref="RigPlayer"/> of its own.
/// </summary>
public sealed class Rig(string name, IReadOnlyList<Clip> clips)
{
    readonly Dictionary<string, Clip> byName = clips.ToDictionary(clip => clip.Name);

    public string Name { get; } = name;

    /// <summary>The file below the rigs folder, without extension.</summary>
    public string File { get; init; } = "";

    /// <summary>The picture whose pieces move; empty for a rig of particles alone.</summary>
    public string Figure { get; init; } = name;

    /// <summary>Values put over the figure's own palette, and under any skins.</summary>
    public string Palette { get; init; } = "";

    public float Scale { get; init; } = 1;

    /// <summary>Seconds over which one clip blends into the next, unless the caller says otherwise.</summary>
    public float DefaultMix { get; init; }

    /// <summary>An effect is visible only while a clip is running; a character keeps its last pose.</summary>
    public bool IsEffect { get; init; }

    /// <summary>The first is the default one.</summary>
    public IReadOnlyList<Clip> Clips => clips;

    public Clip? FindClip(string clipName) => byName.GetValueOrDefault(clipName);
}
