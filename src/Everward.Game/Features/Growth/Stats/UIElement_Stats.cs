/*
 * Builds the side panel with its four tabs and decides which of them are dotted, locked or pointed
 * at by the tutorial. The gold and level pages are made here, while the other two are slots of the
 * main screen. The conditions are functions over the player's data, so they need no call when that
 * data changes. Showing the panel or changing tab also sets the goods shown on the main screen,
 * and hiding it sets them back to gold and dia.
 */
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>The stats panel: stats for goods, stats for level points, abilities and the Sorvance levels.</summary>
public sealed class UIElement_Stats : UIBase
{
    /// <summary>
    /// These numbers are positions: the captions in Ui.Tabs, the pages and TutorialGoals must keep
    /// the same order.
    /// </summary>
    const int GoldTab = 0, LevelTab = 1, AbilityTab = 2, SorvanceTab = 3;
    const string SorvanceGate = "StatSorvMenu";

    /// <summary>For each tab, what the tutorial goals that it serves have in their names.</summary>
    static readonly string[] TutorialGoals = ["goldStat", "expStat", "abilityChange", "DungeonSorvTower"];

    readonly TabBar tabs;

    public UIElement_Stats()
    {
        tabs = Ui.Tabs(_ => ChooseGoodsSlots(), "stat_tabGold", "stat_tabLevel", "stat_tabAbility", "stat_tabSorvance");
        tabs[GoldTab].Dotted(StatsFeature.GoldBadge);
        tabs[LevelTab].Dotted(StatsFeature.LevelBadge);
        // The best floor has to be above AbilityFloor: with a condition of 10, a best of 10 is
        // still locked and 11 opens the tab. Without a matching table row the floor is null, the
        // comparison is false and the tab is open.
        tabs[AbilityTab].LockedWhile(() => AbilityFloor >= BestTowerFloor, () => Ui.Tr("stat_abilityTowerOpen2", AbilityFloor));
        tabs[SorvanceTab].Dotted(StatsFeature.SorvanceBadge).LockedWhile(
            () => Gates.IsTutorialLocked(SorvanceGate), () => Ui.Tr("sorvUp_quest", Gates.TutorialStepOf(SorvanceGate)));
        // A tab is pointed at only while another is selected; once it is open, the guide passes to
        // the row inside. A tutorial code such as "hitgoldStat" contains "goldStat" and so leads
        // to the gold tab.
        foreach (var (tab, goal) in TutorialGoals.Index())
            tabs[tab].Guided(() => tabs.Selected != tab && Data.TutorialCode.Contains(goal, StringComparison.Ordinal));

        Add(Ui.SidePanel("menu_stats", Hide, tabs, tabs.Pages(
            new GoldStatsTab(), new LevelStatsTab(), new SlotView(MainSlot.StatsAbility), new SlotView(MainSlot.StatsSorvance))));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The tower floor whose clearing opens the first ability.</summary>
    static int? AbilityFloor =>
        TableManager.Instance.AbilityInfoData.FirstOrDefault(row => row is { type: "default", index: 1 })?.condition;

    /// <summary>
    /// A player without a tower record counts as floor 0.
    /// </summary>
    static long BestTowerFloor => Data.DungeonList.Find(dungeon => dungeon.type == "DungeonTower")?.stage ?? 0;

    protected override void OnShow()
    {
        DelayedSave.ClearSharedFlags();
        ChooseGoodsSlots();
    }

    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;

        UIControlManager.Instance.ShowTimePackageOf("GoodsCube");
        UIControlManager.ShowGoods(MoneyType.Gold, MoneyType.Dia);
    }

    void ChooseGoodsSlots() =>
        UIControlManager.ShowGoods(tabs.Selected == AbilityTab ? MoneyType.Cube : MoneyType.Gold, MoneyType.ManaStone);
}
