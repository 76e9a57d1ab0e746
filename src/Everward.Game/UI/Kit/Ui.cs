using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>The kit's vocabulary, from which screens are composed. See docs/ui-kit.md.</summary>
public static partial class Ui
{
    public static Row Row(params IEnumerable<Widget?> children) => new(children) { Gap = Theme.Gap };

    public static Column Column(params IEnumerable<Widget?> children) => new(children) { Gap = Theme.Gap };

    /// <summary>Lines of text that belong together, without gaps, centred in their height.</summary>
    public static Column Lines(params IEnumerable<Widget?> children) => new(children) { Gap = 2, Justify = Align.Center };

    /// <summary>Columns side by side, all as high as the row.</summary>
    public static Row Split(params IEnumerable<Widget?> children) =>
        new(children) { Gap = Theme.WideGap, AlignItems = Align.Stretch, Grow = 1 };

    public static Widget Stack(params IEnumerable<Widget?> children) => new(children);

    public static Grid Grid(int columns, params IEnumerable<Widget?> children) => new(columns, children) { Gap = Theme.Gap };

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Widget Spacer() => new Widget().Grows();

    /// <summary>A line across a column.</summary>
    public static Widget Rule(SKColor? color = null, float thickness = 2) =>
        new Widget().High(thickness).Skinned(new FlatSkin(color ?? Theme.Raised));

    /// <summary>Buttons that share the width equally.</summary>
    public static Row Footer(params IEnumerable<Widget?> buttons) => Row(buttons.Select(button => button?.Grows()));

    public static Image Icon(string? picture, float size = 48) => new Image(picture).Sized(size, size);

    /// <summary>An icon on a small raised square, as at the start of a list row.</summary>
    public static Image IconTile(string? picture, float size = 64) =>
        Icon(picture, size).Padded(size / 10).Skinned(BoxSkin.IconTile);

    /// <summary>A cream card. The texts on it turn dark by themselves.</summary>
    public static Column Card(params IEnumerable<Widget?> children) =>
        Column(children).Spaced(Theme.SmallGap).Padded((Theme.WideGap, Theme.Gap)).Skinned(BoxSkin.Card);

    /// <summary>A dark card, with a starred heading unless the title is none.</summary>
    public static Column Section(Phrase? title, params IEnumerable<Widget?> children) =>
        Column([title is null ? null : Row(Icon("icon-sparkle", 20), Text(title)).Spaced(Theme.SmallGap), .. children])
            .Padded((Theme.WideGap, Theme.Gap)).Skinned(BoxSkin.Section);

    /// <summary>A recess for cells or rewards.</summary>
    public static Column Well(params IEnumerable<Widget?> children) => Column(children).Padded(Theme.Gap).Skinned(BoxSkin.Well);

    /// <summary>Rays and a halo behind a prize or a character.</summary>
    public static Widget Spotlight(SKColor color, params IEnumerable<Widget?> children) =>
        Stack(children).Padded(Theme.WideGap).Skinned(new SpotlightSkin(color));

    public static Row ListRow(params IEnumerable<Widget?> children) => Row(children).AsListRow();

    /// <summary>Gives a widget, such as a row class of one's own, the look of a cream list row.</summary>
    public static T AsListRow<T>(this T row) where T : Widget => row.Padded((Theme.Gap, Theme.SmallGap)).Skinned(BoxSkin.Card)
        .With(_ =>
        {
            row.MinHeight = 80;
            if (row is Row { Gap: 0 } flow) flow.Gap = Theme.Gap;
        });

    public static SidePanel SidePanel(Phrase title, Action? close, params IEnumerable<Widget?> content) =>
        new(title, close, content);

    public static Dialog Popup(Phrase title, Action? close, float width, params IEnumerable<Widget?> content) =>
        new(title, close, width, content);

    public static Page Page(Phrase title, string? icon, Action close, params IEnumerable<Widget?> content) =>
        new(title, icon, close, content);

    public static ScrollView Scroll(params IEnumerable<Widget?> children) =>
        new(Column(children)) { Padding = Theme.Gap, Skin = BoxSkin.Well };

    public static ScrollView ScrollSideways(params IEnumerable<Widget?> children) =>
        new(Row(children), Axis.Horizontal) { Padding = Theme.Gap, Skin = BoxSkin.Well, Grow = 0 };

    /// <summary>A recycling list or grid in a well, which takes the room that is left.</summary>
    public static RecyclingList<TItem> List<TCell, TItem>(
        Func<TCell> create, Action<TCell, TItem> fill, int columns = 1, bool rowsVary = false, Axis axis = Axis.Vertical)
        where TCell : Widget => new(create, (cell, item) => fill((TCell)cell, item), axis)
        {
            Columns = columns,
            RowsVary = rowsVary,
            Gap = columns > 1 ? Theme.Gap : Theme.SmallGap,
            Padding = Theme.Gap,
            Skin = BoxSkin.Well,
        };

    /// <summary>Makes a list say so while it has no items.</summary>
    public static RecyclingList<T> WhenEmpty<T>(this RecyclingList<T> list, Phrase text) =>
        list.Holding(Empty(text, () => list.Items.Count == 0));

    /// <summary>Darkens its parent and shows something in the middle.</summary>
    public static Column Shade(params IEnumerable<Widget?> children) =>
        Lines(children).Skinned(new FlatSkin(Theme.Abyss.Faded(0.68f), Theme.CellRadius)).Floating();

    /// <summary>
    /// Darkens its parent behind a padlock and the condition for opening it. Presses pass, so that a guard can answer.
    /// </summary>
    public static Column Lock(Phrase? condition = null) =>
        Shade(Row(Icon("icon-lock", 44), condition is null ? null : OverArt(condition).Wrapped()).Spaced(4)
            .Justified(Align.Center))
            .Padded((Theme.SmallGap, 0));

    /// <summary>The red dot, at its parent's top right corner. Switch it with <c>SetActive</c>; it starts off.</summary>
    public static Image Badge() => Icon("badge-dot", 26).Named("badge").Pinned(Anchor.TopRight, 7, -9).Hidden();

    /// <summary>Gives a widget a red dot that shows while the condition holds.</summary>
    public static T Badged<T>(this T widget, Func<bool> isLit) where T : Widget =>
        widget.Holding(Badge().When(isLit).With(dot => dot.SetActive(true)));
}
