using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Login : BaseData
    {
        public string token { get; set; } = "";
        public string useridx { get; set; } = "";

        /// <summary>Empty until the player has chosen one.</summary>
        public string nick { get; set; } = "";

        /// <summary>"N" until the player has seen the intro story.</summary>
        public string startgame { get; set; } = "";

        /// <summary>Any status but "FAIL" passes, yet a login that names no player or carries no token is of no use.</summary>
        public bool Succeeded() =>
            !status.Equals("FAIL", StringComparison.OrdinalIgnoreCase) && token.Length > 0 && useridx.Length > 0;
    }

    /// <summary>The player's whole state.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record UserInfo : BaseData
    {
        public Goods money { get; set; } = [];
        public Account user { get; set; } = new();
        public Item item { get; set; } = new();
        public MyRank? myrank { get; set; }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Account
    {
        public int idx { get; set; }
        public string nick { get; set; } = "";
        public string site { get; set; } = "";
        public string tester { get; set; } = "";
        public string block { get; set; } = "";

        /// <summary>"Y" when the player owns the advertisement removal.</summary>
        public string ad_block { get; set; } = "";

        public string chat_block { get; set; } = "";
        public int stage { get; set; }
        public int maxstage { get; set; }

        /// <summary>The best world-boss damage, as big-number text.</summary>
        public string worldboss { get; set; } = "";

        /// <summary>The best guild-competition score, as big-number text.</summary>
        public string guildcompete { get; set; } = "";

        public int cash { get; set; }
        public int pvp_point { get; set; }
        public int pvp_win { get; set; }
        public int pvp_lose { get; set; }
        public int draw_weapon { get; set; }
        public int draw_armor { get; set; }
        public int draw_shoes { get; set; }
        public int draw_gloves { get; set; }
        public int draw_equip { get; set; }
        public int draw_skill { get; set; }
        public int draw_orb { get; set; }
        public float fishing { get; set; }
        public float maxfishing { get; set; }
        public string chat_block_date { get; set; } = "";
    }

    /// <summary>The player's places in the rankings; the keys ending in <c>_max</c> are the scores that earned them.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record MyRank
    {
        public string stage { get; set; } = "";
        public string worldboss { get; set; } = "";
        public string pvp { get; set; } = "";
        public string worldboss_max { get; set; } = "";
        public string pvp_max { get; set; } = "";
        public string stage_max { get; set; } = "";
        public string guildrank { get; set; } = "";
        public string guildrank2 { get; set; } = "";

        /// <summary>The image name of the player's tier.</summary>
        public string tierCode { get; set; } = "";

        public string fishing { get; set; } = "";
        public string fishing_max { get; set; } = "";
    }
}
