using System.Globalization;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Greed;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// The guild raid's party, prices and sweeps. Each run of a day costs one ticket more than the one before, up to a cap; a
/// swept run draws relic shards instead of the level's first-clear goods.
/// </summary>
public static class RaidRules
{
    public const int MostMembers = 5;
    public const int MostSweepRuns = GreedRules.MostSweepRuns;
    public const string ResetTicket = "RaidResetTicket";

    static DungeonKind Kind => DungeonKinds.GuildRaid;

    static DataManager Data => DataManager.Instance;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>The highest price of one run.</summary>
    public static int TicketMax => (int)Constants.Value(Kind.CostCap);

    /// <summary>The shard draws that one swept run makes.</summary>
    public static double DrawsPerRun => Constants.Value("GuildRaidReward");

    public static int OwnedTickets => (int)Math.Clamp(Kind.Ticket?.Count ?? 0, 0, int.MaxValue);

    public static double ResetTickets => Data.GachaItemList.Find(item => item.Code == ResetTicket)?.Count ?? 0;

    static int FirstPrice => (int)Math.Min(Kind.Record.today + 1, int.MaxValue);

    public static int SweepMax => Math.Min(GreedRules.CalculateSteps(FirstPrice, OwnedTickets, TicketMax), MostSweepRuns);

    public static int SweepCost(int runs) => GreedRules.CalculateSum(FirstPrice, runs, TicketMax);

    /// <summary>The level whose shards a sweep pays: the one on show once cleared, else the last cleared one.</summary>
    public static int RewardLevel(int shown)
    {
        var top = Kind.LevelCount;
        return shown > top ? top : shown >= Kind.Record.stage ? shown - 1 : shown;
    }

    /// <summary>
    /// The guild's members who can fight beside the player: not himself, and only those with a stat snapshot and a look,
    /// best competition score first. Picks are carried over by member from <paramref name="previous"/>, so that a reload of
    /// the guild list keeps them.
    /// </summary>
    public static List<DBData.guild_member> Candidates(IEnumerable<DBData.guild_member> members, IEnumerable<DBData.guild_member>? previous)
    {
        var own = Data.Account.idx.ToString(CultureInfo.InvariantCulture);
        var picked = (previous ?? []).Where(member => member.isSelect).Select(member => member.user_idx).ToHashSet();
        var kept = members
            .Where(member => member.user_idx.Length > 0 && member.user_idx != own && member.config is not null && member.skin_item is { Count: > 0 })
            .OrderByDescending(member => BigDouble.ParseOrZero(member.guildcompete_max))
            .ToList();
        foreach (var member in kept) member.isSelect = member.isSelect || picked.Contains(member.user_idx);

        // A guild that shrank may leave more picks than a party holds: the best scores keep theirs.
        foreach (var extra in kept.Where(member => member.isSelect).Skip(MostMembers)) extra.isSelect = false;
        return kept;
    }

    public static int PickedCount(IEnumerable<DBData.guild_member>? candidates) => candidates?.Count(member => member.isSelect) ?? 0;

    /// <summary>Picks or drops a member; false, changing nothing, when the party is full and he is not in it.</summary>
    public static bool TogglePick(IReadOnlyList<DBData.guild_member> candidates, DBData.guild_member pressed)
    {
        if (PickedCount(candidates) >= MostMembers && !pressed.isSelect) return false;

        if (candidates.FirstOrDefault(member => member.user_idx == pressed.user_idx) is { } found) found.isSelect = !found.isSelect;
        return true;
    }

    /// <summary>The members handed to the raid, in the picker's order.</summary>
    public static List<DBData.guild_member> Party(IEnumerable<DBData.guild_member>? candidates) =>
        [.. (candidates ?? []).Where(member => member.user_idx.Length > 0 && member.isSelect)];

    /// <summary>The shard draws of a sweep: one per run times the draws of a run, rounded up; a draw that finds nothing is left out.</summary>
    public static List<DBData.GoodsItem> SweepDraws(int level, int runs)
    {
        var drawn = new List<DBData.GoodsItem>();
        if (Kind.RowOf(level) is not GuildRaidInfo row) return drawn;

        for (var draws = 0; DrawsPerRun * runs > draws; draws++)
            if (DungeonRewards.DungeonGuildRaidRewardItem(row) is { } line) drawn.Add(line);
        return drawn;
    }

    public static bool CanPaySweep(int runs) =>
        Kind.Ticket is { } ticket && Kind.HasRisingCost && ticket.Count - SweepCost(runs) >= 0;

    /// <summary>Takes the price of a sweep and counts its runs; false, changing nothing, if it cannot be paid.</summary>
    public static bool PaySweep(int runs)
    {
        if (runs < 1 || !CanPaySweep(runs)) return false;

        var record = Kind.Record;
        Kind.Ticket!.Count -= SweepCost(runs);
        record.today += runs;
        record.total += runs;
        return true;
    }

    public static bool CanReset => ResetTickets > 0 && Kind.Record.today > 0;

    /// <summary>Spends a reset ticket on today's count; false, changing nothing, when there is none or nothing to reset.</summary>
    public static bool Reset()
    {
        if (!CanReset) return false;

        Data.GachaItemList.Find(item => item.Code == ResetTicket)!.Count -= 1;
        Kind.Record.today = 0;
        return true;
    }

    /// <summary>Whether the level's first-clear goods have been taken.</summary>
    public static bool IsFirstClearTaken(int level)
    {
        var record = Kind.Record;
        var isOpen = (level == 1 && record.value2 == 0) || (record.value2 == level && level <= Kind.LevelCount);
        return !isOpen && record.stage >= level;
    }
}
