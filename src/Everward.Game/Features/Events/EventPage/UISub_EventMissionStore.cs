using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Features.Quests.Missions;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.EventPage;

/// <summary>
/// The running event: its missions with the event dungeon and the mini pass on one tab, its store on the other. Once the
/// missions close the page keeps to the store, which stays open after the end.
/// </summary>
public sealed class UISub_EventMissionStore : UIBase
{
    public const int MissionTab = 0, StoreTab = 1;

    readonly TabBar tabs;
    readonly RecyclingList<QuestInfo> mEventQuestAdapter;

    public UISub_EventMissionStore()
    {
        mEventQuestAdapter = Ui.List(() => new MissionRow(OnRowPress), (MissionRow row, QuestInfo quest) => row.Set(ViewOf(quest)));
        tabs = Ui.Tabs(null, "event_tabMissions", "event_tabStore");
        tabs[MissionTab].Unless(() => Refuse.If(EventMissionRules.AreClosed || !EventMissionRules.HasRecords, "event_finish"))
            .GuardsWhenChosen = true;

        var missions = Ui.Column(
            Ui.Split(
                mEventQuestAdapter.Grows(),
                DungeonArea().Wide(440)).Grows(),
            Ui.Well(MiniPass()).Named("MiniPass"),
            // A claim has no click: a refusal sounds its error and a claim the chime of what it brought.
            Ui.Footer(Ui.Primary("quest_getAll", OnClickReceiveAll).Named("RecevieBtn").Sounding(null)
                .DimmedUnless(() => !EventMissionRules.AreClosed && EventMissionRules.isRecevieQuestCleck(EventMissionRules.EventQuestList))))
            .Spaced(Theme.Gap).Named("MissionPannel");
        var store = new StorePanel(new("event"), StoreItem.List(4), new StoreShelf("event")).Named("StorePannel");

        Add(Ui.Column(
            Ui.Row(
                Ui.Heading(Ui.Live(() => Ui.Desc("DefaultEventMenu"))).Grows(),
                Ui.Row(Ui.Icon("icon-clock", 32), Ui.Note(Ui.Live(SetTime)).Named("EventTimeText"))
                    .When(() => DataManager.Instance.EventDate.Length > 0)),
            tabs,
            tabs.Pages(missions, store)).Spaced(Theme.Gap));
        Add(new StoreBuyDialog { SellsPackages = false, StepsSilently = true });
        Add(new SweepDialog());
        this.OnWhileShown(Receive.EventQuest, (QuestInfo row) => OnRowClaim(row));
        this.OnWhileShown(NotifyInfo.Quest, () => mEventQuestAdapter.Refresh());
    }

    /// <summary>0 the missions, 1 the store.</summary>
    public int TapPosition => tabs.Selected;

    static DataManager Data => DataManager.Instance;

    protected override void OnShow()
    {
        Data.isStoreBuyPopup = false;
        mEventQuestAdapter.SetItems(EventMissionRules.EventQuestList);
        if (EventMissionRules.AreClosed || !EventMissionRules.HasRecords) tabs.Select(StoreTab);
    }

    /// <summary>The time left in words. It is read as the page is drawn, against the server's last time.</summary>
    static string SetTime() => Data.EventDate.Length > 0 ? TimeOffers.SetTime(Data.sTime, Data.EventDate) : "";

    Widget DungeonArea()
    {
        var kind = DungeonKinds.Event;
        return Ui.Section("DungeonEvent",
            Ui.Row(Ui.Icon("icon-dungeon", 96), new PresetButton(kind.Name)).Spaced(Theme.Gap).At(Anchor.Center),
            // The scores are written as they are counted, with no separators, like the goals of the mini pass below.
            Ui.Text(Ui.Live(() => Ui.Tr("text_scoreinfo", kind.Record.value2.ToString(CultureInfo.InvariantCulture))))
                .Named("EventScoreText"),
            Ui.Text(Ui.Live(() => Ui.Tr("event_totalScore", kind.Record.value1.ToString(CultureInfo.InvariantCulture))))
                .Named("TotalEventScoreText"),
            Ui.Note("event_runReward"),
            new RewardList(4, 80).Live(list => list.Set(EventMissionRules.RoundOneRewards())),
            Ui.Spacer(),
            // The sweep names why the dungeon refuses before a request in flight; the challenge names the request first.
            Ui.Secondary("dungeon_sweep", () => new SweepRequest(kind, EventMissionRules.RoundOneRewards(), Ui.Tr(kind.Name)).Publish())
                .Ticketed(() => kind, () => 1, withDecimals: true).WhileOpen(kind)
                .RefusedBy(() => EventMissionRules.isDungeonTry(true)).Unless(SweepWaitsForTheRequest)
                .DimmedUnless(() => kind.Record.value2 > 0 && EventMissionRules.isDungeonTry(true) is null)
                .Named("sweepBtn"),
            Ui.Primary("dungeon_join", () => kind.Start(1)).Ticketed(() => kind, () => 1, withDecimals: true).UnlessBusy().WhileOpen(kind)
                .RefusedBy(() => EventMissionRules.isDungeonTry(false)).Named("challengeBtn")).Spaced(Theme.Gap);
    }

