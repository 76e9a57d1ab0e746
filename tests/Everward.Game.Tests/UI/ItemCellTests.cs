/*
 * Lays out an item cell at several sizes with long corner texts and checks that the labels stay
 * within the frame, do not overlap and are not clipped.
 */
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using SkiaSharp;

namespace Everward.Game.Tests.UI;

public sealed class ItemCellTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(84, "", "Tier 10", "999,999")]
    [InlineData(96, "", "", "1,000,000")]
    [InlineData(116, "Lv.999", "Tier 10", "1,000")]
    [InlineData(136, "Lv.12345", "10단계", "123,456,789")]
    public void CornerTextsStayInsideTheFrameAndClearOfEachOther(float size, string level, string tier, string count)
    {
        var cell = game.Screen.Add(new ItemCell(size).At(Anchor.Center));
        (cell.Level, cell.Tier, cell.Count) = (level, tier, count);
        game.Step();

        // The texts serve as keys, so those within one case must differ. Empty labels are left
        // out.
        var corners = cell.ShownTree().OfType<Label>().Where(label => label.Text.Length > 0).ToDictionary(label => label.Text, label => label.Frame);
        var inner = SKRect.Create(cell.Frame.Size);
        // A negative inflation shrinks the rectangle by 5 on each side, so a cell 84 wide leaves 5
        // to 79 for its texts.
        inner.Inflate(-5, -5);
        Assert.All(corners.Values, frame => Assert.True(inner.Contains(frame), $"{frame} lies outside {inner}"));
        // A case with a level needs a tier too, or the lookup of the tier would throw.
        if (level.Length > 0) Assert.True(corners[level].Right <= corners[tier].Left, $"{corners[level]} runs into {corners[tier]}");
        Assert.Empty(game.Screen.ClippedTexts());
    }
}
