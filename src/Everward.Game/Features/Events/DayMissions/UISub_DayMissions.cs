using Everward.Engine.Widgets;
using Everward.Game.Core;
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

namespace Everward.Game.Features.Events.DayMissions;

/// <summary>
/// A day-by-day mission event: a strip of days, the missions of the chosen day, a claim of all of them, and a track of
/// point milestones. Days after the login day stay shut. The hub opens this page only while the event is open.
/// </summary>
public sealed class UISub_DayMissions : UIBase
{
    readonly DayEvent kind;
    readonly TabBar dayTabs;
    readonly RecyclingList<AchieveQuestInfo> list;
    readonly KitButton receiveAll;
    readonly ScrollView dayStrip;
    bool isInit;

    public UISub_DayMissions(DayEvent kind)
    {
        this.kind = kind;
        SelectedDay = Math.Max(1, DayMissionRules.LoginDay(kind.Held));
        dayTabs = new TabBar(Axis.Horizontal, day => OnClickDayButton(day + 1));
        foreach (var day in Enumerable.Range(1, kind.Days))
        {
            dayTabs.AddTab(Ui.Live(() => Ui.Tr("event_day", day))).Named($"{kind.Log}-day{day}")
                .Unless(() => day > LoginDay)
                .Dotted(kind.DayBadge(day))
                .Holding(Ui.Icon("icon-lock", 22).Pinned(Anchor.Left, 8, 0).When(() => day > LoginDay))
                .With(tab => tab.MinWidth = 128);
        }
        dayTabs.Select(SelectedDay - 1, notify: false);

        list = Ui.List(() => new MissionRow(OnRowPress), (MissionRow row, AchieveQuestInfo quest) => row.Set(ViewOf(quest)));
        // A claim has no click: a refusal sounds its error and a claim the chime of what it brought.
        receiveAll = Ui.Primary("quest_getAll", OnClickReceiveAll).Named($"getAll-{kind.Log}").Sounding(null)
            .DimmedUnless(() => DayMissionRules.isRecevieQuestCleck(kind.RowsOf(SelectedDay), kind.Held));

        var milestones = kind.Milestones;
        var track = new MilestoneTrack(
            [.. milestones.Select(row => new TrackNode(row.index, row.pointCount, row.goodsType, row.goodsCode, row.goodsCount))],
            node => DayMissionRules.BarsOf(milestones, milestones.First(row => row.index == node.Index), kind.Held.point),
            node => kind.Held.point >= node.Goal,
            node => milestones.First(row => row.index == node.Index) is var row && DayMissionRules.StepOf(kind.Held, row) is { isReceive: true },
            OnClickPassReward);

        Add(Ui.Column(
            Ui.Row(
                Ui.Heading(Ui.Live(() => Ui.Desc(kind.Code))).Grows(),
                kind.EndDate is null ? null : Ui.Row(Ui.Icon("icon-clock", 32), Ui.Note(Ui.Live(SetTime)).Named("RoutineTimeText")),
                PointsTag()),
            dayStrip = Ui.ScrollSideways(dayTabs).High(76),
            list.Grows(),
            Ui.Well(track).Named($"{kind.Log}-milestones"),
            Ui.Footer(receiveAll)).Spaced(Theme.Gap));
        this.OnWhileShown(kind.Kind, (AchieveQuestInfo row) => OnRowClaim(row));
        this.OnWhileShown(NotifyInfo.AchiveQuest, () => LoadQuestInfo(false));
    }

    public int SelectedDay { get; private set; }

    int LoginDay => DayMissionRules.LoginDay(kind.Held);

    static DataManager Data => DataManager.Instance;

    protected override void OnShow()
    {
        // A player far into the event finds the chosen day in sight.
        if (!isInit && SelectedDay > 0) dayStrip.Reveal(dayTabs[SelectedDay - 1]);
        isInit = true;
        LoadQuestInfo(false);
    }

    /// <summary>Gives the list the missions of the chosen day; with <paramref name="allreset"/> it starts at the top.</summary>
    public void LoadQuestInfo(bool allreset)
    {
        list.SetItems(kind.RowsOf(SelectedDay), keepPosition: !allreset);
        if (allreset) list.ScrollTo(0);
    }

