using Everward.Model.Tables.Loading;

namespace Everward.Model.Tables;

/// <summary>The name, description and grade text that belong to a code.</summary>
public sealed record TextInfo : TextRow
{
    /// <summary>The code is a currency that the goods list shows.</summary>
    public bool isopen { get; init; }

    /// <summary>The code is a stat that the info sheet lists, on the tab <c>index</c>.</summary>
    public bool isstat { get; init; }

    public string grade { get; init; } = "";

    [Column("grade")]
    public LocalText gradeName { get; init; } = LocalText.Empty;

    public string grade_text => gradeName.In(Language);
}

public sealed class TextInfoData(IReadOnlyList<TextInfo> rows) : Table<TextInfo>(rows)
{
    static readonly TextInfo Blank = new();

    readonly RowIndex<string, TextInfo> byCode = new(rows, row => row.code);
    readonly RowIndex<(string, int), TextInfo> byTypeAndIndex = new(rows, row => (row.type, row.index));
    readonly TextInfoData?[] translations = new TextInfoData?[Languages.Suffixes.Count];

    /// <summary>The same table with rows that read in that language.</summary>
    public TextInfoData In(Language language) => translations[(int)language] ??= new(TextRow.Translate(Rows, language));

    public bool Contains(string code) => byCode.First(code) is not null;

    /// <summary>The row of a code; a blank row if there is none.</summary>
    public TextInfo GetTextInfo(string? code) => byCode.First(code) ?? Blank;

    public TextInfo GetTextTypeCodeInfo(string type, int index) => byTypeAndIndex.First((type, index)) ?? Blank;

    public IReadOnlyList<TextInfo> GetTextInfoGoodsList() => [.. Rows.Where(row => row.isopen)];

    public IReadOnlyList<TextInfo> GetTextInfoMyInfoList(int tab) => [.. Rows.Where(row => row.isstat && row.index == tab)];
}
