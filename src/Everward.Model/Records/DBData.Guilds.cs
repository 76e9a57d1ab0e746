/*
 * Carries guild data from the server's replies to the screens: rankings, search results, the
 * player's own guild with its members and applicants, and the result of founding one. The replies
 * extend BaseData and hold lists of plain rows, and members and applicants share their fields
 * through GuildPlayer. The property names double as the serialized keys, so renaming one changes
 * what is read and written. GuildResult alone is marked for MessagePack.
 */
using System.Text.Json.Serialization;
using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>
    /// Both lists use the same row type, so a row does not tell which ranking it came from; only
    /// the list that holds it does.
    /// </summary>
    public sealed record GuildRankingInfo : BaseData
    {
        public string pvp_day_refresh { get; set; } = "";
        public List<Guild> guildrank { get; set; } = [];
        public List<Guild> guildrank2 { get; set; } = [];
    }

    /// <summary>One guild in a ranking.</summary>
    public sealed record Guild
    {
        public string gg_idx { get; set; } = "";
        /// <summary>
        /// Kept as text like most numbers here, so it must be parsed before sorting: as plain text,
        /// "10" comes before "9".
        /// </summary>
        public string rank { get; set; } = "";
        public string name { get; set; } = "";
        public string exp { get; set; } = "";
        public string guildcompete { get; set; } = "";
        public string image { get; set; } = "";
        public string membercount { get; set; } = "";
        public int limitstage { get; set; }
        public string regdate { get; set; } = "";
    }

    /// <summary>
    /// A list that the reply leaves out stays empty instead of null, so it can be looped over
    /// without a check.
    /// </summary>
    public sealed record GuildListInfo : BaseData
    {
        /// <summary>The guilds found, or the player's own.</summary>
        public List<guild_info> guild_info { get; set; } = [];

        public List<guild_member> guild_member { get; set; } = [];
        public List<guild_wait> guild_wait { get; set; } = [];

        /// <summary>The members whose copies fight in the raid.</summary>
        public List<guild_member> guild_dungeon { get; set; } = [];
    }

    public sealed record guild_info
    {
        public string name { get; set; } = "";

        /// <summary>The emblem.</summary>
        public string image { get; set; } = "";

        public string membercount { get; set; } = "";
        public string maxcount { get; set; } = "";

        /// <summary>The joining mode.</summary>
        public string join { get; set; } = "";

        public string regdate { get; set; } = "";
        public string info { get; set; } = "";
        public string gchannel { get; set; } = "";
        public string notice { get; set; } = "";
        public string gidx { get; set; } = "";

        /// <summary>The stage that a player needs to join.</summary>
        public int limitstage { get; set; }

        public double gexp { get; set; }
        /// <summary>
        /// Text beside a numeric twin: setting one does not update the other, so code that changes
        /// either must set both.
        /// </summary>
        public string gguildcompete { get; set; } = "";
        public double gguildcompete_num { get; set; }

        /// <summary>
        /// The serializer skips this mark, so it is false after each parse. It still counts in
        /// record equality and in the hash code.
        /// </summary>
        [JsonIgnore]
        public bool isSelect { get; set; }
    }

    /// <summary>What is known of a member and of an applicant alike.</summary>
    public abstract record GuildPlayer
    {
        public string nick { get; set; } = "";
        public string user_idx { get; set; } = "";
        public string worldboss { get; set; } = "";
        public string maxstage { get; set; } = "";
        public string gstatus { get; set; } = "";
        public int gcontri { get; set; }
        public int gcontri_day { get; set; }
        public double exp { get; set; }
        public string guildcompete { get; set; } = "";
        public string guildcompete_max { get; set; } = "";
        public string gregdate { get; set; } = "";
        public string lastdate { get; set; } = "";
        public string gidx { get; set; } = "";
        /// <summary>
        /// Lists compare by reference in record equality, so two players with equal values but
        /// separate lists are not equal. Match players by an identifier instead.
        /// </summary>
        public List<UseSkin> skin_item { get; set; } = [];
    }

    public sealed record guild_member : GuildPlayer
    {
        /// <summary>
        /// Null when the reply carries no snapshot, so check it before building a copy of the
        /// member.
        /// </summary>
        public ConfigData? config { get; set; }
        public int order { get; set; }

        [JsonIgnore]
        public bool isSelect { get; set; }
    }

    /// <summary>An applicant.</summary>
    public sealed record guild_wait : GuildPlayer;

    /// <summary>The reply to founding a guild.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record GuildResult : BaseData
    {
        /// <summary>The diamonds left after paying.</summary>
        public double dia { get; set; }
    }
}
