using System.Text.RegularExpressions;
using Everward.Model.Tables;

namespace Everward.Dev.Lint;

static class SourceLiterals
{
    /// <summary>
    /// The whole string literals that follow a pattern in the game's source. Names that are put together at run time are
    /// beyond it; the shots catch those.
    /// </summary>
    public static IEnumerable<(SourceLine Place, string Literal)> After(string lead, string contentFolder) =>
        from match in Matches($$"""(?:{{lead}})\s*"(?<literal>[^"\\]+)"\s*[,);}]""", contentFolder)
        select (match.Place, match.Groups["literal"].Value);

    /// <summary>Every match of a pattern in the game's source, line by line, leaving out comments.</summary>
    public static IEnumerable<(SourceLine Place, GroupCollection Groups, string File)> Matches(string pattern, string contentFolder)
    {
        var regex = new Regex(pattern);
        return
            from file in Directory.EnumerateFiles(Path.Combine(Path.GetDirectoryName(contentFolder)!, "src"), "*.cs",
                SearchOption.AllDirectories)
            from line in File.ReadLines(file).Index()
            where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
            from match in regex.Matches(line.Item)
            select (new SourceLine(file, line.Index + 1), match.Groups, file);
    }
}
