namespace Everward.Model.Tables;

/// <summary>A fault in a table file. The message begins with the file and line, and names the column.</summary>
public sealed class TableException(SourceLine source, string? column, string problem)
    : Exception(column is null ? $"{source}: {problem}" : $"{source}: column '{column}': {problem}");
