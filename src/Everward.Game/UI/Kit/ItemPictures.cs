using Everward.Engine;
using Everward.Engine.Assets;

namespace Everward.Game.UI.Kit;

/// <summary>
/// Finds the picture of a goods line. A picture is named by its code, or "atlas-code" where two atlases share a code.
/// </summary>
public static class ItemPictures
{
    public static string NameOf(string? kind, string code)
    {
        var name = kind is "pass" or "nametag" ? kind : code;
        var qualified = $"{AtlasOf(kind)}-{name}";
        return GameRuntime.Current.Find<ArtLibrary>()?.Contains(qualified) == true ? qualified : name;
    }

    public static string AtlasOf(string? kind) => kind switch
    {
        "greed" => "artifact",
        "pass" or "fishing" or "spirit" or "nametag" => "etc",
        "rune" or "equip" or "tier" or "stats" or "gachaItem" or "sorv" or "artifact" or "etc" or "guild" or "costume" or "grade"
            or "store" or "skill" or "monster" => kind,
        _ => "goods",
    };

    /// <summary>
    /// What stands for a line on screen: a raid relic's code ends in a letter that is its grade, not part of its name.
    /// </summary>
    public static (string Kind, string Code, Grade Grade) Resolve(string kind, string code) => (kind, code) switch
    {
        ("nametag", _) => ("etc", kind, Grades.Of("etc", kind)),
        ("gachaItem", _) when code.Contains("RaidArtifact", StringComparison.Ordinal) =>
            ("artifact", code[..^1], code[^1] is >= 'A' and <= 'D' ? Grade.Common + (code[^1] - 'A') : Grade.Common),
        _ => (kind, code, Grades.Of(kind, code)),
    };
}
