/*
 * Checks measuring and placing of widgets, text and recycled list cells. The tests add widgets to
 * the current root and read Bounds right after a change, without stepping a frame, so layout has
 * to be up to date whenever it is read. Text is tested both through labels and directly through
 * the markup reader and line breaker. Expected positions follow from the sizes, gaps and padding
 * given in each test.
 */
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using SkiaSharp;

namespace Everward.Engine.Tests.Widgets;

public class LayoutTests : RuntimeFixture
{
    static WidgetRoot Screen => WidgetRoot.Current;

    [Fact]
    public void GrowingChildrenShareWhatIsLeftAndFollowAHiddenSiblingAtOnce()
    {
        Widget fixedWidth = new Widget().Wide(100), one = new Widget().Grows(), three = new Widget().Grows(3);
        Screen.Add(new Row(fixedWidth, one, three).Spaced(10).Padded(20).Sized(560, 80).At(Anchor.TopLeft));
        // Padding leaves 520 of the 560, and the fixed child and two gaps leave 400, shared 1 to 3
        // as 100 and 300. The first starts at 20 + 100 + 10 = 130, the other at 240.
        Assert.Equal([(130f, 100f), (240f, 300f)], new[] { one, three }.Select(w => (w.Bounds.Left, w.Bounds.Width)));

        fixedWidth.SetActive(false);
        one.MinWidth = 200;
        // A hidden child takes neither width nor gap, which leaves 510. A quarter of that, 127.5,
        // is below the minimum of 200, so the first gets 200 and the other the remaining 310.
        Assert.Equal([(20f, 200f), (230f, 310f)], new[] { one, three }.Select(w => (w.Bounds.Left, w.Bounds.Width)));
    }

    [Fact]
    public void ABoxGrowsWithItsWrappedText()
    {
        var label = new Label("one") { Wraps = true };
        var box = Screen.Add(new Column(new Row(new Widget().Wide(100), label.Grows())).Wide(200).At(Anchor.Center));
        var oneLine = box.Bounds.Height;

        label.Text = "several several several";
        // The label has 200 - 100 = 100 of width, where each of the three words needs its own
        // line.
        Assert.Equal(3 * oneLine, box.Bounds.Height, 0.1);
        Assert.Empty(Screen.ClippedTexts());
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.4f, true)]
    public void ATextShrinksToALimitAndIsThenReported(float shareOfRoom, bool clipped)
    {
        var label = Screen.Add(new Label("A rather long caption", new TextStyle(30, SKColors.White)).At(Anchor.Center));
        // The natural width is measured first and then cut. At 0.7 the text can still shrink
        // enough to fit; at 0.4 it meets the limit on shrinking and is listed as clipped.
        label.Width = label.Bounds.Width * shareOfRoom;
        Assert.Equal(clipped, Screen.ClippedTexts().Any());
    }

    [Fact]
    public void TagsTakeNoRoomUnlessAPlayerTypedThem()
    {
        const string tagged = "<color=#FF0000>red</color>";
        Assert.Equal(Width("red"), Width(tagged));
        Assert.True(Width(tagged, literal: true) > 3 * Width("red"));
        // Escaped markup must measure the same as the same text read literally, tags and all.
        Assert.Equal(Width(tagged, literal: true), Width(Markup.Escape(tagged)));

        static float Width(string text, bool literal = false) =>
            new TextBlock(Screen.Fonts, text, TextStyle.Default, literal: literal).Size.Width;
    }

    /// <summary>
    /// Latin and Korean break at spaces, and a word too long for a line is cut. Japanese breaks
    /// between letters, but a full stop may not begin a line, so う moves down with it. An empty
    /// line is kept, and even at width 0 a line takes one letter, so breaking comes to an end.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 5, "aa bb|cc")]
    [InlineData("abcdefg", 3, "abc|def|g")]
    [InlineData("가나 다라마", 4, "가나|다라마")]
    [InlineData("あいう。え", 3, "あい|う。え")]
    [InlineData("a\n\nb", 9, "a||b")]
    [InlineData("ab", 0, "a|b")]
    public void LinesBreakWhereTheScriptAllows(string text, float lettersPerLine, string expected)
    {
        var letters = Markup.Read(text, literal: true);
        // Each glyph is one unit wide, so the line width is simply a number of letters.
        var lines = LineBreaker.Break(letters, [.. letters.Select(_ => new Glyph(SKTypeface.Default, 0, 1))], lettersPerLine);
        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void AHugeListKeepsFewCellsAndItsPosition()
    {
        var made = 0;
        var list = new RecyclingList<int>(() => new Label().High(50).With(_ => made++), (cell, n) => ((Label)cell).Text = $"{n}");
        Screen.Add(list.Sized(200, 200)).SetItems(Enumerable.Range(0, 100_000));
        list.ScrollTo(70_000);
        Assert.Equal(list.Bounds.Top, list.CellAt(70_000)!.Bounds.Top);

        list.SetItems(Enumerable.Range(1, 100_000));
        // New items keep the scroll position: row 70,000 is still on top and now holds 70,001.
        Assert.Equal("70001", ((Label)list.Cells.First()).Text);

        list.SetItems([1, 2]);
        Assert.Equal(["1", "2"], Screen.Texts().Order());
        // Four cells of 50 fill the height of 200; the few above that are spares, however long the
        // list.
        Assert.InRange(made, 4, 7);
    }

    [Fact]
    public void RowsOfVaryingHeightEndFlushWithTheList()
    {
        var list =
            new RecyclingList<int>(() => new Widget(), (cell, height) => cell.Height = height) { RowsVary = true, Gap = 4 };
        Screen.Add(list.Sized(200, 200)).SetItems([30, 170, 90, 45]);
        list.ScrollToEnd();
        // The rows and three gaps add up to 347, more than the 200 on show, so the end is reached
        // by scrolling. The last row must end at the list's bottom edge, and the one above must
        // have its own height of 90.
        Assert.Equal((list.Bounds.Bottom, 90f), (list.CellAt(3)!.Bounds.Bottom, list.CellAt(2)!.Bounds.Height));
    }
}
