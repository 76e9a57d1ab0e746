using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Quests.Missions;

/// <summary>The quest tab: daily, weekly and repeat missions, each paid by its row or all at once.</summary>
public sealed class UIElement_Quest : UIBase
{
    const string FinishGoal = "questFinish";

    readonly TabBar tabs;
    readonly RecyclingList<QuestInfo>[] adapters;

    public UIElement_Quest()
    {
        adapters = [.. QuestList.All.Select(list => Ui.List(() => new QuestItem(list), (QuestItem row, QuestInfo quest) => row.SetItemData(quest)))];
        tabs = Ui.Tabs(TapButton, [.. QuestList.All.Select(list => (Phrase)list.Caption)]);
        foreach (var (index, list) in QuestList.All.Index())
        {
            tabs[index].Dotted(list.Badge);
            this.On(list.Kind, (QuestInfo row) => OnRowClaim(list, row));
        }

        Add(Ui.SidePanel("menu_quests", Hide, tabs, tabs.Pages(QuestList.All.Select(Page))));
        this.OnWhileShown(NotifyInfo.Quest, () => adapters[tabs.Selected].Refresh());
    }

    /// <summary>The tab shown: 0 daily, 1 weekly, 2 repeat. It survives hiding.</summary>
    public int TapPosition => tabs.Selected;

    protected override void OnShow()
    {
        // Only the tutorial and the day-by-day missions count a look at the quests; the periodic sync saves them.
        QuestManager.Instance.AddQuestProgressPoint(FinishGoal, 1, isTutorialMission: true);
        LoadQuestInfo();
    }

    /// <summary>Gives every list its rows again and scrolls it back to the first.</summary>
    public void LoadQuestInfo()
    {
        foreach (var (adapter, list) in adapters.Zip(QuestList.All))
        {
            adapter.SetItems(list.Rows, keepPosition: false);
            adapter.ScrollTo(0);
        }
    }

    /// <summary>Pays every claimable row of the list; says so when there was none.</summary>
    public void RecevieQuestItem(IEnumerable<QuestInfo> rows, QuestList list)
    {
        var rewards = QuestRules.Claim(rows, list.Held, list);
        if (Refuse.If(rewards.Count == 0, "post_empty")) return;

        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), rewards);
        AdapterOf(list).Refresh();
        RedDotManager.Instance.Recount(list.Rule);
        if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
        NetworkManager.API.RecevieQuest(null, list.Kind, changes);
    }

    Widget Page(QuestList list) => Ui.Column(
        AdapterOf(list).Grows(),
        Ui.Row(
            // A claim has no click: a refusal sounds its error and a claim the chime of what it brought.
            Ui.Primary("quest_getAll", () => RecevieQuestItem(list.Rows, list)).Named($"getAll-{list.QuestsType}").Sounding(null)
                .UnlessLocked(list.Lock).UnlessBusy().DimmedUnless(() => list.HasClaimable).Grows(),
            Ui.Help("Quest")));

    RecyclingList<QuestInfo> AdapterOf(QuestList list) => adapters[QuestList.All.ToList().IndexOf(list)];

    void TapButton(int what) => adapters[what].Refresh();

    void OnRowClaim(QuestList list, QuestInfo row)
    {
        if (!IsActive || Refuse.IfBusy()) return;

        RecevieQuestItem([row], list);
    }
}