    Widget MiniPass()
    {
        var rows = EventMissionRules.PassRows;
        return new MilestoneTrack(
            [.. rows.Select(row => new TrackNode(row.index, row.goal, row.goodsType, row.goodsCode, row.goodsCount))],
            node => EventMissionRules.BarsOf(rows.First(row => row.index == node.Index), EventMissionRules.Score),
            node => EventMissionRules.Score >= node.Goal,
            node => QuestRules.RecordOf(Data.EventMissionList, rows.First(row => row.index == node.Index)) is { Achieve: >= 1 },
            OnclickMiniPassReward, cellSize: 84);
    }

    /// <summary>
    /// A sweep that passed the dungeon's own tests answers with its click even when a request in flight turns it down.
    /// </summary>
    static bool SweepWaitsForTheRequest()
    {
        if (!Refuse.IfBusy()) return false;

        AudioManager.Instance.Play(Sfx.Click);
        return true;
    }

    MissionView ViewOf(QuestInfo row)
    {
        var record = QuestRules.RecordOf(Data.EventMissionList, row);
        var (progress, unpaid) = record is null ? (0, 0) : (record.Progress, record.Progress - record.Achieve);
        return new MissionView(row, row.title.Localized(), row.goodsType, row.goodsCode,
            GameUtil.GetCommaFormat(row.goodsCount, row.goodsCode, true), progress >= row.goal ? progress : unpaid, row.goal,
            record is { Clear: >= 1 });
    }

    void OnRowPress(MissionView view)
    {
        if (Refuse.IfLocked(MenuLock.EVENT_MISSION_LOCK)) return;
        if (Refuse.If(EventMissionRules.IsOver, "event_finish") || !view.IsClaimable || Refuse.IfBusy()) return;

        EventBus.Publish(Receive.EventQuest, (QuestInfo)view.Source);
    }

    void OnRowClaim(QuestInfo row)
    {
        if (EventMissionRules.AreClosed || !EventMissionRules.HasRecords || Refuse.IfBusy()) return;

        RecevieQuestItem([row]);
    }

    void OnClickReceiveAll()
    {
        if (Refuse.IfLocked(MenuLock.EVENT_MISSION_LOCK)) return;
        if (Refuse.If(EventMissionRules.IsOver || !EventMissionRules.HasRecords, "event_finish") || Refuse.IfBusy()) return;

        RecevieQuestItem(EventMissionRules.EventQuestList);
    }

    /// <summary>Pays a reached node of the mini pass, once.</summary>
    public void OnclickMiniPassReward(int index)
    {
        if (Refuse.IfBusy()) return;
        if (EventMissionRules.PassRows.FirstOrDefault(row => row.index == index) is not { } row) return;

        RecevieQuestItem([row]);
    }

    /// <summary>Pays every claimable row of the list; says why when none was paid.</summary>
    public void RecevieQuestItem(IReadOnlyList<QuestInfo> rows)
    {
        if (Refuse.If(EventMissionRules.IsOver || !EventMissionRules.HasRecords, "event_finish")) return;

        var rewards = EventMissionRules.Claim(rows);
        if (Refuse.If(rewards.Count == 0, "post_empty")) return;

        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), rewards);
        mEventQuestAdapter.Refresh();
        RedDotManager.Instance.Recount(BadgeRule.RedDotEventQuest);
        if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
        NetworkManager.API.RecevieQuest(null, Receive.EventQuest, changes);
    }
}
