using System.Globalization;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Main.Parts;

/// <summary>What the player's guild has earned by its places in the two guild rankings.</summary>
sealed record GuildBuff(int Rank, int Rank2, int Value, int Value2)
{
    /// <summary>None without a guild, for an applicant, and for a guild that is not ranked in both.</summary>
    public static GuildBuff? Current =>
        DataManager.Instance is { GuildUser: { gidx: not ("" or "0"), gstatus: not ("N" or "A") }, MyRank: { } ranks }
        && RewardOf(ranks.guildrank) is var (rank, value) && RewardOf(ranks.guildrank2) is var (rank2, value2)
            ? new(rank, rank2, value, value2)
            : null;

    public void Explain() =>
        UIManager.Instance.ShowToolTip(Ui.Tr("text_guild_buff_rank", Rank, Rank2), Ui.Tr("text_guild_buff_info", Value, Value2));

    static (int Rank, int Value)? RewardOf(string place) =>
        int.TryParse(place, CultureInfo.InvariantCulture, out var rank)
        && TableManager.Instance.RankRewardInfoData.GetByType("guild")
            .FirstOrDefault(row => row.rank <= rank && rank <= row.rank_max) is { } reward
            ? (rank, reward.buffValue)
            : null;
}
