namespace Everward.Engine.Audio;

/// <summary>The catalogue that a <see cref="Mixer"/> plays from.</summary>
public interface ISoundSource
{
    SoundClip? Find(string id);

    /// <summary>The ids of a playlist's tracks in playing order; empty for an unknown name.</summary>
    IReadOnlyList<string> Playlist(string name);
}

/// <summary>A catalogue of sounds that are already at hand.</summary>
public sealed class SoundList(params IEnumerable<SoundClip> sounds) : ISoundSource
{
    readonly Dictionary<string, SoundClip> byId = sounds.ToDictionary(sound => sound.Id);

    public Dictionary<string, string[]> Playlists { get; } = [];

    public SoundClip? Find(string id) => byId.GetValueOrDefault(id);

    public IReadOnlyList<string> Playlist(string name) => Playlists.GetValueOrDefault(name, []);
}
