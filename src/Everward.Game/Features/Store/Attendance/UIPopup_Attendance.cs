using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Attendance;

/// <summary>
/// The attendance books: a reward for each day of the cycle, claimed once the day has come. Which days have come is
/// settled at the load and at each new day; this only pays them out.
/// </summary>
public sealed class UIPopup_Attendance : UIBase
{
    /// <summary>The days that the layout has room for; every book of the tables has this many.</summary>
    const int DaySlots = 7;

    const float CellSize = 128;

    readonly TabBar tabs;
    string attendType = AttendanceRules.Standard;

    public UIPopup_Attendance()
    {
        tabs = Ui.Tabs(_ => SwitchTab(), Ui.Live(() => Ui.Tr(AttendanceRules.TitleOf(Data.AttendData))), "event_attend");
        // Either tab clicks when pressed again; the event tab still tells that its event is over.
        foreach (var tab in tabs.Tabs) tab.ClicksWhenChosen = true;
        tabs[0].Dotted(AttendanceFeature.StandardBadge).Unless(() => Data.IsMenuLock(MenuLock.ATTEND_LOCK));
        tabs[1].Dotted(AttendanceFeature.EventBadge).Unless(() => Data.IsMenuLock(MenuLock.EVENT_ATTEND_LOCK))
            .Requires(() => !AttendanceRules.IsEventOver && Data.EventAttendData.data.Count > 0, "event_finish");

        Add(Ui.Popup("menu_attendance", Hide, 1240,
            tabs,
            Ui.Row(Ui.Icon("icon-clock", 32), Ui.Strong(Ui.Live(EventTime))).Spaced(Theme.SmallGap).Justified(Align.Center)
                .When(() => attendType == AttendanceRules.Event && Data.EventAttend.Length > 0),
            Ui.Grid(DaySlots, Enumerable.Range(0, DaySlots).Select(Slot)),
            Ui.Note("attend_hint").Centered()));
    }

    static DataManager Data => DataManager.Instance;

    DBData.AttendData AttendInfoData => AttendanceRules.RecordOf(attendType);

    IReadOnlyList<AttendanceInfo> AttendTableList => AttendanceRules.DaysOf(AttendInfoData);

    protected override void OnShow() => QuestManager.Instance.AddQuestProgressPoint("attendInfo", 1, true);

    static string EventTime() => TimeOffers.SetTime(Data.sTime, Data.EventAttend);

    void SwitchTab() => attendType = tabs.Selected == 1 ? AttendanceRules.Event : AttendanceRules.Standard;

    Widget Slot(int position)
    {
        // A claim has no click of its own: a refusal sounds its error and a claim the chime of what it brought.
        var cell = new ItemCell(CellSize).Named($"day{position + 1}").Sounding(null).Does(() => getItemReceive(position));
        cell.Live(shown =>
        {
            if (AttendTableList.ElementAtOrDefault(position) is not { } day) return;
            shown.Set(day.Reward.ToGoodsItem());
            shown.IsChecked = EntryAt(position)?.isReceive ?? false;
        });

        return Ui.Column(
                Ui.Strong(Ui.Raw(Ui.Tr("day_mission", position + 1))).Centered(),
                Ui.Stack(new Radiance { Color = Theme.Gold, Reach = 0.75f }.When(() => IsClaimable(position)), cell.At(Anchor.Center))
                    .High(CellSize + 40))
            .Spaced(Theme.SmallGap).Padded(Theme.Gap)
            .Skinned(UI.Kit.Skins.BoxSkin.Section).Badged(() => IsClaimable(position))
            .When(() => position < AttendTableList.Count);
    }

    DBData.Attend? EntryAt(int position) => AttendInfoData.data.ElementAtOrDefault(position);

    bool IsClaimable(int position) => AttendanceRules.IsClaimable(EntryAt(position));

    void getItemReceive(int position)
    {
        if (!IsClaimable(position))
        {
            AudioManager.Instance.Play(Sfx.Click);
            RewardInfo.Show(AttendTableList[position].Reward.ToGoodsItem());
            return;
        }

        if (Refuse.IfBusy()) return;
        if (attendType == AttendanceRules.Event)
        {
            if (Data.IsMenuLock(MenuLock.EVENT_ATTEND_LOCK) || Refuse.If(AttendanceRules.IsEventOver, "event_finish")) return;
        }
        else if (Data.IsMenuLock(MenuLock.ATTEND_LOCK))
        {
            return;
        }

        RecevieItem([AttendTableList[position]]);
    }

    void RecevieItem(IReadOnlyList<AttendanceInfo> days)
    {
        var lines = AttendanceRules.Collect(days, AttendInfoData);
        if (lines.Count == 0) return;

        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), lines);
        if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
        RedDotManager.Instance.Recount(attendType == AttendanceRules.Event ? BadgeRule.RedDotEventAttend : BadgeRule.RedDotAttend);
        NetworkManager.API.RecevieAttend(null, attendType, changes);
    }
}
