/*
 * Carries ranking lists and arena data from the server's replies. RankingInfo holds one list for
 * each ranking, whose rows share their fields through RankRow; Pvp adds the player's identifier
 * and skill slots. An arena fight uses two further replies: PvpUser brings the opponent, and
 * PvpResultInfo the change in points.
 */
using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>The reply to a ranking request, and to the periodic full save.</summary>
    public sealed record RankingInfo : BaseData
    {
        /// <summary>The number of mails waiting.</summary>
        public string post_count { get; set; } = "";

        public string pvp_week_refresh { get; set; } = "";
        /// <summary>
        /// Null when the reply has no entry for the player, unlike the lists, which start empty.
        /// </summary>
        public MyRank? myrank { get; set; }
        public List<Stage> stagerank { get; set; } = [];
        public List<WorldBoss> worldbossrank { get; set; } = [];
        public List<Pvp> pvprank { get; set; } = [];
        public List<Fishing> fishingrank { get; set; } = [];
        public List<Newbie> newbierank { get; set; } = [];
    }

    /// <summary>One player in a ranking.</summary>
    public abstract record RankRow
    {
        public string nick { get; set; } = "";
        public string rank { get; set; } = "";

        /// <summary>The ranked score.</summary>
        public string max { get; set; } = "";

        public string exp { get; set; } = "";
        public string gname { get; set; } = "";

        /// <summary>Arena points, which pick the tier image.</summary>
        public string point { get; set; } = "";

        public List<UseSkin> skin_item { get; set; } = [];
    }

    /// <summary>
    /// Adds no fields to RankRow, but record equality includes the type, so a Stage never equals a
    /// Newbie with the same values.
    /// </summary>
    public sealed record Stage : RankRow;

    public sealed record WorldBoss : RankRow;

    public sealed record Fishing : RankRow;

    public sealed record Newbie : RankRow;

    public sealed record Pvp : RankRow
    {
        public string useridx { get; set; } = "";
        /// <summary>
        /// Six slots, as many as PresetSetting.SlotCount, and empty text when the reply gives none.
        /// </summary>
        public string skillslot1 { get; set; } = "";
        public string skillslot2 { get; set; } = "";
        public string skillslot3 { get; set; } = "";
        public string skillslot4 { get; set; } = "";
        public string skillslot5 { get; set; } = "";
        public string skillslot6 { get; set; } = "";
    }

    public sealed record PvpUser : BaseData
    {
        /// <summary>
        /// Stays null when the reply brings no opponent, so check it before reading the fields.
        /// </summary>
        public PvpUserInfo? pvp_user { get; set; }
    }

    /// <summary>An arena opponent.</summary>
    public sealed record PvpUserInfo
    {
        public string nick { get; set; } = "";
        public string pvp_user_rank { get; set; } = "";
        public string pvp_user_point { get; set; } = "";
        public double user_exp { get; set; }
        public double user_maxstage { get; set; }
        /// <summary>
        /// The snapshots that the opponent's copy is built from, in lists under keys such as
        /// ConfigData.PvpList. May be null.
        /// </summary>
        public ConfigData? config { get; set; }
        public List<UseSkin> skin_item { get; set; } = [];
    }

    /// <summary>
    /// Marked for MessagePack, unlike the other replies here. The value is a signed change, not a
    /// new total: 12 adds to the score and -8 lowers it.
    /// </summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record PvpResultInfo : BaseData
    {
        /// <summary>The points won or lost by the fight.</summary>
        public int pvp_updownpoint { get; set; }
    }
}
