/*
 * Loads the .svg files below a folder once, in the constructor, and from then on answers lookups
 * out of dictionaries it no longer changes. Add sorts each file's elements that carry an id into
 * palettes, pictures and targets for references. Malformed XML and repeated picture or palette
 * names are gathered as faults, while looking up an unknown palette or target throws
 * InvalidDataException.
 */
using System.Xml;
using System.Xml.Linq;

namespace Everward.Engine.Assets;

/// <summary>Every picture source and named palette under the art folder, by bare name.</summary>
sealed class ArtIndex
{
    readonly Dictionary<string, Source> pictures = [];
    readonly Dictionary<string, string> palettes = [];
    /// <summary>
    /// Keyed by document as well as id, so two files may use the same id without clashing.
    /// </summary>
    readonly Dictionary<(XDocument File, string Id), XElement> elements = [];
    readonly List<string> faults = [];

    public ArtIndex(string folder)
    {
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        // The first holder of a name keeps it, so a fixed order makes the winner the same on every
        // file system.
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var file = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/');
            try
            {
                Add(XDocument.Load(path), file);
            }
            catch (XmlException fault)
            {
                // Only malformed XML is skipped this way; a file that cannot be read ends the
                // constructor with its exception.
                faults.Add($"{file}.svg: {fault.Message}");
            }
        }
    }

    /// <param name="File">The path below the art folder, without its extension.</param>
    public sealed record Source(XElement Element, string File);

    public IReadOnlyDictionary<string, Source> Pictures => pictures;

    public IReadOnlyList<string> Faults => faults;

    public bool HasPalette(string name) => palettes.ContainsKey(name);

    public string NamedPalette(string name) =>
        palettes.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no palette '{name}'.");

    /// <summary>What an id means where it is written: an element of the same file, or else a picture of any file.</summary>
    public XElement Target(XElement from, string id) =>
        elements.GetValueOrDefault((from.Document!, id)) ?? pictures.GetValueOrDefault(id)?.Element
        ?? throw new InvalidDataException($"Nothing is called '{id}'.");

    void Add(XDocument document, string file)
    {
        var holdsSeveral = false;
        foreach (var element in document.Descendants())
        {
            if (element.Attribute("id")?.Value is not { } id) continue;
            if (element.Name.LocalName == "palette")
            {
                holdsSeveral = true;
                if (!palettes.TryAdd(id, element.Value)) faults.Add($"{file}.svg: the palette '{id}' is declared twice.");
                continue;
            }

            // Unlike pictures and palettes, an id repeated within a file silently goes to its last
            // element.
            elements[(document, id)] = element;
            if (element.Name.LocalName is not ("symbol" or "variant")) continue;
            holdsSeveral = true;
            AddPicture(id, new(element, file));
        }

        // Without a palette, symbol or variant that has an id, the whole file is one picture:
        // "cast/hero" becomes "hero".
        if (!holdsSeveral) AddPicture(Path.GetFileName(file), new(document.Root!, file));
    }

    void AddPicture(string name, Source source)
    {
        if (!pictures.TryAdd(name, source)) faults.Add($"{source.File}.svg: '{name}' is already in {pictures[name].File}.svg.");
    }
}
