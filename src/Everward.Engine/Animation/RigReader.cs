/*
 * Turns the text of a folder into rigs in two passes. First each line is sorted into blocks, where
 * current is the block being filled and its last clip is the one that further lines extend. Once
 * all files are read, Build gathers and merges the clips of each rig through AllClips. A rig may
 * therefore name a clips set that is read after it, while 'like' finds only what was read before.
 */
namespace Everward.Engine.Animation;

/// <summary>Reads the <c>.rig</c> files of a folder. docs/art.md describes the format.</summary>
sealed class RigReader
{
    readonly Dictionary<string, Block> blocks = [];
    Block? current;

    /// <summary>A <c>rig</c>, or a <c>clips</c> set that rigs draw on.</summary>
    sealed record Block(RigLine Header, string File, List<Clip> Clips);

    public static Dictionary<string, Rig> Read(string folder)
    {
        var reader = new RigReader();
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.rig", SearchOption.AllDirectories) : [];
        // GetFiles promises no order, and 'like' depends on what is already read, so sorting keeps
        // the outcome the same on every machine.
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var file = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/');
            reader.ReadFile(file, File.ReadAllLines(path));
        }

        var rigs = reader.blocks.Values.Where(block => block.Header.Word(0) == "rig");
        return rigs.Select(reader.Build).ToDictionary(rig => rig.Name);
    }

    void ReadFile(string file, string[] lines)
    {
        // Otherwise a file without a header would add to the last block of the file before it.
        current = null;
        foreach (var (number, text) in lines.Index())
        {
            // A comment needs a space after its '#', so a value such as #fff survives.
            var code = text.Split("# ")[0].Trim();
            if (code is "" or "#") continue;
            try
            {
                ReadLine(new(code), file);
            }
            catch (InvalidDataException fault)
            {
                throw new InvalidDataException($"{file}.rig, line {number + 1}: {fault.Message}", fault);
            }
        }
    }

    void ReadLine(RigLine line, string file)
    {
        if (line.Word(0) is "rig" or "clips")
        {
            if (!blocks.TryAdd(line.Word(1), current = new(line, file, []))) throw new InvalidDataException("The name is taken.");
            return;
        }

        var clips = current?.Clips ?? throw new InvalidDataException("A file begins with 'rig' or 'clips'.");
        if (line.Word(0) == "clip") clips.Add(ReadClip(line));
        else if (clips.Count == 0) throw new InvalidDataException("This line belongs under a 'clip'.");
        else clips[^1] = Extend(clips[^1], line);
    }

    Clip ReadClip(RigLine line)
    {
        // 'clip walk 0.8 loop' lasts 0.8 seconds; 'clip walk loop' has length 0, which Build
        // refuses unless merging supplies one.
        var clip = new Clip(line.Word(1))
        {
            Length = line.Words.ElementAtOrDefault(2) is { } length and not "loop" ? RigLine.Parse(length) : 0,
            Loops = line.Has("loop"),
            Selector = line.Text("when") is null ? null : (int)line.Number("when"),
        };
        if (line.Text("like") is not { } model) return clip;
        // A clip of the same block comes before the first clip of a block with that name. The new
        // clip is not in the list yet, so it cannot find itself.
        var original = current!.Clips.Find(other => other.Name == model)
            ?? blocks.GetValueOrDefault(model)?.Clips.FirstOrDefault();
        return original?.Merge(clip) ?? throw new InvalidDataException($"No clip or set '{model}' stands above.");
    }

    static Clip Extend(Clip clip, RigLine line) => line.Word(0) switch
    {
        "event" => clip.Merge(new(clip.Name) { Events = [new(RigLine.Parse(line.Word(1)), line.Word(2))] }),
        "particles" => clip with { Emitters = [.. clip.Emitters, new(line)] },
        _ => clip with { Tracks = [.. clip.Tracks, .. ReadTracks(line)] },
    };

    static IEnumerable<Track> ReadTracks(RigLine line)
    {
        var channel = Named<Channel>(line.Word(1));
        // A letter here means an easing, and the keys start one word later. 'arm,-leg rot smooth
        // 0:0 0.5:30' gives times 0 and 0.5 with values 0 and 30 for arm, and the same times with
        // 30 turned to -30 for leg.
        var eased = char.IsLetter(line.Word(2)[0]);
        var keys = line.Words.Skip(eased ? 3 : 2).Select(key => key.Split(':').Select(RigLine.Parse).ToArray()).ToArray();
        if (keys.Length == 0 || keys.Any(key => key.Length != keys[0].Length))
        {
            throw new InvalidDataException("Give every key a time, or none.");
        }

        float[]? times = keys[0].Length > 1 ? [.. keys.Select(key => key[0])] : null;
        float[] values = [.. keys.Select(key => key[^1])];
        var easing = eased ? Named<Easing>(line.Word(2)) : Easing.Smooth;
        var track = new Track("", channel, easing, times, values, line.Number("lag"));
        return line.Word(0).Split(',').Select(piece => piece.StartsWith('-')
            ? track with { Piece = piece[1..], Values = [.. values.Select(value => -value)] }
            : track with { Piece = piece });
    }

    static T Named<T>(string word) where T : struct, Enum => Enum.TryParse<T>(word, ignoreCase: true, out var value)
        ? value
        : throw new InvalidDataException($"'{word}' is none of {string.Join(", ", Enum.GetNames<T>())}.");

    Rig Build(Block block)
    {
        var (header, name) = (block.Header, block.Header.Word(1));
        // Clips of one name merge in the order AllClips gives them, the rig's own last. Groups
        // keep the order of first appearance, so the default clip comes from the first set that
        // has any.
        var clips = AllClips(block, [])
            .GroupBy(clip => clip.Name, (_, same) => same.Aggregate((all, next) => all.Merge(next)))
            .ToList();
        // Checked only after merging, when lengths are final. A loop of length 0 would use up no
        // time and keep RigPlayer.Advance going round forever.
        if (clips.Find(clip => clip.Length <= 0 || clip.Events.Any(mark => mark.Time > clip.Length)) is { } faulty)
        {
            throw new InvalidDataException($"{block.File}.rig: '{faulty.Name}' of {name} is too short.");
        }

        return new(name, clips)
        {
            File = block.File,
            Figure = header.Text("figure") ?? name,
            Palette = header.Text("palette") ?? "",
            Scale = header.Number("scale", 1),
            DefaultMix = header.Number("mix"),
            IsEffect = header.Has("effect"),
        };
    }

    /// <summary>
    /// Sets come before the clips of the block that names them, at every depth. The included set,
    /// new for each rig, lets a block count once and ends a circle of sets that name each other.
    /// </summary>
    List<Clip> AllClips(Block block, HashSet<Block> included)
    {
        if (!included.Add(block)) return [];
        var sets = (block.Header.Text("clips")?.Split(',') ?? []).Select(name => blocks.GetValueOrDefault(name)
            ?? throw new InvalidDataException($"{block.File}.rig: there are no clips '{name}'."));
        return [.. sets.SelectMany(set => AllClips(set, included)), .. block.Clips];
    }
}
