/*
 * Shows the void graph as a grid beside the details of one node, with the spirit popup as the
 * second tab. A click on a cell publishes Receive.Void, whose handler sets selectItem; the cells
 * and the detail side read that index through delegates. A level-up changes the stones, the node
 * and the missions in memory at once and leaves the saving to pendingSave, while a claimed spirit
 * is saved directly. VoidRules only answers what is open, maxed or claimable.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Spirits;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Void;

/// <summary>The void graph, climbed node by node with void stones, and the spirits that its nodes set free.</summary>
public sealed class UIPopup_Void : FullScreenPanel
{
    /// <summary>
    /// Position of "void_tabSpirits" among the captions given to tabs; reordering them means
    /// changing this too.
    /// </summary>
    const int SpiritTab = 1;

    readonly TabBar tabs = Ui.Tabs(null, "void_tabNodes", "void_tabSpirits");
    readonly RecyclingList<VoidInfo> grid;
    readonly DelayedSave pendingSave;
    readonly Image icon = Ui.IconTile(null, 120);
    readonly UIPopup_Spirit spirits = new();
    /// <summary>
    /// An index from the table, not a position in the grid. It is changed through the Receive.Void
    /// message alone.
    /// </summary>
    int selectItem = 1;
    bool hasScrolled;

    public UIPopup_Void()
    {
        // Has to exist before Detail runs further down, because Detail hands it to the level-up
        // button.
        pendingSave = Add(new DelayedSave(SaveVoidLevel));
        // Cells get a function for the selection instead of its value, so they can follow later
        // changes of selectItem.
        grid = Ui.List(() => new VoidTypeItem(() => selectItem, ClaimSpirit), (VoidTypeItem cell, VoidInfo row) =>
            cell.SetItemData(row), columns: 3, axis: Axis.Horizontal);
        grid.OnItemClick(row => ItemClick(row));
        tabs[SpiritTab].Requires(() => SpiritRules.OwnsAny, "empty_spirit");
        Add(Ui.Page("menu_void", "icon-void", Hide, tabs, tabs.Pages(
                Ui.Split(grid.Grows(), Detail().Wide(560)),
                spirits))
            .WithChips(MoneyType.SpiritCoin, MoneyType.VoidStone, MoneyType.SpiritdiceCoin)
            .WithHeader(Ui.Help("voidInfo")));
    }

    static DataManager Data => DataManager.Instance;

    VoidInfo? SelectedRow => VoidRules.Row(selectItem);

    protected override void OnCreate() => this.OnWhileShown(Receive.Void, (int index) => selectItem = index);

    protected override void OnShown()
    {
        // The first showing scrolls to the last node with a level, or to position 0 when none has
        // one; later showings keep the player's place. The flag is therefore set only after both
        // lines have read it.
        grid.SetItems(VoidRules.Rows, keepPosition: hasScrolled);
        if (!hasScrolled) grid.ScrollTo(VoidRules.LastTouched);
        hasScrolled = true;
    }

    protected override void OnHidden()
    {
        if (Data.TimeStoreCode is "GoodsSpiritCoin" or "GoodsVoidStone" or "GoodsSpiritdiceCoin")
            UIControlManager.Instance.ShowTimePackage(Data.TimeStoreIndex);
    }

    void ItemClick(VoidInfo row)
    {
        // Blank cells fill the grid and have an empty code. They and the node already chosen drop
        // out before the lock is asked about.
        if (row.index == selectItem || row.code.Length == 0 || GameUtil.IsMenuLock(MenuLock.VOID_LOCK, true)) return;
        if (Refuse.IfBusy()) return;

        EventBus.Publish(Receive.Void, row.index);
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>
    /// The level-up button needs a node that is open and not yet maxed. If selectItem matches no
    /// row, the texts are empty and the conditional blocks stay hidden. The spirit is pictured in
    /// form 0 whatever the awakening.
    /// </summary>
    Widget Detail() => Ui.Column(
        Ui.Spotlight(Theme.Violet, Ui.Lines(
            icon.At(Anchor.Center).Live(image => image.Picture = SelectedRow?.icon_path),
            Ui.Heading(Ui.Live(() => SelectedRow is { } row ? $"{VoidRules.LevelOf(row)}/{row.maxLv}" : "")).Centered()
                .Named("level"))).High(240),
        Ui.Section("void_bonus",
            Ui.Text(Ui.Live(() => SelectedRow is { } row ? VoidRules.Bonus(row, VoidRules.LevelOf(row)) : "")).Named("now"),
            Ui.Text(Ui.Live(NextBonus)).Colored(Theme.Green).Named("next")),
        Ui.Row(Ui.Icon(null, 64).Live(image => image.Picture = SelectedRow?.spirit is { Length: > 0 } code ? $"{code}_0" : null),
                Ui.Note(Ui.Live(() => Ui.Tr("void_spiritNode", Ui.Tr(SelectedRow?.spirit ?? "")))).Wrapped().Grows())
            .When(() => SelectedRow?.spirit.Length > 0),
        Ui.Spacer(),
        Ui.Card(Ui.Row(Ui.Icon("icon-lock", 44), Ui.Text("void_before").Wrapped().Grows()))
            .Named("BeforeUpgradePanel").When(() => SelectedRow is { } row && !IsLevelup(row)),
        Ui.Ribbon(Ui.Raw("MAX"), Theme.Violet).At(Anchor.Center).When(() => SelectedRow is { } row && VoidRules.IsMaxed(row)),
        Ui.Primary("void_levelup").Priced(MoneyType.VoidStone, () => SelectedRow?.cost ?? 0).Sounding(null).Named("levelup")
            .DimmedUnless(() => Data.Goods.VoidStone >= (SelectedRow?.cost ?? 0))
            .UnlessLocked(MenuLock.VOID_LOCK).Repeats(OnClickEventLevelUp, pendingSave).Guided("TutorialGuideMenuVoidUpgrade")
            .When(() => SelectedRow is { } row && IsLevelup(row) && !VoidRules.IsMaxed(row)));

    /// <summary>
    /// The record is required as well as the open path, since OnClickEventLevelUp raises the level
    /// on that record without a null test.
    /// </summary>
    static bool IsLevelup(VoidInfo row) => VoidRules.Record(row.index) is not null && VoidRules.IsOpen(row);

    /// <summary>
    /// With a statValue of 3, a node at level 4 shows 12 now and 15 here.
    /// </summary>
    string NextBonus() => SelectedRow is not { } row ? ""
        : VoidRules.IsMaxed(row) ? "<color=#FFBE00>MAX</color>"
        : VoidRules.Bonus(row, VoidRules.LevelOf(row) + 1);

    /// <summary>One level of the selected node, or why not.</summary>
    public bool OnClickEventLevelUp()
    {
        if (SelectedRow is not { } row || Refuse.If(!IsLevelup(row), "void_before")) return false;
        if (Data.Goods.VoidStone < row.cost) return !Refuse.With(Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr("void_stone"))));
        if (Refuse.If(VoidRules.IsMaxed(row), "default_maxlevel")) return false;

        Data.Goods.VoidStone -= row.cost;
        // Raised before the missions are counted, because the test for a freed spirit below reads
        // the new level.
        VoidRules.Record(row.index)!.level++;
        // The save takes the mission lists as they are then, so nothing needs keeping here.
        var quests = QuestManager.Instance;
        quests.AddQuestProgressPoint("voidUpgrade", 1, true);
        quests.AddQuestProgressPoint("GoodsVoidStone", (int)row.cost, false);
        // With a maxLv of 10, this counts on the step from 9 to 10. It cannot count again on a
        // later press, as a maxed node is refused above.
        if (row.spirit.Length > 0 && VoidRules.IsMaxed(row)) quests.AddQuestProgressPoint("get" + row.spirit, 1, true);
        AudioManager.Instance.Play(SpiritActions.UpgradeSound);
        TouchBurst.PlayOn(icon);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.VoidStone, false);
        return true;
    }

    /// <summary>
    /// The void badge is recounted in the save's callback, not at each press.
    /// </summary>
    void SaveVoidLevel() =>
        NetworkManager.API.SaveVoidLevelUp(_ => RedDotManager.Instance.Recount(BadgeRule.RedDotVoid), new(), isNameTag: false);

    void ClaimSpirit(VoidInfo row)
    {
        // CanClaim also proves that the spirit's record exists and is unused, which the next step
        // relies on; a second claim ends here.
        if (GameUtil.IsMenuLock(MenuLock.VOID_LOCK, true) || Data.isNetworkConnect || !VoidRules.CanClaim(row)) return;

        // Set before the recount and the save, so that both come after the change. It also makes
        // SpiritRules.OwnsAny true, which opens the spirit tab.
        SpiritRules.Of(row.spirit)!.use = true;
        RedDotManager.Instance.Recount(BadgeRule.RedDotSpiritPatch);
        NetworkManager.API.SaveSpirit(null);
    }
}
