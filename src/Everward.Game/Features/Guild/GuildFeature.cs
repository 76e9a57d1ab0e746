using Everward.Game.Data;
using Everward.Game.Features.Guild.Missions;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild;

/// <summary>Plugs the guild window and the badge of its missions into the main screen.</summary>
sealed class GuildFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIGuild, () => new UIPopup_Guild());
        main.Badge(BadgeRule.RedDotGuildQuest, dots => dots.UpdateRedDotVisibility(RedDots.Guild + "DailySub", HasClaimableMission()));
    }

    /// <summary>
    /// A mission waits for a member whose missions are open. The settling of the rankings holds back the claim, not the
    /// badge: what has been earned is still there to be taken once it is over. The badge asks the claim's own test, which
    /// reads a row's record by its goal type as mission progress counts it, so that the dot lights exactly while the claim pays.
    /// </summary>
    static bool HasClaimableMission()
    {
        var data = DataManager.Instance;
        return !Gates.IsStageLocked("GuildMenu") && GuildRules.IsMember() && !data.IsMenuLock(MenuLock.GUILD_MISSION_LOCK)
            && GuildRules.IsPastGate(data.GuildUser, data.sTime)
            && UISub_GuildMission.isRecevieQuestCleck(UISub_GuildMission.GuildQuestList, data.GuildMissionList, Core.Messages.Receive.GuildQuest);
    }
}
