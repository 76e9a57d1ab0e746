namespace Everward.Game.Data.Missions;

/// <summary>Published on the bus when a report leaves a mission of this set complete and unclaimed.</summary>
public enum MissionBadge
{
    Daily,
    Weekly,
    Event,
    Guild,
    NameTag,
    TimeStore,
}
