/*
 * Sends guild requests and applies the parts of the replies that matter locally. Joining, editing,
 * breaking up and acting on players go through Send, which reports success and ignores the reply's
 * body. Founding has its own path because it costs dia: the local payment is compared with the
 * server's balance, and a difference is reported and followed by a new save.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Operations;

/// <summary>The server keeps the guilds; every reply's header brings the player's own membership.</summary>
public static class GuildOperations
{
    /// <summary>In dia. The screen checks it, the server books it, and the reply takes it from the local goods.</summary>
    public static double FoundingPrice => TableManager.Instance.CommonData.GuildFoundingPrice;

    /// <summary>
    /// Counted as string.Length counts, in UTF-16 units, so many emoji take two.
    /// </summary>
    const int MaxTextLength = 80;

    static DataManager Data => DataManager.Instance;

    extension(NetworkBehaviour api)
    {
        // The list is stored before success is called, so the callback can read it from the data
        // holder.
        public void LoadGuildList(RecvBool? success) =>
            api.Transport.SendPostFromJson<DBData.GuildListInfo>(new(Api.Url.GuildListInfo, [], "load_guild"), list =>
            {
                Data.GuildListInfo = list;
                success?.Invoke(true);
            });

        /// <summary>Applies ("guild_join") or withdraws the application ("guild_cancel").</summary>
        public void GuildJoin(RecvBool? complete, string gidx, string type) =>
            Send(api, complete, type, "GuildJoin", new Form { { "gidx", gidx } });

        public void GuildCreate(RecvBool? complete, GuildProfile profile)
        {
            // Marks a request as in flight. The reply clears the mark at once, unlike a draw,
            // which leaves it set for the save that follows.
            Data.isNetworkConnect = true;
            api.Transport.SendPost<DBData.GuildResult>(RequestOf("guild_create", "GuildCreate", FieldsOf(profile)), reply =>
            {
                Data.isNetworkConnect = false;
                // Has to come before Refresh.Goods, so that the refresh sees the balance after the
                // payment.
                PayForFounding(api, reply.dia);
                EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.GuildCoin, false);
                Refresh.Goods();
                complete?.Invoke(true);
            });
        }

        // Sends the whole profile, so the caller must also fill in the values that stay the same.
        public void GuildInfoChange(RecvBool? complete, GuildProfile profile) =>
            Send(api, complete, "guild_infochange", "GuildInfoChange", FieldsOf(profile));

        public void GuildBreak(RecvBool? complete, string gidx, string type = "guild_break") =>
            Send(api, complete, type, "GuildBreak", new Form { { "gidx", gidx } });

        /// <summary>
        /// Acts on a player: "guild_accept", "guild_disaccpet", "guild_ben" (expel), "guild_masterchange", or
        /// "guild_secession" with the player's own index to leave.
        /// </summary>
        public void GuildProc(RecvBool? complete, string gidx, string type, string user_idx) =>
            Send(api, complete, type, type, new Form { { "gidx", gidx }, { "user_idx", user_idx } });
    }

    /// <summary>
    /// With 5,000 dia and a price of 1,000, a server balance of 4,000 matches and nothing more
    /// happens. If the server says 3,900, the local balance stays at 4,000, the difference is
    /// reported and ReSaveSystem is called.
    /// </summary>
    static void PayForFounding(NetworkBehaviour api, double serverDia)
    {
        // Read first, because Deduct lowers the balance and the report needs the amount before it.
        var before = Data.Goods.Dia;
        if (Payment.Deduct(MoneyType.Dia, FoundingPrice, serverDia)) return;

        api.SendToIngameTelegram(FormattableString.Invariant(
            $"다이아 길드생성 오류\n현재 다이아 : {before}\n서버 다이아 : {serverDia}\n클라이언트 다이아 : {Data.Goods.Dia}\n서버인덱스: {Data.serverTime}"));
        api.ReSaveSystem();
    }

    static void Send(NetworkBehaviour api, RecvBool? complete, string type, string log, Form fields) =>
        api.Transport.SendPost<DBData.BaseData>(RequestOf(type, log, fields), _ => complete?.Invoke(true));

    /// <summary>
    /// The log text is used twice: posted as the message and given to the request as its tag.
    /// </summary>
    static Request RequestOf(string type, string log, Form fields) =>
        new(Api.Url.GuildJoin, new Form { { Api.Param.Type, type }, fields, { Api.Param.LogMessage, log } }, log);

    static Form FieldsOf(GuildProfile profile) => new()
    {
        { "guild_name", profile.Name },
        { "guild_image", profile.Image },
        { "guild_jointype", profile.JoinType },
        { "guild_notice", TrimTo80Chars(profile.Notice) },
        { "guild_info", TrimTo80Chars(profile.Info) },
        { "guild_limitstage", profile.LimitStage },
    };

    /// <summary>
    /// A text of 95 characters keeps its first 80, and an empty one passes unchanged. The text must
    /// not be null, since its length is read.
    /// </summary>
    static string TrimTo80Chars(string text) => text.Length <= MaxTextLength ? text : text[..MaxTextLength];
}
