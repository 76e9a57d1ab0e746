/*
 * Builds sample frames of the interface kit, a gear panel, a store page and a mail popup, out of
 * its widgets and made-up values. No player is signed in here: texts are raw, prices are constants
 * and the close handlers do nothing. The frames therefore show layout and skins independently of
 * game data.
 */
using Everward.Engine.Assets;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Dev.Shots;

sealed partial class KitShots
{
    static SidePanel GearPanel()
    {
        // The list makes cells with the first function and hands them to FillGear with an item,
        // here the numbers 0 to 35.
        var grid = Ui.List<ItemCell, int>(() => new ItemCell(136, stretches: true), FillGear, columns: 4);
        grid.SetItems(Enumerable.Range(0, 36));
        return Ui.SidePanel(Ui.Raw("Gear"), () => { },
            Ui.Row(Ui.Tabs(null, Ui.Raw("Weapon"), Ui.Raw("Armor"), Ui.Raw("Ring")).Grows(), Ui.Note(Ui.Raw("Owned 9 / 12"))),
            Ui.Card(Ui.Row(
                new ItemCell(120).Show("w_item24", Grade.Legend),
                Ui.Column(
                    Ui.Row(Ui.Tag(Ui.Raw("Legend"), Grade.Legend.Color()), Ui.Heading(Ui.Raw("Emberwake")).Grows(),
                        Ui.Note(Ui.Raw("Lv.38 / 100"))),
                    new StatLine(Ui.Raw("Equipped attack")).Set("+1,840%", "+1,905%"),
                    new StatLine(Ui.Raw("Owned attack")).Set("+460%", "+476%")).Spaced(4).Grows())),
            grid,
            Ui.Footer(
                Ui.Secondary(Ui.Raw("Merge All")).Badged(() => true), Ui.Secondary(Ui.Raw("Equipped")).DimmedUnless(() => false),
                Ui.Primary(Ui.Raw("Upgrade")).Priced(MoneyType.Gold, () => 4200).Wide(290)));
    }

    /// <summary>
    /// Works out a cell from its index alone. The first nine are owned, matching the "Owned 9 / 12"
    /// note. Progress must be set before CanUpgrade reads it: index 0 has 12 % 7 = 5 of 5 and can
    /// upgrade, index 1 has 17 % 7 = 3 and cannot. Unowned cells get 0 of 5 and no level.
    /// </summary>
    static void FillGear(ItemCell cell, int index)
    {
        // Pictures go in steps of three and repeat after twelve cells: index 1 shows w_item4,
        // index 11 w_item34 and index 12 w_item1 again. The grade rises every second cell until
        // Min holds it at Eternal.
        cell.Show($"w_item{index * 3 % 36 + 1}", (Grade)Math.Min(1 + index / 2, (int)Grade.Eternal));
        (cell.IsOwned, cell.Stars, cell.Progress) = (index < 9, 1 + index % 2, (index < 9 ? (12 + index * 5) % 7 : 0, 5));
        (cell.Level, cell.CanUpgrade) = (cell.IsOwned ? $"Lv.{100 - 7 * index}" : "", cell.Progress.Value.Have >= 5);
        // Index 8 is the last owned cell, at Lv.44.
        cell.IsEquipped = cell.IsSelected = index == 8;
    }

    /// <summary>
    /// The badge sits on tabs[1], the Packages tab, so moving the tabs moves the badge to another
    /// one.
    /// </summary>
    static Page StorePage() => Ui.Page(Ui.Raw("Store"), "icon-store", () => { },
            Ui.Split(Banner("Weapons", "w_item33", Theme.Coral), Banner("Costumes", "costume_3", Theme.Blue),
                Banner("Skills", "icon-skills", Theme.Violet)).Spaced(32).Margined(new Insets(0, 16, 0, 0)),
            Ui.Row(Ui.Note(Ui.Raw("Every draw raises its banner level.")).Grows(), Ui.Switch("skip", () => false, _ => { })))
        .WithChips(MoneyType.Gold, MoneyType.Dia)
        .WithSideTabs(Ui.SideTabs(null,
            (Ui.Raw("Draw"), "icon-chest"), (Ui.Raw("Packages"), "icon-gift"), (Ui.Raw("Daily"), "icon-calendar"),
            (Ui.Raw("Diamonds"), "dia"), (Ui.Raw("Costumes"), "icon-costume")).With(tabs => tabs[1].Badged(() => true)));

    /// <summary>
    /// One hue colours both the spotlight and, shaded, the ribbon behind the title. The ribbon is
    /// set once the panel exists, because its title label is made by the panel.
    /// </summary>
    static Panel Banner(string title, string picture, SKColor hue) => new Panel(Ui.Raw(title), null,
        Ui.Spotlight(hue, Ui.Icon(picture, 340)).Grows(),
        Ui.Row(Ui.Bar(Theme.Teal).With(bar => bar.SetProgress(640, 1000)).Grows(), Ui.Help("none")),
        Ui.Free(Ui.Raw("Free x11 (3 left)")).WithIcon("icon-ad").Badged(() => true),
        Ui.Footer(
            Ui.Secondary(Ui.Raw("Draw x11")).Priced(MoneyType.Dia, () => 500, stacked: true),
            Ui.Primary(Ui.Raw("Draw x35")).Priced(MoneyType.Dia, () => 1500, stacked: true)
                .Holding(Ui.Tag(Ui.Raw("BEST"), Theme.Red).Pinned(Anchor.TopRight, 4, -12))))
        .Grows().With(panel => panel.Title.Skin = new RibbonSkin(Shading.Shade(hue)));

    static Dialog MailPopup()
    {
        var list = Ui.List(
            () => Ui.ListRow(new ItemCell(84), Ui.Strong().Grows(), Ui.Free(Ui.Raw("Claim")).Small()),
            (Row row, int day) =>
            {
                // The label is found by its place, second in the row built above, so reordering
                // that row would break the cast. Gifts grow with the day: day 500 gives 50000.
                row.Find<ItemCell>()!.Set("dia", "dia", 100 * day);
                ((Label)row.Children[1]).Text = $"Gift of day {day}";
            });
        list.SetItems(Enumerable.Range(1, 1000));
        // Scrolling comes after the items are set and goes to the middle of a thousand rows, which
        // shows the list filled far from either end.
        list.ScrollTo(500, Align.Center);
        var rewards =
            new RewardList().Set(DBData.GoodsItem.Of("gold", "gold", 5000), DBData.GoodsItem.Of("equip", "w_item20", 1));
        return Ui.Popup(Ui.Raw("Mail"), () => { }, 900, list, Ui.Well(rewards), Ui.Primary(Ui.Raw("Claim All")).Wide(320))
            .Tall(900);
    }
}