    public void OnClickDayButton(int day)
    {
        if (day > LoginDay) return;

        SelectedDay = day;
        LoadQuestInfo(true);
    }

    /// <summary>The end of the event in words; the hub writes it on each showing and after a claim.</summary>
    string SetTime() => kind.EndDate?.Invoke(Data) is { Length: > 0 } end ? TimeOffers.SetTime(Data.sTime, end) : "";

    MissionView ViewOf(AchieveQuestInfo row)
    {
        var entry = DayMissionRules.EntryOf(kind.Held, row);
        var progress = entry?.progress ?? 0;
        return new MissionView(row, row.title.Localized(), row.goodsType, row.goodsCode,
            GameUtil.GetCommaFormat(row.goodsCount, row.goodsType, true), progress, row.missionCount,
            entry is { achieveCount: >= 1 });
    }

    /// <summary>The checks of a row's own button, before it asks for its claim.</summary>
    void OnRowPress(MissionView view)
    {
        if (Refuse.IfLocked(kind.Lock)) return;
        if (kind == DayEvent.Routine && Refuse.If(kind.HasEnded || !kind.HasRecord, "event_finish")) return;
        if (!view.IsClaimable || Refuse.IfBusy()) return;

        EventBus.Publish(kind.Kind, (AchieveQuestInfo)view.Source);
    }

    /// <summary>The points gathered so far, which the milestones below are paid for: large enough to read at a glance.</summary>
    Row PointsTag() => Ui.Row(Ui.Icon("icon-star", 34),
            Ui.Tag(Ui.Live(() => Ui.Tr("text_missionclearcount", kind.Held.point)), Theme.Royal)
                .With(tag => (tag.Style, tag.Height, tag.Padding) = (tag.Style with { Size = 22 }, 36, (14, 0))))
        .Spaced(4);

    void OnRowClaim(AchieveQuestInfo row)
    {
        if (Refuses() || Refuse.IfBusy()) return;

        RecevieQuestItem([row], "RecevieAchive");
    }

    void OnClickReceiveAll()
    {
        // The button names the server's lock; a row's claim has already shown it when it asked.
        if (Refuse.IfLocked(kind.Lock) || Refuses() || Refuse.IfBusy()) return;

        RecevieQuestItem(kind.RowsOf(SelectedDay), "RecevieAchive");
    }

    // A routine row's claim names a lock as the event's end; the newbie claim shows the server's notice.
    bool Refuses() => kind == DayEvent.Newbie
        ? Refuse.IfLocked(kind.Lock)
        : Refuse.If(Data.IsMenuLock(kind.Lock) || kind.HasEnded || !kind.HasRecord, "event_finish");

    /// <summary>Pays every claimable row; says so when there was none.</summary>
    public void RecevieQuestItem(IReadOnlyList<AchieveQuestInfo> rows, string log)
    {
        var rewards = DayMissionRules.Claim(rows, kind.Held);
        if (Refuse.If(rewards.Count == 0, "post_empty")) return;

        Save(rewards, log);
    }

    /// <summary>Pays a milestone whose points are reached, once. Neither the lock nor the event's end stops it.</summary>
    public void OnClickPassReward(int index)
    {
        if (Refuse.IfBusy()) return;
        if (kind.Milestones.FirstOrDefault(row => row.index == index) is not { } milestone) return;
        if (Refuse.If(!DayMissionRules.IsClaimable(milestone, kind.Held), "post_empty")) return;

        DayMissionRules.StepOf(kind.Held, milestone)!.isReceive = true;
        Save([DBData.GoodsItem.Of(milestone.goodsType, milestone.goodsCode, milestone.goodsCount)], "RecevieAchivePass");
    }

    // The records and goods change at once; the list, badges and reward toast follow the server's answer.
    void Save(List<DBData.GoodsItem> rewards, string log)
    {
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), rewards);
        NetworkManager.API.RecevieAchiveQuest(_ =>
        {
            LoadQuestInfo(false);
            if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
            RedDotManager.Instance.Recount(kind.Rule);
        }, kind.Kind, changes, log);
    }
}
