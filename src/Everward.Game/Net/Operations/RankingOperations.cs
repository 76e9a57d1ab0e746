/*
 * Posts ranking queries and keeps the replies in DataManager. Every loader ends in Load, which
 * stores the reply, publishes the notice and then calls success. The lists of players pass through
 * LoadPlayers first, which also keeps the player's own rank and the weekly PvP refresh.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Operations;

/// <summary>Loads rankings into the data holder and announces them with <see cref="NotifyInfo.Rank"/>.</summary>
public static class RankingOperations
{
    static DataManager Data => DataManager.Instance;

    extension(NetworkBehaviour api)
    {
        // Asks for the player's own entry only, and leaves the lists and pvp_week_refresh
        // untouched.
        public void LoadMyRank(RecvBool? success) =>
            Load<DBData.RankingInfo>(
                api,
                new(Api.Url.RankInfo, new Form { { Api.Param.Read, "myrank" } }, "load_myrank"),
                success,
                ranks => Data.MyRank = ranks.myrank);

        // One reply fills three lists, so they are replaced together.
        public void LoadRank(RecvBool? success) => LoadPlayers(api, Api.Url.RankInfo, "load_rank", success, ranks =>
            (Data.StageRank, Data.WorldBossRank, Data.PvpRank) = (ranks.stagerank, ranks.worldbossrank, ranks.pvprank));

        // Goes to PvpDetailRank, so the PvpRank that LoadRank stored stays as it is.
        public void LoadPvPRank(RecvBool? success) =>
            LoadPlayers(api, Api.Url.RankPvPInfo, "load_pvprank", success, ranks => Data.PvpDetailRank = ranks.pvprank);

        public void LoadFishingRank(RecvBool? success) =>
            LoadPlayers(api, Api.Url.RankFishingInfo, "load_fishingrank", success, ranks => Data.FishingRank = ranks.fishingrank);

        public void LoadGuildRank(RecvBool? success) =>
            Load<DBData.GuildRankingInfo>(api, new(Api.Url.GuildRankInfo, [], "load_guildrank"), success, ranks =>
            {
                Data.pvp_day_refresh = ranks.pvp_day_refresh;
                (Data.GuildRank, Data.GuildRank2) = (ranks.guildrank, ranks.guildrank2);
            });
    }

    /// <summary>
    /// MyRank is shared: each list loaded this way overwrites it, so after LoadFishingRank it holds
    /// the entry from the fishing reply.
    /// </summary>
    static void LoadPlayers(NetworkBehaviour api, string path, string tag, RecvBool? success, Action<DBData.RankingInfo> keep) =>
        Load<DBData.RankingInfo>(api, new(path, [], tag), success, ranks =>
        {
            (Data.MyRank, Data.pvp_week_refresh) = (ranks.myrank, ranks.pvp_week_refresh);
            keep(ranks);
        });

    /// <summary>
    /// The order matters: listeners and the success callback read the rankings from the data
    /// holder, so keep has to run before both.
    /// </summary>
    static void Load<T>(NetworkBehaviour api, Request request, RecvBool? success, Action<T> keep) where T : DBData.BaseData =>
        api.Transport.SendPostFromJson<T>(request, ranks =>
        {
            keep(ranks);
            EventBus.Publish(NotifyInfo.Rank);
            success?.Invoke(true);
        });
}
