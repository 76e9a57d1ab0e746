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

        var record = Kind.Record;
        new RunBooks(Kind, runs, Kind.SweepCost(runs), RewardsOf(runs))
        {
            Distance = record.value2,
            IsSweep = true,
            // A dash has no levels to name.
            LogLevel = LogLevel ?? (Kind.Content.ScoresDistance ? "1" : $"{record.stage - 1}"),
            Score = Kind.BestScore?.Invoke() ?? 0,
        }.Settle(granted =>
        {
            if (granted.item.Count > 0) UIControlManager.Instance.ViewGetToast(granted.item);
            saved();
        });
    }
}
