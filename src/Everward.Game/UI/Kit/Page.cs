using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>A screen of its own: a header with the way back, perhaps tabs down the side, and the content in a column.</summary>
public sealed class Page : Overlay
{
    const float HeaderHeight = 96;
    const float SideWidth = 288;
    const float TabPoint = 28;

    static readonly BoxSkin HeaderSkin = new(new SKColor(0xFF3A3C7A), Theme.Panel, 0);

    readonly Row extras = Ui.Row();
    readonly Row middle;
    readonly KitButton back;
    readonly KitButton closer;

    public Page(Phrase title, string? icon, Action close, params IEnumerable<Widget?> content) : base(close)
    {
        Skin = StarfieldSkin.Instance;
        Title = Ui.Title(title).Grows();
        Body = Ui.Column(content).Spaced(Theme.WideGap).Padded(Theme.ScreenMargin).Grows();
        middle = new Row(Body) { AlignItems = Align.Stretch, Grow = 1 };
        var header = Ui.Row(
            back = Ui.IconButton("icon-back", close, ButtonSkin.Plain, Theme.ButtonHeight).Wide(80).Named("back"),
            icon is null ? null : Ui.Icon(icon, 60), Title, extras, closer = Ui.CloseButton(close, Theme.ButtonHeight));
        Add(new Column(
            header.Spaced(20).High(HeaderHeight - 3).Padded((Theme.ScreenMargin, 0)).Skinned(HeaderSkin),
            Ui.Rule(Theme.Brass, 3), Ui.Rule(Theme.Ink, 6), middle));
    }

    public Label Title { get; }

    public Column Body { get; }

    /// <summary>Puts currency chips, help and the like at the right of the header.</summary>
    public Page WithHeader(params IEnumerable<Widget?> widgets) => this.With(_ => extras.AddRange(widgets));

    public Page WithChips(params IEnumerable<MoneyType> currencies) =>
        WithHeader(currencies.Select(money => new CurrencyChip(money)));

    /// <summary>Fades the back and close buttons out while the page cannot be left.</summary>
    public Page ClosableWhen(Func<bool> canClose) => this.Live(_ => back.Alpha = closer.Alpha = canClose() ? 1 : 0);

    /// <summary>Puts tabs down the left side. They scroll when there are many.</summary>
    /// <param name="extraWidth">Widens the side for tabs with more to say than a name.</param>
    public Page WithSideTabs(TabBar tabs, float extraWidth = 0)
    {
        var edge = new Widget { Width = 3, AlignX = Align.End, Skin = new FlatSkin(Theme.Raised) };
        var ground = new Widget(edge) { Width = SideWidth + extraWidth, AlignX = Align.Start, Skin = new FlatSkin(Theme.Abyss.Faded(0.85f)) };
        var scroll = new ScrollView(tabs) { Padding = new Insets(16, Theme.ScreenMargin, 16 + TabPoint, Theme.ScreenMargin) };
        middle.Insert(0, new Widget(ground, scroll).Wide(SideWidth + extraWidth + TabPoint));
        Body.Padding = Body.Padding with { Left = 4 };
        return this;
    }
}
