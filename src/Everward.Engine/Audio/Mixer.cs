using System.Numerics;

namespace Everward.Engine.Audio;

/// <summary>
/// Plays sounds, one music track and playlists by id. An audio device pulls samples through <see cref="Mix"/> on its own
/// thread; without one, the game's frames move the sounds on through <see cref="Skip"/>.
/// </summary>
public sealed class Mixer(ISoundSource source)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards 1, so that a crowded fight does not crackle.</summary>
    const float LimiterKnee = 0.7f;

    /// <summary>A tune's samples take some 10 MB. Keeping three covers going back and forth between stage and dungeons.</summary>
    const int KeptTunes = 3;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly Dictionary<string, float> volumes = [];
    readonly Dictionary<string, Task<Pcm>> rendered = [];
    readonly List<string> recentTunes = [];
    readonly Queue<string> playlist = [];
    Voice? music;

    /// <summary>Raised with the id of everything that is asked to play, known or not.</summary>
    public event Action<string>? Requested;

    /// <summary>Raised on the main thread when sound starts going to another device.</summary>
    public event Action? DeviceChanged;

    /// <summary>Collects a tune's working garbage once it is made, as its music starts with a scene.</summary>
    public bool CompactsAfterMusic { get; init; }

    /// <summary>Whether a device is pulling samples.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Ids that were asked for and that the catalogue lacks.</summary>
    public HashSet<string> Missing { get; } = [];

    public Voice? Music => music is { IsPlaying: true } ? music : null;

    public Voice? Play(string id, float volume = 1, double delay = 0, double start = 0) =>
        Find(id) is { } sound ? Start(sound, volume, delay, start, sound.Loops) : null;

    /// <summary>Replaces the current music with a looping track.</summary>
    public Voice? PlayMusic(string id, double delay = 0, double start = 0)
    {
        StopMusic();
        return music = Find(id) is { } sound ? Start(sound, 1, delay, start, loops: true) : null;
    }

    /// <summary>Replaces the current music with the tracks of a playlist, which repeats.</summary>
    public void PlayPlaylist(string name)
    {
        StopMusic();
        foreach (var id in source.Playlist(name)) playlist.Enqueue(id);
        Update();
    }

    /// <summary>Starts the playlist's next track when one has ended. Called every frame.</summary>
    public void Update()
    {
        if (Music is not null || !playlist.TryDequeue(out var id) || Find(id) is not { } sound) return;
        playlist.Enqueue(id);
        music = Start(sound, 1, 0, 0, loops: false);
    }

    /// <summary>Makes a sound's samples ahead of its first use.</summary>
    public void Prepare(string id)
    {
        if (source.Find(id) is { } sound) SamplesOf(sound);
    }

    /// <summary>The playing copies of a sound, oldest first.</summary>
    public List<Voice> Playing(string id) => Where(voice => voice.Clip.Id == id);

    public List<Voice> PlayingIn(string category) => Where(voice => voice.Clip.Category == category);

    public void StopAll()
    {
        playlist.Clear();
        Where(_ => true).ForEach(voice => voice.Stop());
    }

    public void Pause(string category) => PlayingIn(category).ForEach(voice => voice.IsPaused = true);

    public float VolumeOf(string category)
    {
        lock (gate) return volumes.GetValueOrDefault(category, 1);
    }

    public void SetVolume(string category, float volume)
    {
        lock (gate) volumes[category] = Math.Clamp(volume, 0, 1);
    }

    public void NotifyDeviceChanged() => DeviceChanged?.Invoke();

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices) voice.AddTo(output, volumes.GetValueOrDefault(voice.Clip.Category, 1));
            voices.RemoveAll(static voice => voice.HasEnded);
        }

        LimitAll(output);
    }

    /// <summary>Lets time pass without making a sound.</summary>
    public void Skip(double seconds)
    {
        lock (gate)
        {
            foreach (var voice in voices) voice.Skip(Frames(seconds));
            voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    internal static long Frames(double seconds) => (long)Math.Round(Math.Max(0, seconds) * SampleRate);

    /// <summary>
    /// Bends every sample above the knee. Most chunks have none, so they are looked for several at a time and only the
    /// runs that hold one are bent, sample by sample.
    /// </summary>
    static void LimitAll(Span<float> output)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var knee = new Vector<float>(LimiterKnee);
            for (; i + Vector<float>.Count <= output.Length; i += Vector<float>.Count)
            {
                var run = output.Slice(i, Vector<float>.Count);
                if (!Vector.GreaterThanAny(Vector.Abs(new Vector<float>(run)) - knee, Vector<float>.Zero)) continue;
                foreach (ref var sample in run) sample = Limit(sample);
            }
        }

        foreach (ref var sample in output[i..]) sample = Limit(sample);
    }

    static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var over = Math.Abs(sample) - LimiterKnee;
        return over <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(over / Headroom), sample);
    }

    void StopMusic()
    {
        playlist.Clear();
        music?.Stop();
    }

    SoundClip? Find(string id)
    {
        Requested?.Invoke(id);
        var sound = source.Find(id);
        if (sound is null) Missing.Add(id);
        return sound;
    }

    Voice Start(SoundClip sound, float volume, double delay, double start, bool loops)
    {
        var voice = new Voice(sound, SamplesOf(sound), volume, delay, start, loops);
        lock (gate) voices.Add(voice);
        return voice;
    }

    Task<Pcm>? SamplesOf(SoundClip sound)
    {
        if (!HasOutput) return null;
        if (!rendered.TryGetValue(sound.Id, out var samples)) rendered[sound.Id] = samples = Task.Run(() => Render(sound, CompactsAfterMusic));
        if (sound.Category == SoundCategory.Music) KeepTune(sound.Id);
        return samples;
    }

    static Pcm Render(SoundClip sound, bool compacts)
    {
        var samples = Pcm.From(sound.Render());
        if (compacts && sound.Category == SoundCategory.Music) Memory.Compact();
        return samples;
    }

    void KeepTune(string id)
    {
        recentTunes.Remove(id);
        recentTunes.Add(id);
        if (recentTunes.Count <= KeptTunes) return;

        rendered.Remove(recentTunes[0]);
        recentTunes.RemoveAt(0);
    }

    List<Voice> Where(Func<Voice, bool> matches)
    {
        lock (gate) return voices.FindAll(voice => voice.IsPlaying && matches(voice));
    }
}
