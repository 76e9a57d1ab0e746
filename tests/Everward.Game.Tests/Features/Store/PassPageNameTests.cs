using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Store;

/// <summary>
/// A stage page's side tab and the pass tabs along its top name the same passes, so that "Stage Pass II" never shows under
/// a page that reads as the second.
/// </summary>
public sealed class PassPageNameTests
{
    static readonly GameTables Shipped = GameTables.Shipped;

    [Theory]
    [InlineData(Language.Korean)]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void EachStagePageIsNamedForTheFirstAndLastOfItsPasses(Language language)
    {
        var texts = Shipped.TextInfoData;
        var pages = Shipped.CommonData.GetCommonKeyTypeList("PassInfo", "stagepass").GroupBy(tab => (int)tab.value2).ToList();
        Assert.NotEmpty(pages);
        foreach (var page in pages)
        {
            var numerals = page.Select(tab => Numeral(texts.GetTextInfo(tab.condition1).name.In(language))).ToList();
            var range = numerals.Count == 1 ? numerals[0] : $"{numerals[0]}–{numerals[^1]}";
            var caption = texts.GetTextInfo($"pass_tab_stage{page.Key}").name.In(language);
            Assert.EndsWith($" {range}", caption);
        }
    }

    static string Numeral(string passName) => passName[(passName.LastIndexOf(' ') + 1)..];
}
