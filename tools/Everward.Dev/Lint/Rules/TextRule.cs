using System.Text.RegularExpressions;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>
/// Every text is there in all four languages with the same placeholders, and every thing has a name. Japanese and Chinese
/// lines use their own full-width commas, which an ASCII comma between two of their characters would stand out against.
/// </summary>
sealed partial class TextRule : LintRule
{
    protected override void Check()
    {
        foreach (var (row, column, text) in CellsOf<LocalText>()) CheckLanguages(row, column, text);
        RequireUnique(Tables.TextInfoData, row => row.code);
        RequireUnique(Tables.TooltipInfoData, row => row.code);

        foreach (var (place, code) in NamedThings.In(Tables))
            Require(Tables.TextInfoData.Contains(code), place, $"there is no text '{code}'");
        RequireAll(Tables.NameTagInfoData, row => Tables.TextInfoData.GetTextTypeCodeInfo("nametag", row.index).code != "",
            "there is no text of type nametag with this index");
    }

    void CheckLanguages(Row row, string column, LocalText text)
    {
        if (text == LocalText.Empty) return;
        foreach (var language in Enum.GetValues<Language>())
            if (text.In(language) == "") Fault(row, $"{column} has no {language} text");
            else if (!Placeholders(text.In(language)).SetEquals(Placeholders(text.English)))
                Fault(row, $"the {language} {column} has other placeholders than the English");
            else if (language is Language.Japanese or Language.Chinese && NarrowCommaPattern().IsMatch(text.In(language)))
                Fault(row, $"the {language} {column} has an ASCII comma between two of its characters");
    }

    static HashSet<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[0-9]+")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}],[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}]")]
    private static partial Regex NarrowCommaPattern();
}
