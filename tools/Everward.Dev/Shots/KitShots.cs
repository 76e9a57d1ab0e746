/*
 * Builds pictures of the kit's widgets from fixed sample values, with no account signed in. Each
 * shot pairs a name with a builder method, and Showing turns the pair into a Shot that sets the
 * purse, runs the builder and puts the result on the game's screen. The Pieces page is laid out
 * from small section methods, which return columns and keep nothing between calls. They share one
 * piece of state, the gold and diamonds in DataManager, against which prices and dimming are
 * judged.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.App;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Dev.Shots;

/// <summary>Every piece of the kit on one page, and each frame with sample content.</summary>
sealed partial class KitShots : IShots
{
    /// <summary>
    /// The builders are passed as methods, not called here, so listing the shots makes no widget
    /// and needs no running game.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Showing("kit-pieces", Pieces),
        Showing("kit-side-panel", GearPanel),
        Showing("kit-page", StorePage),
        Showing("kit-popup", MailPopup),
    ];

    /// <summary>
    /// The builder must run inside the arranging step: Icons reads GameApp.Current and StatRow
    /// reads DataManager, and both belong to the game that is being pictured.
    /// </summary>
    static Shot Showing(string name, Func<Widget> build) => new(name, game =>
    {
        // The amount lies between the two costs in Rows, so 4,200 leaves its button lit and 9.1e8
        // dims the other. Keep it between them if either changes.
        DataManager.Instance.Goods.Gold = 847_200;
        // Purse prices things at 500 and at 1,500, one within this amount and one beyond it.
        DataManager.Instance.Goods.Dia = 1_250;
        game.Screen.Add(Ui.Stack(build()).Skinned(StarfieldSkin.Instance));
    });

    /// <summary>
    /// The first two columns have fixed widths and the third takes what is left. In each column the
    /// last section grows, which fills the height below the others.
    /// </summary>
    static Widget Pieces() => Ui.Split(
        Ui.Column(Buttons(), Cells(), Icons().Grows()).Wide(904),
        Ui.Column(Controls(), Rows(), Inputs().Grows()).Wide(540),
        Ui.Column(Type(), Bars(), Purse().Grows()).Grows()).Padded(Theme.ScreenMargin);

    /// <summary>
    /// Conditions and prices are constant functions, so each button holds one state for the
    /// picture: a badge that is always on, a button that is always dimmed.
    /// </summary>
    static Column Buttons() => Ui.Section(Ui.Raw("Buttons"),
        Ui.Footer(
            Ui.Primary(Ui.Raw("Primary")), Ui.Secondary(Ui.Raw("Secondary")).Badged(() => true), Ui.Danger(Ui.Raw("Danger")),
            Ui.Primary(Ui.Raw("Disabled")).DimmedUnless(() => false)),
        Ui.Footer(
            Ui.Free(Ui.Raw("Free")).WithIcon("icon-ad"), Ui.Primary("").Priced(MoneyType.Gold, () => 4200),
            Ui.Secondary(Ui.Raw("Draw x11")).Priced(MoneyType.Dia, () => 1500, stacked: true),
            Ui.Plain(Ui.Raw("")).Holding(Ui.Lock(Ui.Raw("Lv.50")))),
        Ui.Row(
            Ui.Primary(Ui.Raw("Small")).Small(), Ui.Button(ButtonSkin.Special, Ui.Raw("Special")).Small(), Ui.Help("none"),
            Ui.CloseButton(() => { }), Ui.IconButton("icon-settings", null, size: 64), Ui.RoundButton("icon-store", null),
            Ui.RoundButton("icon-mail", null).Badged(() => true), Ui.Tag(Ui.Raw("BEST"), Theme.Red),
            Ui.Tag(Ui.Raw("Legend"), Grade.Legend.Color())));

    /// <summary>
    /// The grid adds a cell for each value of Grade, so a new grade appears by itself. Items are
    /// picked five apart: a grade of value 0 shows w_item1, and one of value 2 shows w_item11. The
    /// row below varies one base cell by a mark or two at a time.
    /// </summary>
    static Column Cells() => Ui.Section(Ui.Raw("Grades and marks"),
        Ui.Grid(8, Enum.GetValues<Grade>().Select(grade => Ui.Lines(
            new ItemCell(100).Show($"w_item{1 + 5 * (int)grade}", grade),
            Ui.Note(Ui.Raw($"{grade}")).Colored(grade.TextColor()).Centered()))),
        Ui.Row(
            Sample(cell => (cell.Count, cell.Tier) = ("1,500", "T3")), Sample(cell => (cell.Level, cell.Stars) = ("Lv.38", 3)),
            Sample(cell => (cell.IsEquipped, cell.IsSelected) = (true, true)), Sample(cell => cell.IsLocked = true),
            Sample(cell => cell.IsChecked = true), Sample(cell => cell.IsOwned = false), Sample(cell => cell.Show(null)))
            .Justified(Align.Stretch));

    /// <summary>
    /// The mark is applied after Show, so it has the last word on the cell. The sample that calls
    /// Show(null) relies on this to end up empty.
    /// </summary>
    static ItemCell Sample(Action<ItemCell> mark) => new ItemCell().Show("w_item14", Grade.Rare).With(mark);

    /// <summary>
    /// Icons are found by the path of their file, not from a list, so art added under kit/ joins
    /// the grid without a change here.
    /// </summary>
    static Column Icons() => Ui.Section(Ui.Raw("Icons"), Ui.Grid(13, GameApp.Current.Art.Names
        .Where(name => GameApp.Current.Art.FileOf(name).StartsWith("kit/", StringComparison.Ordinal))
        .Select(name => Ui.Icon(name, 54))));

    /// <summary>
    /// The getters return constants and the setters discard what they are given, so using these
    /// controls in a live window changes no stored value.
    /// </summary>
    static Column Controls() => Ui.Section(Ui.Raw("Tabs, switches, slider"),
        Ui.Tabs(null, Ui.Raw("Active"), Ui.Raw("Resting"), Ui.Raw("New")).With(tabs => tabs[2].Badged(() => true)),
        Ui.Row(
            Ui.Switch("on", () => true, _ => { }), Ui.Switch("off", () => false, _ => { }),
            Ui.Slider("volume", () => 0.62, _ => { }).Grows(), Ui.Text(Ui.Raw("62%"))),
        Ui.Row(Ui.Check(Ui.Raw("Ticked"), () => true, _ => { }), Ui.Check(Ui.Raw("Not ticked"), () => false, _ => { })),
        new Stepper().With(stepper => stepper.Set(12, 1, 99)));

    static Column Rows() => Ui.Section(Ui.Raw("List rows"),
        StatRow("icon-gear", "Attack", 4200), StatRow("icon-stats", "Health", 9.1e8),
        new StatLine(Ui.Raw("On dark ground")).Set("+460%", "+476%"));

    /// <summary>
    /// The price and the dimming read the same cost, so they can't disagree. Dimming is a function
    /// that compares with the purse when it is asked, and a cost equal to the gold held still
    /// counts as affordable.
    /// </summary>
    static Row StatRow(string icon, string name, double cost) => Ui.ListRow(
        Ui.IconTile(icon),
        Ui.Lines(Ui.Row(Ui.Strong(Ui.Raw(name)), Ui.Note(Ui.Raw("Lv.124"))), new StatLine().Set("1,240", "1,252")).Grows(),
        Ui.Primary("").Priced(MoneyType.Gold, () => cost).DimmedUnless(() => cost <= DataManager.Instance.Goods.Gold).Wide(180));

    /// <summary>
    /// The typed text has a colour tag that is never closed, while the paragraph's tag is closed,
    /// so the two show how a field and a paragraph each treat markup.
    /// </summary>
    static Column Inputs() => Ui.Section(Ui.Raw("Fields and scripts"),
        Ui.Field("empty", Ui.Raw("Placeholder")),
        Ui.Field("typed").With(field => field.Text = "<color=#FF0000>한글 かな 漢字").With(field => field.Focus()),
        Ui.Paragraph(Ui.Raw("Running text wraps, and <color=#FFC83D>takes colour</color>. 줄을 바꿉니다. 文章は、句読点を避けて折り返します。★→♥")));

    static Column Type() => Ui.Section(Ui.Raw("Type"), Ui.Lines(
        Ui.Title(Ui.Raw("Title 40")), Ui.Heading(Ui.Raw("Heading 30")), Ui.Strong(Ui.Raw("Strong 26")),
            Ui.Text(Ui.Raw("Text 22")),
        Ui.Note(Ui.Raw("Note 20")), Ui.Caption(Ui.Raw("Caption 16"))), Ui.Ribbon(Ui.Raw("Ribbon")).Margined((0, 8)));

    /// <summary>
    /// Set takes a fraction with its own label, while SetProgress takes a count and a goal; 5 of 5
    /// shows the full bar.
    /// </summary>
    static Column Bars() => Ui.Section(Ui.Raw("Bars"),
        Ui.Bar(Theme.Teal).With(bar => bar.Set(0.68, "Experience 68%")), Ui.Bar(Theme.Red).With(bar => bar.Set(0.45, "Boss 45%")),
        Ui.Bar(Theme.Orange).With(bar => bar.SetProgress(36, 50)), Ui.Bar(Theme.Green).With(bar => bar.SetProgress(5, 5)));

    /// <summary>
    /// The list is given no items, so its empty text is what shows.
    /// </summary>
    static Column Purse() => Ui.Section(Ui.Raw("Purse, empty list"),
        new CurrencyChip(MoneyType.Gold, () => { }), new CurrencyChip(MoneyType.Dia),
        Ui.Footer(Ui.Price(MoneyType.Dia, () => 500), Ui.Price(MoneyType.Dia, () => 1500)),
        Ui.List(() => new Widget(), (Widget _, int _) => { }).WhenEmpty(Ui.Raw("No mail")));
}
