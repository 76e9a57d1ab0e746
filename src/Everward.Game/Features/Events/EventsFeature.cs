using Everward.Game.Features.Events.DayMissions;
using Everward.Game.Features.Events.EventPage;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Events;

/// <summary>Plugs the event hub and the badges of its missions into the main screen.</summary>
sealed class EventsFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIEventView, () => new UIPopup_AchieveQuest());
        foreach (var kind in DayEvent.All) main.Badge(kind.Rule, dots => DayBadges(dots, kind));
        main.Badge(EventMissionRules.Missions.Rule,
            dots => dots.UpdateRedDotVisibility(EventMissionRules.Missions.Badge, EventMissionRules.IsLit));
    }

    // The routine event's badges go out for good once it has ended or while the server locks it.
    static void DayBadges(UI.Badges.RedDotManager dots, DayEvent kind)
    {
        var isOpen = !Data.DataManager.Instance.IsMenuLock(kind.Lock) && kind.HasRecord && !kind.HasEnded;
        for (var day = 1; day <= kind.Days; day++)
            dots.UpdateRedDotVisibility(kind.DayBadge(day), isOpen && DayMissionRules.IsDayLit(kind, day));
    }
}
