using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>
/// Saves the artifact records (artifacts and greed relics travel together) with the mission lists that a screen changed,
/// forgets the lists the server stored and recounts that screen's badge.
/// </summary>
public static class ArtifactSave
{
    public static void Send(PendingMissions missions, BadgeRule badge, Action? done = null)
    {
        var sent = missions.Snapshot();
        NetworkManager.API.SaveArtifact(_ =>
        {
            missions.Stored(sent);
            RedDotManager.Instance.Recount(badge);
            done?.Invoke();
        }, sent);
    }
}
