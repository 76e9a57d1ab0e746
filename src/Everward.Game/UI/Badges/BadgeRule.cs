namespace Everward.Game.UI.Badges;

/// <summary>
/// The rules that light red dots, in the order of a full recount. Each is supplied by its feature. The last few are run only
/// by a caller that names them: no recount sees them.
/// </summary>
public enum BadgeRule
{
    RedDotStatUpgrade,
    RedDotLevelStatUpgrade,
    RedDotSkill,
    RedDotArtifact,
    RedDotGreed,
    RedDotGachaTicket,
    RedDotOrb,
    RedDotCollection,
    RedDotEventFishing,
    RedDotSorvand,
    RedDotSorvandTower,
    RedDotRune,
    RedDotVoid,
    RedDotDayQuest,
    RedDotWeekQeust,
    RedDotRepeatQuest,
    RedDotStagePass,
    RedDotLevelPass,
    RedDotEventPass,
    RedDotAttend,
    RedDotEventAttend,
    RedDotNewbieQuest,
    RedDotAchieveQuest,
    RedDotEventQuest,
    RedDotGuildQuest,
    RedDotCostume,
    RedDotPvp,
    RedDotSpiritPatch,
    RedDotNameTag,
    RedDotTimeStore,
    RedDotInventory,

    RedDotEventTower,
    RedDotEventDungeon,
}
