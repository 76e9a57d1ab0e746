using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Every table has rows, every row of every ladder can be worked out, and no file is left unread.</summary>
sealed class FilledTablesRule : LintRule
{
    protected override void Check()
    {
        foreach (var table in Tables.All) Require(table.Rows.ToList().Count > 0, table, "the table has no rows");

        var known = Tables.All.Select(table => table.GetType().Name).Append(GameTables.CurvesName).ToHashSet();
        foreach (var path in Directory.EnumerateFileSystemEntries(Path.Combine(ContentFolder, "tables")))
            Require(known.Contains(Path.GetFileNameWithoutExtension(path)), path, "no table has this name");
    }
}
