using System.Globalization;

namespace Everward.Engine.Audio.Synthesis;

/// <summary>One line of a sound file: <c>word word option=value : pattern</c>, with the indented lines below it.</summary>
sealed class ScriptLine
{
    readonly string place;
    readonly Dictionary<string, string> options = [];
    readonly HashSet<string> read = [];

    ScriptLine(string place, string text)
    {
        this.place = place;
        var halves = text.Split(':', 2);
        Pattern = halves.Length > 1 ? halves[1].Trim() : "";
        foreach (var token in halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token.Split('=') is [var key, var value]) options[key] = value;
            else Words.Add(token);
        }
    }

    public List<string> Words { get; } = [];

    public string Pattern { get; }

    public List<ScriptLine> Body { get; } = [];

    /// <summary>The blocks of a file: its unindented lines, each with its body.</summary>
    public static List<ScriptLine> Parse(string file, string text)
    {
        List<ScriptLine> blocks = [];
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var content = raw.Split("//")[0].TrimEnd();
            if (content.Length == 0) continue;

            var line = new ScriptLine($"{file}:{index + 1}", content);
            if (content[0] != ' ') blocks.Add(line);
            else if (blocks is [.., var block]) block.Body.Add(line);
            else throw line.Error("this line belongs to no block");
        }

        return blocks;
    }

    public string Word(int index) => index < Words.Count ? Words[index] : throw Error("a name is missing");

    public string? Text(string key)
    {
        read.Add(key);
        return options.GetValueOrDefault(key);
    }

    public float Number(string key, float fallback) => Text(key) is { } text ? ToNumber(text) : fallback;

    public float[] Numbers(string key) => [.. Text(key)?.Split(',').Select(ToNumber) ?? []];

    /// <summary>An option written <c>from&gt;to</c>, or as one number that stays.</summary>
    public Sweep? Sweep(string key) => Text(key)?.Split('>') is { } ends ? new(ToNumber(ends[0]), ToNumber(ends[^1])) : null;

    public int Pitch(string key, int fallback) =>
        Text(key) is { } name ? Pitches.Parse(name) ?? throw Error($"\"{name}\" is not a note") : fallback;

    /// <summary>The thing that this line refers to by name.</summary>
    public T Resolve<T>(IReadOnlyDictionary<string, T> known, string name) =>
        known.TryGetValue(name, out var found) ? found : throw Error($"\"{name}\" is unknown");

    /// <summary>Fails on an option that nothing asked for, which is a typing error that could not be heard as one.</summary>
    public void CheckAllRead()
    {
        if (options.Keys.FirstOrDefault(key => !read.Contains(key)) is { } stray) throw Error($"\"{stray}\" is not an option");
        Body.ForEach(line => line.CheckAllRead());
    }

    public InvalidDataException Error(string problem) => new($"{place}: {problem}.");

    float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"\"{text}\" is not a number");
}
