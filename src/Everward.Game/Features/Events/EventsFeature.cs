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
        // The newcomer days have no lock of their own; while the server locks the seven-day event its days keep their dots.
        if (kind == DayEvent.Routine && !kind.HasEnded && Data.DataManager.Instance.IsMenuLock(kind.Lock)) return;

        for (var day = 1; day <= kind.Days; day++)
            dots.UpdateRedDotVisibility(kind.DayBadge(day), !kind.HasEnded && DayMissionRules.IsDayLit(kind, day));
    }
}
