namespace Everward.Engine.Audio.Synthesis;

/// <summary>The sounds that the files of a folder describe. Samples are made only when a sound first plays.</summary>
public sealed class SoundLibrary : ISoundSource
{
    readonly Dictionary<string, Instrument> instruments = [];
    readonly Dictionary<string, Band> bands = [];
    readonly Dictionary<string, SoundClip> sounds = [];

    /// <exception cref="InvalidDataException">A file is faulty; the message names it and the line.</exception>
    public SoundLibrary(params IEnumerable<(string Name, string Text)> files)
    {
        var blocks = files.SelectMany(file => ScriptLine.Parse(file.Name, file.Text));

        // Whatever others refer to is read first, so the order of files and blocks is free.
        foreach (var block in blocks.OrderBy(block => block.Word(0) switch { "instrument" => 0, "band" => 1, _ => 2 }))
        {
            Read(block);
            block.CheckAllRead();
        }
    }

    public IReadOnlyCollection<SoundClip> All => sounds.Values;

    public static SoundLibrary Load(string folder) => new(Directory.EnumerateFiles(folder, "*.sound")
        .Order(StringComparer.Ordinal)
        .Select(path => (Path.GetFileName(path), File.ReadAllText(path))));

    public SoundClip? Find(string id) => sounds.GetValueOrDefault(id);

    /// <summary>Every place has one looping tune, so there are no playlists.</summary>
    public IReadOnlyList<string> Playlist(string name) => [];

    void Read(ScriptLine block)
    {
        switch (block.Word(0))
        {
            case "instrument":
                Define(instruments, block, block.Word(1), Instrument.Read(block));
                break;
            case "band":
                Define(bands, block, block.Word(1), Band.Read(block, instruments));
                break;
            case "tune":
                Add(block, block.Words[1..], SoundCategory.Music, new Tune(block, bands).Arrange());
                break;
            case "effect":
                Add(block, block.Words[1..], SoundCategory.Effect, Effect.Read(block, instruments));
                break;
            case "voices":
                var voice = new VoiceLine(block, instruments);
                foreach (var id in block.Body.SelectMany(line => line.Words))
                    Add(block, [id], SoundCategory.Voice, voice.Speak(id));
                break;
            default:
                throw block.Error($"\"{block.Word(0)}\" is no kind of block");
        }
    }

    void Add(ScriptLine block, List<string> ids, string category, Score score)
    {
        foreach (var id in ids) Define(sounds, block, id, new(id, category, score.Seconds, score.LoopSeconds > 0, score.Render));
    }

    static void Define<T>(Dictionary<string, T> known, ScriptLine block, string name, T value)
    {
        if (!known.TryAdd(name, value)) throw block.Error($"\"{name}\" is defined twice");
    }
}
