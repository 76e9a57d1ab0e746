using Everward.Model.Tables;

namespace Everward.Dev.Lint;

public static class Linter
{
    /// <summary>Loads the tables of a content folder and applies the rules. Each fault begins with its file and line.</summary>
    public static IReadOnlyList<string> Check(string contentFolder, IEnumerable<LintRule> rules)
    {
        var project = Path.GetDirectoryName(contentFolder) + Path.DirectorySeparatorChar;
        return [.. FindFaults(contentFolder, rules).Select(fault => fault.Replace(project, ""))];
    }

    static List<string> FindFaults(string contentFolder, IEnumerable<LintRule> rules)
    {
        try
        {
            // The rules go through whole tables many times over: each row is worked out once.
            var tables = GameTables.Load(Path.Combine(contentFolder, "tables")).Materialized();
            return [.. rules.SelectMany(rule => rule.Apply(tables, contentFolder))];
        }
        catch (Exception fault) when (fault is TableException or InvalidDataException)
        {
            // Nothing can be said about content that cannot be read.
            return [fault.Message];
        }
    }
}
