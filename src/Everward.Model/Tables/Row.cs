namespace Everward.Model.Tables;

/// <summary>A row of any table. Its properties are named exactly as the sheet's columns.</summary>
public abstract record Row
{
    /// <summary>The line that the row was read from; all rows of one ladder share it.</summary>
    public SourceLine Source { get; internal set; }
}

public readonly record struct SourceLine(string? File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
