using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Attendance;

/// <summary>Plugs the attendance books into the main screen, with a badge for each while a day waits to be claimed.</summary>
sealed class AttendanceFeature : IFeature
{
    public const string StandardBadge = RedDots.Attend + "Default", EventBadge = RedDots.Attend + "Event";

    static DataManager Data => DataManager.Instance;

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIDay, () => new UIPopup_Attendance());
        // A server lock on the standard book holds back the claim, not the day that waits, as its cells show too.
        main.Badge(BadgeRule.RedDotAttend, dots => dots.UpdateRedDotVisibility(StandardBadge, AttendanceRules.HasDayToClaim(Data.AttendData)));
        main.Badge(BadgeRule.RedDotEventAttend, dots => dots.UpdateRedDotVisibility(EventBadge,
            !Data.IsMenuLock(MenuLock.EVENT_ATTEND_LOCK) && !AttendanceRules.IsEventOver
            && AttendanceRules.HasDayToClaim(Data.EventAttendData)));
        main.On(NotifyInfo.Attendance, () => RedDotManager.Instance.Recount(BadgeRule.RedDotAttend, BadgeRule.RedDotEventAttend));
    }
}
