namespace Everward.Model.Tables;

/// <summary>A row of the text or tooltip table. Its <c>_text</c> members read in the language of its table.</summary>
public abstract record TextRow : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public string code { get; init; } = "";
    public LocalText name { get; init; } = LocalText.Empty;
    public LocalText desc { get; init; } = LocalText.Empty;

    public string name_text => name.In(Language);
    public string desc_text => desc.In(Language);

    internal Language Language { get; init; }

    internal static TRow[] Translate<TRow>(IEnumerable<TRow> rows, Language language) where TRow : TextRow =>
        [.. rows.Select(row => row with { Language = language })];
}
