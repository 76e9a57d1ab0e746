namespace Everward.Model.Tables;

/// <summary>The title and body of a tooltip. A draw tooltip also has three parallel lists, one item per line.</summary>
public sealed record TooltipInfo : TextRow
{
    public IReadOnlyList<double> itemRate { get; init; } = [];
    public IReadOnlyList<string> itemTier { get; init; } = [];
    public IReadOnlyList<string> gradeRate { get; init; } = [];
}

public sealed class TooltipInfoData(IReadOnlyList<TooltipInfo> rows) : Table<TooltipInfo>(rows)
{
    readonly RowIndex<string, TooltipInfo> byCode = new(rows, row => row.code);
    readonly TooltipInfoData?[] translations = new TooltipInfoData?[Languages.Suffixes.Count];

    /// <summary>The same table with rows that read in that language.</summary>
    public TooltipInfoData In(Language language) => translations[(int)language] ??= new(TextRow.Translate(Rows, language));

    public bool Contains(string code) => byCode.First(code) is not null;

    /// <summary>The row of a code; if there is none, a row that shows the code itself.</summary>
    public TooltipInfo GetTooltipInfo(string code) =>
        byCode.First(code) ?? new() { name = new(code, code, code, code), desc = new(code, code, code, code) };
}
