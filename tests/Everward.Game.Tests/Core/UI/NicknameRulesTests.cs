/*
 * Checks which fault NicknameRules reports first.
 */
using Everward.Game.Core.UI;

namespace Everward.Game.Tests.Core.UI;

public class NicknameRulesTests
{
    /// <summary>
    /// Ten characters pass and eleven do not. The current name has fourteen yet reports sameness,
    /// so that check precedes length. Kana pass outside the Korean region.
    /// </summary>
    [Theory]
    [InlineData("a", true, "minmax_nickname")]
    [InlineData("abcdefghijk", true, "minmax_nickname")]
    [InlineData("용사Abc12345", true, null)]
    [InlineData("a_b", false, "engko_nickname")]
    [InlineData("ゆうしゃ勇", true, "engko_nickname")]
    [InlineData("ゆうしゃ勇", false, null)]
    [InlineData("TheCurrentName", false, "same_nickname")]
    public void NamesAreRefusedForTheirFirstFault(string name, bool inKoreanRegion, string? fault) =>
        Assert.Equal(fault, NicknameRules.Fault(name, "TheCurrentName", inKoreanRegion));
}
