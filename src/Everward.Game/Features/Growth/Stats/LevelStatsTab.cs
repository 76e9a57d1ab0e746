/*
 * Sells stats for level points and lets the player take all the points back. The base class's Buy
 * drives a press: TryPay only checks the points, and the raised level then lowers
 * LevelStatRules.FreePoints. Purchases, resets and a new multiple each end in RecountBadge, the
 * first two once the server call has come back.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>The stats bought with level points, and their free reset.</summary>
sealed class LevelStatsTab : StatsTab
{
    public LevelStatsTab() : base(MenuLock.LEVELSTATS_LOCK, "expStat") => AddRange(
        Ui.Row(
            Ui.Lines(
                Ui.Note(Ui.Live(() => Ui.Tr("stat_mylevel", Data.ExpLevel))),
                Ui.Text(Ui.Live(() => Ui.Tr("stat_statpoint", LevelStatRules.FreePoints, Data.ExpLevelPoint)))
                    .Colored(Theme.Gold).Named("LevelPointText")).Grows(),
            Ui.Danger("stat_resetButton", ResetStat).Small()
                .UnlessBusy().Requires(() => LevelStatRules.SpentPoints > 0, "stat_levelempty").Confirmed("stat_reset"),
            new MultiplePicker([1, 10, 100], () => LevelStatRules.Multiple, Choose)),
        List);

    public override StatOffer OfferOf(StatInfo stat) => LevelStatRules.OfferOf(stat);

    /// <summary>
    /// An empty price tells StatsItem to draw a star with the number of levels in place of goods.
    /// </summary>
    public override IReadOnlyList<(MoneyType Goods, double Amount)> PriceOf(StatOffer offer) => [];

    /// <summary>
    /// Compares with the levels really bought, not with the multiple: 3 levels below the cap, a
    /// press for 10 needs only 3 points.
    /// </summary>
    public override bool CanPay(StatOffer offer) => LevelStatRules.FreePoints >= offer.Levels;

    /// <summary>
    /// This tab has a single list, so it is filled once, and OnShow only scrolls to the stat of the
    /// tutorial.
    /// </summary>
    protected override void OnCreate() => List.SetItems(TableManager.Instance.StatsStatTapList);

    protected override void OnShow() => RevealGuidedStat();

    /// <summary>
    /// Deducts nothing, since Buy raises the level right after this and that uses up the points.
    /// Taking points here as well would charge twice.
    /// </summary>
    protected override bool TryPay(StatOffer offer) => !Refuse.If(!CanPay(offer), "empty_statpoint");

    protected override void OnBought(StatOffer offer) => CountMissions(offer);

    protected override void Save(MissionResult missions) => NetworkManager.API.SaveStatus(_ =>
    {
        Missions = [];
        RecountBadge();
    }, isPostReceive: false, islevelupStats: true, missions);

    static void Choose(int multiple)
    {
        LevelStatRules.Multiple = multiple;
        RecountBadge();
    }

    static void ResetStat()
    {
        RecordKinds.LevelStats.Hold(RecordKinds.LevelStats.Default());
        NetworkManager.API.ResetLevelStat(_ => RecountBadge(), isPostReceive: false);
    }

    static void RecountBadge() => RedDotManager.Instance.Recount(BadgeRule.RedDotLevelStatUpgrade);
}
