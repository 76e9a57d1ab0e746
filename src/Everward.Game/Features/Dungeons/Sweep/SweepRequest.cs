using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons.Sweep;

/// <summary>An offer to settle runs of a kind without fighting them.</summary>
/// <param name="Rewards">What one run pays.</param>
public sealed record SweepRequest(DungeonKind Kind, IReadOnlyList<DBData.GoodsItem> Rewards, string Title)
{
    const int MostRuns = 100;

    /// <summary>The level that the save names; by default the highest cleared one.</summary>
    public string? LogLevel { get; init; }

    public int SweepMax => (int)Math.Min(Kind.Ticket?.Count ?? 0, MostRuns);

    /// <summary>Opens the <see cref="SweepDialog"/> of the screen that is showing.</summary>
    public void Publish() => EventBus.Publish(NotifyInfo.DungeonSweep, this);

    public IReadOnlyList<DBData.GoodsItem> RewardsOf(int runs) =>
        [.. Rewards.Select(line => DBData.GoodsItem.Of(line.type, line.code, line.Amount() * runs))];

    public bool CanPay(int runs) => Kind.Ticket is not { } ticket || ticket.Count >= Kind.SweepCost(runs);

    /// <summary>
    /// Charges, counts, grants and saves; with too few tickets for the charge it does nothing, and says nothing. Should the
    /// save fail, the changes stay and go with the next one.
    /// </summary>
    public void DungeonRewardSweep(int runs, Action saved)
    {
        if (!CanPay(runs)) return;

        var (api, record, ticket) = (NetworkManager.API, Kind.Record, Kind.Ticket);
        ticket?.Count -= Kind.SweepCost(runs);
        record.today += runs;
        record.total += runs;
        var missions = QuestManager.Instance.AddQuestProgressPoint(Kind.Name, runs);
        if (Kind == DungeonKinds.Event)
        {
            // Each swept run scores the best run again; the mini pass follows the total.
            record.value1 += record.value2 * runs;
            foreach (var (key, list) in QuestManager.Instance.AddQuestProgressPoint(GoalTypes.EventTotal, (int)record.value1))
                missions[key] = list;
        }

        var granted = api.AddItems(new(), RewardsOf(runs));
        var save = new DungeonSave(Kind.Name, granted)
        {
            missionResult = missions,
            isTicket = ticket is not null,
            ticketCount = (int)(ticket?.Count ?? 0),
            rewardCount = runs,
            isSweep = true,
            dungeonLv = LogLevel ?? (Kind == DungeonKinds.Event ? "1" : $"{record.stage - 1}"),
            score = Kind.BestScore ?? 0,
        };
        api.SaveDungeonNetWork(_ =>
        {
            if (granted.item.Count > 0) UIControlManager.Instance.ViewGetToast(granted.item);
            saved();
        }, save);
    }
}
