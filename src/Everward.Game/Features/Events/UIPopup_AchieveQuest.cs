using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Events.DayMissions;
using Everward.Game.Features.Events.EventPage;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Events;

/// <summary>
/// The event hub: the newbie and the routine missions, the running event's page, fishing and two mini-games, each behind
/// its own gate. The mini-games and fishing are supplied by their features; a tab stays hidden while nothing fills it.
/// </summary>
public sealed class UIPopup_AchieveQuest : FullScreenPanel
{
    public const int NewbieTab = 0, RoutineTab = 1, EventTab = 2, FishingTab = 3, FourthTab = 4, FifthTab = 5;

    readonly TabBar tabs;
    readonly CurrencyChip tabCurrency = new(MoneyType.CashCoin);

    public UIPopup_AchieveQuest()
    {
        var features = UIControlManager.Instance.Features;
        var (fourth, fifth) = (HubGame.Fourth, HubGame.Fifth);
        tabs = Ui.SideTabs(null,
            ("NewbieEventMenu", "icon-calendar"), ("RoutineEventMenu", "icon-quest"), ("DefaultEventMenu", "icon-gift"),
            ("event_tabFishing", "icon-loot"), (fourth.Caption, fourth.Icon), (fifth.Caption, fifth.Icon));
        tabs[NewbieTab].Dotted(DayEvent.Newbie.Badge);
        tabs[RoutineTab].Dotted(DayEvent.Routine.Badge).Unless(() => Refuse.If(!IsRoutineOpen, "event_finish"));
        tabs[EventTab].Dotted(RedDots.Event + "Daily");
        tabs[FishingTab].Dotted(RedDots.Event + "Fishing").When(() => features.Supplies(MainSlot.EventFishing))
            .Unless(Refuse.IfContentLocked);
        foreach (var (tab, game) in new[] { (FourthTab, fourth), (FifthTab, fifth) })
            tabs[tab].When(() => features.Supplies(game.Slot)).Unless(() => Refuse.If(game.HasEnded, "event_finish"));

        Add(Ui.Page("menu_events", "icon-gift", Hide,
                tabs.Pages(
                    new UISub_DayMissions(DayEvent.Newbie).Named("NewbiePannel"),
                    new UISub_DayMissions(DayEvent.Routine).Named("RoutinePannel"),
                    new UISub_EventMissionStore().Named("EventPannel"),
                    new SlotView(MainSlot.EventFishing).Named("FishingPannel"),
                    new SlotView(fourth.Slot).Named($"{fourth.Name}Pannel"),
                    new SlotView(fifth.Slot).Named($"{fifth.Name}Pannel")))
            .WithSideTabs(tabs)
            .WithHeader(Ui.Help("Event"))
            .WithChips(MoneyType.Dia)
            .WithHeader(tabCurrency.Live(chip => chip.Currency = CurrencyOf(tabs.Selected))));
    }

    /// <summary>The tab shown, 0 to 5. It survives hiding.</summary>
    public int TapPosition => tabs.Selected;

    static DataManager Data => DataManager.Instance;

    static bool IsRoutineOpen =>
        !Data.IsMenuLock(MenuLock.ROUTINE_MISSION_LOCK) && !DayEvent.Routine.HasEnded && DayEvent.Routine.HasRecord;

    /// <summary>Switches to a tab through its gate; a refused tab says why and changes nothing. 6 and 7 are never open.</summary>
    public void OnClickTapButton(int what)
    {
        if (what == tabs.Selected) return;
        if (what is < 0 or > FifthTab)
        {
            Refuse.With("event_finish");
            return;
        }
        if (!tabs[what].IsRefused()) tabs.Select(what);
    }

    protected override void OnShown()
    {
        // The menu locks of the two tabs, not those of their claims, send the hub back to the newbie missions, with the
        // click of a tab press.
        if (tabs.Selected == EventTab && (Data.IsMenuLock(MenuLock.EVENT_MISSION_MENULOCK) || EventMissionRules.IsOver
                || !EventMissionRules.HasRecords)
            || tabs.Selected == RoutineTab && (Data.IsMenuLock(MenuLock.ROUTINE_MISSION_MENULOCK) || DayEvent.Routine.HasEnded
                || !DayEvent.Routine.HasRecord))
        {
            tabs.Select(NewbieTab);
            AudioManager.Instance.Play(Sfx.Click);
        }

        // Only the tutorial and the day-by-day missions count a look at the events; the periodic sync saves them.
        QuestManager.Instance.AddQuestProgressPoint("eventInfo", 1, isTutorialMission: true);
    }

    static MoneyType CurrencyOf(int tab) => tab switch
    {
        EventTab => MoneyType.EventCoin,
        FishingTab => MoneyType.FishingCoin,
        _ => MoneyType.CashCoin,
    };
}
