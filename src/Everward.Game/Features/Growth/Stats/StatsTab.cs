using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>A list of stats to buy. It takes each press, and saves once the player stops or leaves the tab.</summary>
abstract class StatsTab : Column
{
    const string UpgradeSound = "강화사운드";

    readonly MenuLock menuLock;
    readonly DelayedSave pendingSave;

    /// <param name="goal">How the goal types of this tab's missions end.</param>
    protected StatsTab(MenuLock menuLock, string goal)
    {
        this.menuLock = menuLock;
        Goal = goal;
        Gap = Theme.Gap;
        pendingSave = Add(new DelayedSave(() => Save(Missions)));
        List = Ui.List(() => new StatsItem(this), (StatsItem row, StatInfo stat) => row.SetItemData(stat));
    }

    public string Goal { get; }

    protected static DataManager Data => DataManager.Instance;

    protected RecyclingList<StatInfo> List { get; }

    /// <summary>The mission lists that purchases have changed since the last save that went through.</summary>
    protected MissionResult Missions { get; set; } = [];

    public abstract StatOffer OfferOf(StatInfo stat);

    /// <summary>The goods that a press costs; none where it costs points.</summary>
    public abstract IReadOnlyList<(MoneyType Goods, double Amount)> PriceOf(StatOffer offer);

    public abstract bool CanPay(StatOffer offer);

    /// <summary>Makes a button buy whichever stat its row is showing.</summary>
    public KitButton Selling(KitButton button, Func<StatInfo> stat, Action bought) =>
        button.Sounding(null).UnlessLocked(menuLock).Repeats(() => Buy(stat(), bought), pendingSave);

    /// <summary>Takes the price, or tells the player what is missing.</summary>
    protected abstract bool TryPay(StatOffer offer);

    protected abstract void OnBought(StatOffer offer);

    protected abstract void Save(MissionResult missions);

    protected void CountMissions(StatOffer offer)
    {
        var quests = QuestManager.Instance;
        var ofThisStat = quests.AddQuestProgressPoint(offer.Stat.s_statType + Goal, offer.Levels, isTutorialMission: true);
        foreach (var (key, list) in ofThisStat.Concat(quests.AddQuestProgressPoint(Goal, offer.Levels))) Missions[key] = list;
    }

    protected void FlushSave() => pendingSave.Flush();

    /// <summary>Brings the stat that the tutorial points at into view, since a highlight below the fold leads nowhere.</summary>
    protected void RevealGuidedStat()
    {
        var index = List.Items.ToList().FindIndex(stat => stat.s_statType + Goal == Data.TutorialCode);
        if (index >= 0) List.ScrollTo(index, Align.Center);
    }

    bool Buy(StatInfo stat, Action bought)
    {
        var offer = OfferOf(stat);
        if (Refuse.If(offer.IsCapped, "default_maxlevel") || !offer.IsOnSale || !TryPay(offer)) return false;

        offer.Owned.Level += offer.Levels;
        AudioManager.Instance.Play(UpgradeSound);
        OnBought(offer);
        bought();
        return true;
    }
}
