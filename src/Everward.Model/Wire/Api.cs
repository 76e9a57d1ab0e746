namespace Everward.Model.Wire;

/// <summary>The names that client and server agree on. Misspellings are part of the protocol.</summary>
public static class Api
{
    /// <summary>How the server writes a date and time.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Endpoint paths. Every request is a POST of a URL-encoded form.</summary>
    public static class Url
    {
        public const string GetVersion = "/api/game_info.php";
        public const string Login = "/api/login.php";
        public const string UserProc = "/api/user_proc.php";
        public const string UserProcSync = "/api/user_proc_sync.php";
        public const string UserInfo = "/api/user_info.php";
        public const string RankInfo = "/api/rank.php";
        public const string RankPvPInfo = "/api/pvprank.php";
        public const string RankFishingInfo = "/api/fishingrank.php";
        public const string GuildRankInfo = "/api/guildrank.php";
        public const string PostList = "/api/post_list.php";
        public const string StoreList = "/api/shop_list.php";
        public const string GuildListInfo = "/api/guild_list.php";
        public const string GuildJoin = "/api/guild_join.php";
        public const string TimeInfo = "/api/time_info.php";
        public const string PayProc = "/api/pay_proc.php";
        public const string CouponProc = "/api/coupon_proc.php";
        public const string DrawProc = "/api/draw_proc.php";
        public const string PvpInfo = "/api/pvp_info.php";
        public const string PvpProc = "/api/pvp_proc.php";
    }

    /// <summary>Header names, then the form fields that several endpoints share.</summary>
    public static class Param
    {
        public const string Auth = "Authorization";
        public const string Version = "Version";
        public const string Language = "Language";
        public const string GameKey = "GameKey";

        /// <summary>The same for every repeat of a request, so that the server books it once and replays its reply.</summary>
        public const string RequestId = "Request-Id";

        public const string UserId = "userid";
        public const string Uuid = "uuid";
        public const string Type = "type";
        public const string NickName = "nickname";
        public const string Stage = "stage";
        public const string MaxStage = "maxstage";
        public const string Code = "code";
        public const string Read = "read";
        public const string Data = "data";
        public const string LogMessage = "log_msg";
        public const string LogValue = "log_value";
        public const string TimeKey = "Key";

        /// <summary>The request counter, which orders overlapping saves. It is not a time.</summary>
        public const string Counter = "serverTime";
    }

    /// <summary>Values of a reply's <c>status</c>.</summary>
    public static class Status
    {
        public const string Success = "SUCESS";
        public const string Fail = "FAIL";
    }
}
