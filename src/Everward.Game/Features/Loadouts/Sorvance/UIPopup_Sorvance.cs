/*
 * Joins the hero's rung and tower entrance with a list of stat items that can be levelled in
 * place. The popup owns one SorvanceActions and one delayed save and hands both to each
 * SorvanceItem, so presses on different items end in the same save of the ladder. OnShow fills the
 * list from the stat rows. After that each item reads its level, price and cap from SorvanceRules,
 * so a purchase needs no refill of the list.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Sorvance;

/// <summary>
/// The hero's rung of the Sorvance ladder with the way into its tower, over the stat items, each levelled at a price that
/// rises with its level.
/// </summary>
public sealed class UIPopup_Sorvance : UIBase
{
    readonly SorvanceActions actions = new();
    readonly DelayedSave pendingSave;
    readonly RecyclingList<SorvanceInfo> list;

    public UIPopup_Sorvance()
    {
        pendingSave = Add(new DelayedSave(() => actions.Save()));
        // The factory makes a blank item and the second callback binds it to a table row, so one
        // widget can serve different rows in turn.
        list = Ui.List(() => new SorvanceItem(actions, pendingSave), (SorvanceItem row, SorvanceInfo item) => row.SetItemData(item));
        Add(Ui.Popup("sorvance_title", Hide, 1200,
            Ui.Row(
                RungSections.Preview(220).Wide(180),
                Ui.Column(
                    Ui.Heading(Ui.Live(() => Ui.Tr("text_sorvLevel", SorvanceRules.RungLevel))),
                    Ui.Text(Ui.Live(() => BonusLine("tans_attack", SorvanceRules.RungRow?.titleAtk))),
                    Ui.Text(Ui.Live(() => BonusLine("tans_attack2", SorvanceRules.RungRow?.titleAtkNext))).Colored(Theme.Green),
                    RungSections.Condition()).Grows(),
                Ui.Column(
                    RungSections.Advice(() => TableManager.Instance.DungeonSorvanInfoData.GetRoundToInfo(SorvanceRules.RungLevel + 1)),
                    Ui.Row(
                        new PresetButton(SorvanceRules.TowerContent),
                        RungSections.TowerButton(Ui.Live(() => SorvanceRules.IsLastRung ? "MAX" : Ui.Tr("sorvance_enter")),
                            toastsWhenBusy: false).Grows())).Wide(440)),
            Ui.Row(Ui.Spacer(), Ui.Price(MoneyType.Dia, () => Data.Goods.Dia).Live(price => price.ChecksPurse = false),
                Ui.Price(MoneyType.SorvanStone, () => SorvanceRules.Stones).Live(price => price.ChecksPurse = false)),
            list).Tall(960));
    }

    static DataManager Data => DataManager.Instance;

    protected override void OnShow()
    {
        DelayedSave.ClearSharedFlags();
        // Table rows are handed over, not records, so a stat item without a record is listed too,
        // at level 0.
        list.SetItems(SorvanceRules.StatRows);
    }

    /// <summary>"label value%", or "--" past the last rung.</summary>
    static string BonusLine(string label, double? value) => SorvanceRules.IsLastRung && label == "tans_attack2"
        ? "--"
        : $"{Ui.Tr(label)} {GameUtil.GetCommaFormat(value ?? 0, "stat", true)}%";
}

/// <summary>One stat item of the popup. It reads its record whenever it is drawn.</summary>
sealed class SorvanceItem : Row
{
    readonly Image icon = Ui.IconTile(null, 80);
    readonly Label title = Ui.Strong();
    readonly Label cap = Ui.Caption();
    readonly Label stat = Ui.Text();
    readonly KitButton upgrade;
    /// <summary>
    /// Starts as an empty row so that the callbacks set up in the constructor have something to
    /// read before SetItemData binds a real one.
    /// </summary>
    SorvanceInfo row = new();
    /// <summary>
    /// Place among the stat rows, needed for the tutorial, which points at the first item.
    /// </summary>
    int position;

    public SorvanceItem(SorvanceActions actions, DelayedSave save)
    {
        // The callbacks read the row field instead of a fixed item, so price and purchase follow a
        // rebinding. The price is cost times the next level: a cost of 5 at level 3 gives 5 * 4 =
        // 20, and then 25. StepRising checks the stones again itself, and Sparkle runs only if it
        // succeeds.
        upgrade = Ui.Primary("stat_upgrade").Priced(MoneyType.SorvanStone, () => SorvanceRules.RisingPrice(row), stacked: true)
            .Sounding(null).Wide(200).UnlessLocked(MenuLock.SORVANCE_LOCK)
            .DimmedUnless(() => SorvanceRules.Stones >= SorvanceRules.RisingPrice(row))
            .Repeats(() => actions.StepRising(row) && Sparkle(), save);
        upgrade.Guided(() => position == 0 && DataManager.Instance.TutorialCode == "sorvanceStat");
        this.AsListRow().High(108).AddRange(
            icon,
            Ui.Lines(title, stat, cap).Grows(),
            upgrade.When(() => !SorvanceRules.IsCapped(row)),
            Ui.Tag("stat_max", Theme.Violet).Sized(120, 36).Margined((40, 0)).When(() => SorvanceRules.IsCapped(row)));
    }

    /// <summary>
    /// Returns true so that it can follow StepRising in an "&amp;&amp;" without changing the result
    /// that the repeating button gets.
    /// </summary>
    bool Sparkle()
    {
        TouchBurst.PlayOn(icon);
        return true;
    }

    /// <summary>
    /// Replaces what OnSync does not redraw: the picture, the button's name and the position.
    /// Anything new that depends on the item has to be set here or in OnSync, or a reused widget
    /// would keep the previous item's value.
    /// </summary>
    public void SetItemData(SorvanceInfo item)
    {
        row = item;
        position = SorvanceRules.StatRows.ToList().FindIndex(other => other.index == item.index);
        icon.Picture = item.ico_path;
        upgrade.Name = $"upgrade-{item.stat}";
    }

    protected override void OnSync()
    {
        // Read once for both the title and the effect, so the two agree. The effect is the total
        // so far: a statValue of 2 at level 7 gives 14.
        var level = SorvanceRules.LevelOf(row);
        title.Text = $"{SorvanceRules.TransTextInfo(row)} Lv.{level}";
        cap.Text = $"MAX Lv.{SorvanceRules.Cap}";
        stat.Text = $"{Ui.Tr(row.stat)} {StatFormat.Of(row.stat, row.statValue * level)}";
    }
}
