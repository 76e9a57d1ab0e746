using System.Globalization;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Sweep;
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
    public const string ResetTicket = "RaidResetTicket";

    /// <summary>Each run of a day costs one ticket more, up to "GuildRaidTicketMax"; a swept run draws "GuildRaidReward" shards.</summary>
    public static readonly RisingPrice Price = new(DungeonKinds.GuildRaid, "GuildRaidReward",
        row => row is GuildRaidInfo raid ? DungeonRewards.DungeonGuildRaidRewardItem(raid) : null);

    static DungeonKind Kind => DungeonKinds.GuildRaid;

    static DataManager Data => DataManager.Instance;

    /// <summary>The shard draws that one swept run makes.</summary>
    public static double DrawsPerRun => Price.DrawsPerRun;

    public static double ResetTickets => Data.GachaItemList.Find(item => item.Code == ResetTicket)?.Count ?? 0;

    /// <inheritdoc cref="RisingPrice.RewardLevel"/>
    public static int RewardLevel(int shown) => Price.RewardLevel(shown);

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
