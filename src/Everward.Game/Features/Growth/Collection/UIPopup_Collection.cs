/*
 * Lists the collection tiers of one kind and registers a tier that is ready. CollectionRules picks
 * the tiers, judges readiness and sums the bonuses from the records. LoadCollectionInfo copies its
 * answers into the two lists on a tab change, on showing, and on NotifyInfo.Collection while the
 * panel is shown. Register changes the record and publishes that message, which brings the lists
 * up to date.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Collection;

/// <summary>
/// The collections, one tab per kind, beside the summed bonuses of every registered tier. Registering pays dia at once
/// and saves straight away.
/// </summary>
public sealed class UIPopup_Collection : FullScreenPanel
{
    public const string TutorialGoal = "collectionReg";

    /// <summary>
    /// Paired by position with CollectionRules.Kinds: the constructor reads one icon per kind, so a
    /// kind added there without an icon here throws, and a different order gives tabs the wrong
    /// icons.
    /// </summary>
    static readonly string[] TabIcons = ["w_item3", "d_item3", "g_item3", "s_item3", "icon-skills", "o_item3", "greed_5"];

    readonly TabBar tabs;
    readonly RecyclingList<CollectionInfo> entries;
    readonly RecyclingList<DBData.CollectoinStatItem> totals = Ui.List(() => new StatLine("").Large(),
            (StatLine line, DBData.CollectoinStatItem total) => line.Set(Ui.Tr(total.stat), StatFormat.Of(total.stat, total.value), null))
        .WhenEmpty("collection_noBonus");

    /// <summary>
    /// Set once showing the panel has counted for the tutorial, so that opening it again adds no
    /// second point. Register adds its point without asking this flag.
    /// </summary>
    bool isTutorial;
    string shownKind = "";

    public UIPopup_Collection()
    {
        tabs = Ui.SideTabs(_ => LoadCollectionInfo(),
            [.. CollectionRules.Kinds.Select((kind, tab) => ((Phrase)$"collection_tab_{kind.Kind}", (string?)TabIcons[tab]))]);
        foreach (var (tab, kind) in CollectionRules.Kinds.Index()) tabs[tab].Dotted(kind.Badge);

        entries = Ui.List(() => new CollectionItem(Register), (CollectionItem row, CollectionInfo entry) => row.SetItemData(entry))
            .WhenEmpty("collection_none");
        Add(Ui.Page("menu_collection", "icon-collection", Hide,
                Ui.Split(entries.Grows(), Ui.Section("collection_bonus", totals.Grows()).Wide(460)))
            .WithSideTabs(tabs)
            .WithHeader(Ui.Help("Collection"))
            .WithChips(MoneyType.Dia));
        this.OnWhileShown(NotifyInfo.Collection, () => LoadCollectionInfo());
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>Fills the shown kind's list and the totals again from the records.</summary>
    public void LoadCollectionInfo()
    {
        var kind = CollectionRules.Kinds[tabs.Selected].Kind;
        totals.SetItems(CollectionRules.Totals(), keepPosition: true);
        // Compared before shownKind is overwritten: a reload after registering a weapon keeps the
        // scroll position, while a change from weapon to armor does not. The first fill compares
        // with an empty string, which matches no kind.
        entries.SetItems(CollectionRules.Entries(kind), keepPosition: kind == shownKind);
        shownKind = kind;
    }

    protected override void OnShown()
    {
        if (Data.TutorialCode == TutorialGoal && !isTutorial)
        {
            isTutorial = true;
            QuestManager.Instance.AddQuestProgressPoint(TutorialGoal, 1, isTutorialMission: true);
        }

        LoadCollectionInfo();
    }

    void Register(CollectionItem row)
    {
        var entry = row.Entry;
        if (Refuse.IfLocked(MenuLock.COLLECTION_LOCK) || Refuse.If(row.IsComplete, "collection_clear")
            || Refuse.If(!row.IsReady, "collection_notclear") || Refuse.IfBusy()) return;

        // The levels may have moved since the row was drawn.
        if (CollectionRules.RecordOf(entry) is not { Use: false } owned || Refuse.If(!CollectionRules.IsReady(entry), "collection_notclear"))
            return;

        // Entries, Totals and CanRegisterAny all read Use, so it is set before the message and the
        // recount. Once tier 1 of a chain is registered, its row gives way to tier 2 and its
        // bonuses join the totals.
        owned.Use = true;
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), DBData.GoodsItem.Of(MoneyType.Dia, entry.reward));
        var missions = QuestManager.Instance.AddQuestProgressPoint(TutorialGoal, 1, isTutorialMission: true);
        EventBus.Publish(NotifyInfo.Collection);
        row.Celebrate();
        RedDotManager.Instance.Recount(BadgeRule.RedDotCollection);
        // The toast is handed over as the save's callback, whereas the record and the lists do not
        // wait for it.
        NetworkManager.API.SaveCollection(_ => UIControlManager.Instance.ViewGetToast(changes.item), changes, missions);
    }
}
