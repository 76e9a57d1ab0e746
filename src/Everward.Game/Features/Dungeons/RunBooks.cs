using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Features.Dungeons.Results;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons;

/// <summary>
/// The books of what one save settles: a run that was played, or runs swept at once. Both are charged, counted, advanced,
/// granted, reported to the missions and saved by <see cref="Settle"/>, in that order.
/// </summary>
/// <param name="Runs">Counted as runs of the day and in all, and as mission points; a fast climb's ten floors count ten.</param>
/// <param name="Cost">The tickets taken.</param>
/// <param name="Rewards">Everything granted, drawn lines included.</param>
public sealed record RunBooks(DungeonKind Kind, int Runs, double Cost, IReadOnlyList<DBData.GoodsItem> Rewards)
{
    /// <summary>How far each run went, for a kind that scores distance.</summary>
    public double Distance { get; init; }

    /// <summary>A first clear moves the record on.</summary>
    public bool IsFirstClear { get; init; }

    /// <summary>The runs were swept, not played.</summary>
    public bool IsSweep { get; init; }

    /// <summary>Names the level in the server's log.</summary>
    public string LogLevel { get; init; } = "";

    public BigDouble Score { get; init; }

    public int PowerUps { get; init; }

    static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Charges, counts, advances, grants, reports and saves; <paramref name="saved"/> hears the goods granted once the save
    /// is through. Should it fail, the changes stay and go with the next one.
    /// </summary>
    /// <remarks>
    /// The missions are reported after the grant, since the grant reports name tags of its own, and the later report is the
    /// one that the save should carry.
    /// </remarks>
    public void Settle(Action<DBData.IsRecevieCheck> saved)
    {
        var (api, record, ticket) = (NetworkManager.API, Kind.Record, Kind.Ticket);
        ticket?.Count -= Cost;
        record.today += Runs;
        record.total += Runs;
        if (Kind.Content.ScoresDistance)
        {
            // A swept run scores the best run again; the mini pass follows the total.
            record.value1 += Distance * Runs;
            record.value2 = Math.Max(record.value2, Distance);
        }
        if (IsFirstClear) Advance(record);

        var granted = api.AddItems(new(), Rewards);
        var save = new DungeonSave(Kind.Name, granted)
        {
            missionResult = ReportMissions(record),
            isTicket = ticket is not null,
            ticketCount = (int)Math.Clamp(ticket?.Count ?? 0, 0, int.MaxValue),
            rewardCount = IsSweep ? Runs : 1,
            isSweep = IsSweep,
            refresh = IsFirstClear,
            dungeonLv = LogLevel,
            score = Score,
            upgradeCount = PowerUps,
        };
        api.SaveDungeonNetWork(_ => saved(granted), save);
    }

    void Advance(DBData.Dungeon record)
    {
        if (Kind.Advances == Dungeons.Advance.Stays) return;

        record.stage += Runs;
        if (Kind.Advances == Dungeons.Advance.FloorsAndFirstClear) record.value2 = record.stage;
        if (Kind.Advances == Dungeons.Advance.FloorsAndSorvance) Settlement.RaiseSorvanceLevel();
    }

    MissionResult ReportMissions(DBData.Dungeon record)
    {
        var missions = Quests.AddQuestProgressPoint(Kind.Name, Kind.CountsFloorReached ? (int)record.stage - 1 : Runs);
        if (!Kind.Content.ScoresDistance) return missions;

        foreach (var (key, list) in Quests.AddQuestProgressPoint(GoalTypes.EventTotal, (int)record.value1)) missions[key] = list;
        return missions;
    }
}
