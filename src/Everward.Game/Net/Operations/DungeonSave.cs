using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Net.Operations;

/// <summary>The outcome of a dungeon run or of a sweep.</summary>
/// <param name="MissionCode">The dungeon's kind, such as "DungeonStone".</param>
/// <param name="checkItem">The rewards, already granted.</param>
public sealed record DungeonSave(string MissionCode, DBData.IsRecevieCheck checkItem)
{
    public MissionResult? missionResult { get; init; }

    /// <summary>Whether a ticket was used.</summary>
    public bool isTicket { get; init; }

    /// <summary>The tickets left.</summary>
    public int ticketCount { get; init; }

    /// <summary>The runs rewarded: more than one only for a sweep.</summary>
    public int rewardCount { get; init; } = 1;

    public bool isSweep { get; init; }

    /// <summary>Whether the dungeon's level went up.</summary>
    public bool refresh { get; init; }

    /// <summary>Names the level in the server's log.</summary>
    public string dungeonLv { get; init; } = "";

    /// <summary>The damage dealt to the world boss or in the guild competition. Other dungeons have none.</summary>
    public BigDouble score { get; init; }

    /// <summary>How often that boss powered up.</summary>
    public int upgradeCount { get; init; }
}
