using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Data;

// What the server last said: header fields, and the lists that screens load on demand.
public sealed partial class DataManager
{
    public DBData.Lock? Lock { get; set; }
    public DBData.GuildInfo? GuildUser { get; set; }
    public DBData.GuildListInfo? GuildListInfo { get; set; }
    public DBData.MyRank? MyRank { get; set; }

    /// <summary>The arena opponent's stored build.</summary>
    public DBData.PvpUserInfo? PvpUserInfoData { get; set; }

    public List<DBData.Stage> StageRank { get; set; } = [];
    public List<DBData.WorldBoss> WorldBossRank { get; set; } = [];
    public List<DBData.Pvp> PvpRank { get; set; } = [];
    public List<DBData.Pvp> PvpDetailRank { get; set; } = [];
    public List<DBData.Fishing> FishingRank { get; set; } = [];
    public List<DBData.Guild> GuildRank { get; set; } = [];
    public List<DBData.Guild> GuildRank2 { get; set; } = [];
    public List<DBData.Store> StoreList { get; set; } = [];

    /// <summary>The server's time in its latest reply: the clock of timers and of the offline reward.</summary>
    public string sTime { get; set; } = "";

    /// <summary>The last save as of the latest reply; the offline reward after a pause counts from it.</summary>
    public string lastDate { get; set; } = "";

    /// <summary>The last save as of the full load; the offline reward at start counts from it.</summary>
    public string TitlelastDate { get; set; } = "";

    /// <summary>Not a time: the request counter, raised before every request.</summary>
    public int serverTime { get; set; }

    /// <summary>The date of the last daily reset.</summary>
    public string refreshDate { get; set; } = "";

    public string shop_day_refresh { get; set; } = "";
    public string shop_week_refresh { get; set; } = "";
    public string shop_month_refresh { get; set; } = "";
    public string shop_time { get; set; } = "";
    public string pvp_day_refresh { get; set; } = "";
    public string pvp_week_refresh { get; set; } = "";

    /// <summary>The server's weekday, 0 (Sunday) to 6.</summary>
    public int yoil { get; set; }

    public string server_Version { get; set; } = "";
    public string test_Version { get; set; } = "";
    public string Change_Device { get; set; } = "";

    // When each running event ends; empty when the server has named no end.
    public string EventStoreDate { get; set; } = "";
    public string EventPassDate { get; set; } = "";
    public string EventAttend { get; set; } = "";
    public string EventDate { get; set; } = "";
    public string RoutineEventDate { get; set; } = "";
    public string EventDungeon { get; set; } = "";
    public string EventTowerDungeon { get; set; } = "";
    public string hotTime { get; set; } = "";

    /// <summary>"Y" while the server holds the ranked contents closed.</summary>
    public string ContentLock { get; set; } = "";

    /// <summary>The points won or lost in the latest arena fight.</summary>
    public int pvp_updownpoint { get; set; }

    public bool HasRockData => Lock?.menu is not null;

    /// <summary>Whether the server has closed the menu. Without lock data every menu is open.</summary>
    public bool IsMenuLock(MenuLock menu) => Lock?.menu?.IsLocked(menu) ?? false;

    /// <summary>Decodes a MessagePack reply and takes its menu locks. A reply without any clears them.</summary>
    /// <exception cref="InvalidDataException">The body is not a compressed record of this type.</exception>
    public T SetData<T>(byte[] body) where T : DBData.BaseData
    {
        var reply = ReplyCodec.Unpack<T>(body);
        Lock = reply.menu_lock;
        return reply;
    }
}
