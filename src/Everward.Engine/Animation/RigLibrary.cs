using Everward.Engine.Assets;

namespace Everward.Engine.Animation;

/// <summary>
/// Every rig under the rigs folder, by case-sensitive name. A rig's art is not touched until it is first drawn.
/// </summary>
public sealed class RigLibrary(string folder, ArtLibrary art)
{
    readonly Lazy<Dictionary<string, Rig>> rigs = new(() => RigReader.Read(folder));
    readonly Dictionary<(string Picture, string Palette), Figure> figures = [];
    readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    public ArtLibrary Art => art;

    public IReadOnlyCollection<Rig> All => rigs.Value.Values;

    /// <summary>The names that <see cref="Find"/> was asked for in vain.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public bool Contains(string name) => rigs.Value.ContainsKey(name);

    /// <summary>The named rig, or null, which is recorded in <see cref="Missing"/> unless the name is empty.</summary>
    public Rig? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (rigs.Value.TryGetValue(name, out var rig)) return rig;
        missing.Add(name);
        return null;
    }

    /// <summary>Says which rigs name a picture that does not exist.</summary>
    public IReadOnlyList<string> Check() =>
    [
        .. from rig in All
           let particles = rig.Clips.SelectMany(clip => clip.Emitters).Select(emitter => emitter.Picture)
           from picture in particles.Append(rig.Figure).Distinct()
           where picture != "" && !art.Contains(picture)
           select $"{rig.File}.rig: {rig.Name} needs the picture '{picture}'.",
    ];

    internal Figure FigureOf(Rig rig, IEnumerable<string> skins)
    {
        var palette = string.Join(';', skins.Where(art.HasPalette).Select(skin => $"@{skin}").Prepend(rig.Palette));
        if (figures.TryGetValue((rig.Figure, palette), out var figure)) return figure;
        return figures[(rig.Figure, palette)] = new(rig.Figure == "" ? [] : art.Pieces(rig.Figure, palette));
    }
}
