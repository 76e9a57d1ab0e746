using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Everward.Engine.Assets;

/// <summary>
/// The values that <c>$name</c> stands for at one place in a drawing: colours, names of parts, numbers and switches.
/// Written as <c>body:#7F95D1; belly:$body.light; crown; !collar; @namedPalette</c>.
/// </summary>
sealed partial class Palette(ArtIndex index, ImmutableDictionary<string, string> values)
{
    const string On = "on";

    public Palette(ArtIndex index)
        : this(index, ImmutableDictionary<string, string>.Empty.Add("ink", Shading.Hex(Shading.Ink)))
    {
    }

    public bool IsOn(string name) => values.GetValueOrDefault(name, "") != "";

    /// <summary>Applies the entries over the present values.</summary>
    public Palette With(string? entries) => Apply(entries, keep: null);

    /// <summary>Applies the entries only where nothing further out has chosen a value.</summary>
    public Palette WithDefaults(string? entries) => Apply(entries, keep: values);

    /// <summary>Replaces every <c>$name</c> and works out <c>.light</c> and <c>.shade</c> after a name or a colour.</summary>
    public string Resolve(string text) => text.AsSpan().ContainsAny('$', '#') ? Reference().Replace(text, Value) : text;

    Palette Apply(string? entries, ImmutableDictionary<string, string>? keep)
    {
        var palette = this;
        foreach (var entry in entries?.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            palette = entry[0] == '@'
                ? palette.Apply(index.NamedPalette(palette.Resolve(entry[1..])), keep)
                : palette.Set(entry, keep);
        }

        return palette;
    }

    Palette Set(string entry, ImmutableDictionary<string, string>? keep)
    {
        var (name, value) = entry.Split(':', 2, StringSplitOptions.TrimEntries) switch
        {
            [var key, var text] => (key, text),
            _ when entry[0] == '!' => (entry[1..], ""),
            _ => (entry, On),
        };
        return keep?.ContainsKey(name) == true ? this : new(index, values.SetItem(name, Resolve(value)));
    }

    string Value(Match match)
    {
        var name = match.Groups["name"];
        var value = !name.Success ? match.Groups["colour"].Value
            : values.GetValueOrDefault(name.Value) ?? throw new InvalidDataException($"No palette gives ${name.Value} a value.");
        foreach (Capture tone in match.Groups["tone"].Captures)
        {
            var colour = Shading.Parse(value);
            value = Shading.Hex(tone.Value == "light" ? Shading.Light(colour) : Shading.Shade(colour));
        }

        return value;
    }

    [GeneratedRegex(@"(?:\$(?<name>[A-Za-z]\w*)|(?<colour>#[0-9A-Fa-f]{3,6})(?=\.))(?:\.(?<tone>light|shade))*")]
    private static partial Regex Reference();
}
