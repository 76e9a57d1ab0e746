/*
 * Shows an item's endless level and sells the next one. Each display reads the item through the
 * delegate, so a raise or a change of item shows without rebuilding the page. A press or hold on
 * the button calls Raise, which leaves the purchase to GearWorkshop and celebrates on success.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>The endless level of the top equipment, bought with endless coins.</summary>
sealed class EndlessPage : Column
{
    /// <summary>
    /// Passed to StatLines in place of its default of 2.
    /// </summary>
    const int MostStats = 4;

    readonly Func<Gear> item;
    readonly Showcase showcase;

    public EndlessPage(GearWorkshop workshop, Func<Gear> item)
    {
        (this.item, Gap) = (item, Theme.Gap);
        showcase = new(() => (item().Code, GearLooks.GradeOf(item())), pictureSize: 200, new MagicCircles(() => Level));
        var upgrade = Ui.Primary("equip_endlessUpgrade").Wide(230).Sounding(null).UnlessLocked(MenuLock.ENDLESSUPGRADE_LOCK)
            .DimmedUnless(() => DataManager.Instance.Goods.EndlessCoin >= Row.endlessCost)
            .Repeats(() => Raise(workshop), workshop.PendingSave);
        // The percentage is the level times 0.1, so level 25 reads 2.5. The price row outlasts the
        // top level while the button is still held, as hiding it would take the button away in
        // mid-hold.
        AddRange(
            showcase.Grows(),
            Ui.Section(Ui.Live(() => Ui.Tr("text_endless_coreInfo", GearLooks.EndlessPercent(Level))),
                Ui.Bar(Theme.Violet).Live(bar => bar.SetProgress(Level, Row.endlessLv)),
                GearLooks.StatLines(() => GearStat.Zip(Row.endlessStat, Row.endlessValue, Row.endlessAddValue),
                    () => Level, () => !IsMaxed, MostStats)),
            Ui.Row(GearLooks.CostLine(() => MoneyType.EndlessCoin, () => Row.endlessCost).Grows(), upgrade)
                .High(LevelBar.BarHeight).Padded((Theme.Gap, 0)).Skinned(BoxSkin.Well)
                .When(() => !IsMaxed || upgrade.Hold!.IsRunning));
    }

    /// <summary>
    /// The cast throws for an item whose row is not an EquipInfo, so this page must be given only
    /// items that have one.
    /// </summary>
    EquipInfo Row => (EquipInfo)item().Row;

    int Level => item().Owned.Sublevel;

    bool IsMaxed => Level >= Row.endlessLv;

    bool Raise(GearWorkshop workshop)
    {
        // The answer goes back to the repeating button; false means no level was raised, and
        // nothing is celebrated.
        if (!workshop.RaiseEndless(item())) return false;

        showcase.Celebrate();
        return true;
    }
}
