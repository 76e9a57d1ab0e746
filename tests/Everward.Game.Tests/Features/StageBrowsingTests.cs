/*
 * Checks the static rules of stage browsing: which picture a chapter has, where the arrows lead
 * and which typed stages are taken.
 */
using Everward.Game.Features.Stages;

namespace Everward.Game.Tests.Features;

public class StageBrowsingTests
{
    /// <summary>
    /// Chapter 8 starts the seven again, and so does 15 = 2 × 7 + 1.
    /// </summary>
    [Theory]
    [InlineData(1, "chapter1")]
    [InlineData(7, "chapter7")]
    [InlineData(8, "chapter1")]
    [InlineData(15, "chapter1")]
    public void TheSevenChapterPicturesRepeat(int chapter, string picture) => Assert.Equal(picture, StageBrowsing.ChapterPicture(chapter));

    [Theory]
    [InlineData(1, -1, 2000)]
    [InlineData(2000, 1, 1)]
    [InlineData(2001, 1, 1)]
    [InlineData(5, 1, 6)]
    [InlineData(5, -1, 4)]
    public void TheChapterArrowsGoRound(int chapter, int step, int shown) => Assert.Equal(shown, StageBrowsing.TurnChapter(chapter, step, 2000));

    /// <summary>
    /// Empty or null input gets its own refusal key, apart from bad numbers; 2147483648 is one
    /// above the largest int. A refused entry returns stage 0.
    /// </summary>
    [Theory]
    [InlineData("12", 12, null)]
    [InlineData(" 12 ", 12, null)]
    [InlineData("", 0, "setting_benToast")]
    [InlineData(null, 0, "setting_benToast")]
    [InlineData("1.5", 0, "text_inputext_error")]
    [InlineData("0", 0, "text_inputext_error")]
    [InlineData("2147483648", 0, "text_inputext_error")]
    public void OnlyAWholeStageFromOneWithin32BitsIsTaken(string? typed, int stage, string? refusal) =>
        Assert.Equal((stage, refusal), StageBrowsing.ParseTyped(typed));
}
