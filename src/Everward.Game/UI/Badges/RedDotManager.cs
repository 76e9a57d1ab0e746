using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Tick;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;

namespace Everward.Game.UI.Badges;

/// <summary>
/// Knows which red dots are lit. The state is kept by key and not on widgets, so a panel that has never been built still
/// lights its menu button.
/// </summary>
public sealed class RedDotManager : Singletons<RedDotManager>
{
    /// <summary>Rules that only their callers run: the event contents' tabs keep what they showed through a recount.</summary>
    static readonly BadgeRule[] OnCallOnly = [BadgeRule.RedDotEventTower, BadgeRule.RedDotEventDungeon];

    readonly Dictionary<BadgeRule, Action<RedDotManager>> rules = [];
    readonly HashSet<string> leaves = [];
    HashSet<string> parents = [];

    public void Register(BadgeRule id, Action<RedDotManager> rule) => rules.Add(id, rule);

    public bool IsRegistered(BadgeRule id) => rules.ContainsKey(id);

    /// <summary>The keys that rules have lit, parents aside.</summary>
    public IReadOnlyList<string> LitKeys => [.. leaves];

    public bool AreRedDotsActive(string key) => leaves.Contains(key) || parents.Contains(key);

    /// <summary>Sets a key and rolls up its parents. A parent itself cannot be set.</summary>
    public void UpdateRedDotVisibility(string key, bool isVisible)
    {
        if (RedDots.Parents.Contains(key) || !(isVisible ? leaves.Add(key) : leaves.Remove(key))) return;

        parents = [.. RedDots.Parents.Where(parent => leaves.Any(leaf => leaf.Contains(parent, StringComparison.Ordinal)))];
    }

    /// <summary>Runs these rules, after a change that they may see.</summary>
    public void Recount(params IEnumerable<BadgeRule> ids)
    {
        foreach (var id in ids) rules.GetValueOrDefault(id)?.Invoke(this);
    }

    public void setAllRedDot()
    {
        Recount(Enum.GetValues<BadgeRule>().Except(OnCallOnly));
        DataManager.Instance.isSystemNetworkCount = 0;
    }

    /// <summary>Recounts what a minute of fighting can change.</summary>
    public void setSystemNetworkRedDot() => Recount(
    [
        BadgeRule.RedDotStatUpgrade, BadgeRule.RedDotLevelStatUpgrade, BadgeRule.RedDotDayQuest, BadgeRule.RedDotWeekQeust,
        BadgeRule.RedDotRepeatQuest, BadgeRule.RedDotNewbieQuest, BadgeRule.RedDotAchieveQuest, BadgeRule.RedDotEventQuest,
        BadgeRule.RedDotGuildQuest, BadgeRule.RedDotTimeStore, BadgeRule.RedDotSpiritPatch,
    ]);

    /// <summary>Recounts what a new day can change: the missions and the attendance books.</summary>
    public void setDayResetRedDot() => Recount(
    [
        BadgeRule.RedDotDayQuest, BadgeRule.RedDotWeekQeust, BadgeRule.RedDotAttend, BadgeRule.RedDotEventAttend,
        BadgeRule.RedDotNewbieQuest, BadgeRule.RedDotAchieveQuest, BadgeRule.RedDotEventQuest, BadgeRule.RedDotGuildQuest,
    ]);

    /// <summary>Only the server's replies know whether mail is waiting, so this badge has no rule.</summary>
    public void RedDotPost(bool isMailWaiting) => UpdateRedDotVisibility(RedDots.Post, isMailWaiting);

    protected override void OnCreate()
    {
        this.On(TickEvent.RecountAllBadges, setAllRedDot);
        this.On(TickEvent.RecountPeriodicBadges, setSystemNetworkRedDot);
        this.On(NetNotice.DayReset, setDayResetRedDot);
        this.On(NetNotice.MailWaiting, () => RedDotPost(true));
        RecountOn(NetNotice.ArtifactGained, BadgeRule.RedDotArtifact, BadgeRule.RedDotGreed);
        RecountOn(NetNotice.CostumeObtained, BadgeRule.RedDotCostume);
        RecountOn(MissionBadge.Daily, BadgeRule.RedDotDayQuest);
        RecountOn(MissionBadge.Weekly, BadgeRule.RedDotWeekQeust);
        RecountOn(MissionBadge.Event, BadgeRule.RedDotEventQuest);
        RecountOn(MissionBadge.Guild, BadgeRule.RedDotGuildQuest);
        RecountOn(MissionBadge.NameTag, BadgeRule.RedDotNameTag);
        RecountOn(MissionBadge.TimeStore, BadgeRule.RedDotTimeStore);
    }

    void RecountOn<TEvent>(TEvent what, params BadgeRule[] ids) where TEvent : struct, Enum => this.On(what, () => Recount(ids));
}
