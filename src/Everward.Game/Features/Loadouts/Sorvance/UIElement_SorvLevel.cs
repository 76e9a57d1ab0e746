using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Sorvance;

/// <summary>
/// The rung of the Sorvance ladder: its title bonuses, what the next floor of the tower pays and asks, and the way in. Each
/// floor cleared is a rung climbed. The souls of the ladder, levelled at a rising price, open from here.
/// </summary>
public sealed class UIElement_SorvLevel : UIBase
{
    public UIElement_SorvLevel() => Add(Ui.Column(
        Ui.Row(
            RungSections.Preview(170).Wide(130),
            Ui.Column(
                Ui.Heading(Ui.Live(() => Ui.Tr("text_sorvLevel", SorvanceRules.RungLevel))).Named("level"),
                Ui.Grid(2,
                    Bonus("titleAtk", row => row.titleAtk),
                    Bonus("titleDef", row => row.titleDef),
                    Bonus("titleHp", row => row.titleHp),
                    Bonus("titleSkillDmg", row => row.titleSkillDmg))).Grows()),
        Ui.Section("sorv_nextRewards",
            new RewardList(6, 92).Live(list => list.Set(ItemList)).Named("rewards"),
            Ui.Note(Ui.Raw("--")).Centered().When(() => ItemList.Count == 0)),
        RungSections.Advice(() => TableManager.Instance.DungeonSorvTowerInfoData.GetRoundToInfo(SorvanceRules.RungLevel + 1)),
        Ui.Spacer(),
        RungSections.Condition(),
        Ui.Row(
            new PresetButton(SorvanceRules.TowerContent),
            Ui.Secondary("sorv_souls", () => UIControlManager.Instance.Panels.Show(MainPanel.UISorvanceStat))
                .WithIcon("icon-sorvance").Named("souls").UnlessLocked(MenuLock.SORVANCE_LOCK),
            RungSections.TowerButton(Ui.Live(() => SorvanceRules.IsLastRung
                ? "MAX"
                : Ui.Tr("text_sorvFinish2", SorvanceRules.RungLevel + 1)), toastsWhenBusy: true)
                .Guided("TutorialGuideStatSorvButton").Grows())));

    /// <summary>The goods listed for the next rung; none on the last.</summary>
    public static List<DBData.GoodsItem> ItemList => SorvanceRules.IsLastRung
        ? []
        : [.. SorvanceRules.RungRow!.Rewards.Select(reward => reward.ToGoodsItem())];

    protected override void OnShow() => RedDotManager.Instance.Recount(BadgeRule.RedDotSorvandTower);

    static StatLine Bonus(string stat, Func<Model.Tables.SorvancelvInfo, double> pick) => new StatLine("").Live(line =>
        line.Set(Ui.Tr(stat), SorvanceRules.RungRow is { } row ? $"{GameUtil.GetCommaFormat(pick(row), "stat", true)}%" : "--",
            null));
}
