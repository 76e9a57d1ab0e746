/*
 * Builds a row of a back button, a title over its dots, and a forward button. It keeps no page
 * number of its own: the buttons hand a new index to turn, and each dot compares its index with
 * read() to pick its skin.
 */
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>A title between "previous" and "next", with a dot for each page. It wraps round at both ends.</summary>
public sealed class Pager : Row
{
    const float DotSize = 10;

    static readonly FlatSkin Current = new(Theme.Cream, DotSize / 2);
    static readonly FlatSkin Other = new(Theme.Cream.Faded(0.33f), DotSize / 2);

    public Pager(int count, Func<int> read, Action<int> turn, Phrase title)
    {
        var dots = Enumerable.Range(0, count)
            .Select(page => new Widget().Sized(DotSize, DotSize).Live(dot => dot.Skin = read() == page ? Current : Other));
        Gap = Theme.SmallGap;
        // Adding count before the remainder keeps the index from going negative: with 5 pages,
        // back from 0 gives 4 % 5 = 4, and forward from 4 gives 0.
        AddRange(
            Ui.IconButton("icon-back", () => turn((read() + count - 1) % count), size: 48).Named("previous"),
            Ui.Lines(Ui.Text(title).Centered(), Ui.Row(dots).Spaced(6).Justified(Align.Center)).Grows(),
            Ui.IconButton("icon-forward", () => turn((read() + 1) % count), size: 48).Named("next"));
    }
}
