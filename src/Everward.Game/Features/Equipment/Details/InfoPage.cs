/*
 * Lays out an item's picture, state, stats and level controls, all read from the current item
 * through a delegate. What shows depends on Owned: Use means obtained and Own means worn. An
 * obtained item gets the LevelBar, and any other gets a hint on where it comes from. Wearing goes
 * to the caller's action, while levels go through LevelBar to GearWorkshop; both celebrate on the
 * same Showcase.
 */
using Everward.Engine.Widgets;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>What an item is and gives, with the buttons that wear it and raise its level.</summary>
public sealed class InfoPage : Column
{
    readonly Func<Gear> item;

    /// <param name="wear">Puts on an item that is obtained and not yet worn.</param>
    public InfoPage(GearWorkshop workshop, Func<Gear> item, Action<Gear> wear)
    {
        (this.item, Gap) = (item, Theme.Gap);
        // Must be assigned before AddRange, which places it and hands its Celebrate method to the
        // LevelBar.
        Showcase = new Showcase(() => (Item.Code, GearLooks.GradeOf(Item)), pictureSize: 170);
        var card = Ui.Card(
            Ui.Row(
                GearLooks.GradeTag(item),
                Ui.Tag("equip_tabEndless", Theme.Violet).When(() => Item.IsEndless && !Item.Kind.IsOrb)),
            Ui.Heading(Ui.Live(() => Ui.Tr(Item.Code))),
            Ui.Row(
                Ui.Strong(Ui.Live(() => GearLooks.LevelText(Item))).Named("LevelText").Grows(),
                Ui.Note(Ui.Live(() => $"{Ui.Tr("equip_count")} {Item.Owned.Count}")).When(() => !Item.IsTop)),
            Ui.Spacer(),
            Ui.Row(Ui.Icon("icon-lock", 40), Ui.Note("equip_none").Grows()).When(() => !Item.Owned.Use),
            // An orb not yet obtained still offers the button, which then tells the player so.
            Ui.Secondary("equip_wear", Wear).Sounding(null).UnlessBusy()
                .When(() => !Item.Owned.Own && (Item.Owned.Use || Item.Kind.IsOrb)),
            Ui.Row(Ui.Icon("icon-equipped", 40), Ui.Strong("equip_worn").Colored(Theme.Teal)).When(() => Item.Owned.Own));
        // The level bar and the source hint have opposite conditions and the same height, so
        // obtaining the item swaps them without moving the rest.
        AddRange(
            Ui.Split(Showcase.Wide(250), card.Grows()).Spaced(Theme.Gap),
            Effects("equip_wornEffect", () => Item.WornStats),
            Effects("equip_obtainedEffect", () => Item.ObtainedStats),
            new LevelBar(workshop, item, Showcase.Celebrate).When(() => Item.Owned.Use),
            Ui.Row(Ui.Icon("icon-summon", 64), Ui.Note(Ui.Live(() => Ui.Tr(SourceHint))).Wrapped().Grows())
                .High(LevelBar.BarHeight).Padded((Theme.WideGap, 0)).Skinned(BoxSkin.Well).When(() => !Item.Owned.Use));

        void Wear()
        {
            // The first refusal is reached by an orb not yet obtained, whose button is shown all
            // the same. The second covers an item already worn.
            if (Refuse.If(!Item.Owned.Use, "equip_none") || Refuse.If(Item.Owned.Own, "equip_own")) return;

            wear(Item);
            Showcase.Celebrate();
        }
    }

    public Showcase Showcase { get; }

    Gear Item => item();

    string SourceHint => Item.IsTop ? "equip_sourceTop" : "equip_source";

    /// <summary>
    /// The value at the next level appears only for an obtained item below its maximum, since no
    /// other item can gain one here. StatLines shows at most two stats by default.
    /// </summary>
    Column Effects(Phrase title, Func<IReadOnlyList<GearStat>> stats) =>
        Ui.Section(title, GearLooks.StatLines(stats, () => Item.Level, () => Item.Owned.Use && !Item.IsMaxed))
            .Spaced(Theme.SmallGap);
}
