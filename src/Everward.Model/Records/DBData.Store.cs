using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    public sealed record StoreInfo : BaseData
    {
        public List<Store> data { get; set; } = [];
        public string shop_time { get; set; } = "";
        public string shop_day_refresh { get; set; } = "";
        public string shop_week_refresh { get; set; } = "";
        public string shop_month_refresh { get; set; } = "";
    }

    /// <summary>One store entry with the player's purchases of it. Its table row has the same <c>gcode</c>.</summary>
    public sealed record Store
    {
        public string idx { get; set; } = "";
        public string price { get; set; } = "";

        /// <summary>Where the goods go: "post" for the mailbox; "nick" marks a nickname change.</summary>
        public string ret { get; set; } = "";

        /// <summary>"true" when the entry can be bought.</summary>
        public string buystatus { get; set; } = "";

        /// <summary>The purchase limit.</summary>
        public string uncnt { get; set; } = "";

        public string gcode { get; set; } = "";

        /// <summary>"v" sells one unit at a time.</summary>
        public string ptype { get; set; } = "";

        public List<GoodsItem> item { get; set; } = [];
        public string buymsg { get; set; } = "";
        public int buycount { get; set; }
    }

    /// <summary>The reply to a purchase. The amounts are the player's totals after paying.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record BuyStoreResult : BaseData
    {
        public double cash_coin { get; set; }
        public double mileage { get; set; }
        public double dia { get; set; }
        public double skill_dust { get; set; }
        public double event_coin { get; set; }
        public double guild_coin { get; set; }
        public double title_coin { get; set; }
        public string gpa_idx { get; set; } = "";
        public string ret_type { get; set; } = "";

        /// <summary>The key of the currency paid with.</summary>
        public string buytype { get; set; } = "";

        public string gcode { get; set; } = "";
        public string untype { get; set; } = "";
        public List<GoodsItem> item { get; set; } = [];
    }

    /// <summary>The reply to a draw. Counters and amounts are the player's totals after it.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record DrawGacha : BaseData
    {
        public double draw_weapon { get; set; }
        public double draw_armor { get; set; }
        public double draw_shoes { get; set; }
        public double draw_gloves { get; set; }
        public double draw_equip { get; set; }
        public double draw_skill { get; set; }
        public double draw_orb { get; set; }
        public double dia { get; set; }
        public double gachaweapon_coin { get; set; }
        public double gachaequip_coin { get; set; }
        public double gachaskill_coin { get; set; }
        public double gachaorb_coin { get; set; }

        /// <summary>What was drawn, in order.</summary>
        public List<string> items { get; set; } = [];
    }

    public sealed record PostInfo : BaseData
    {
        public List<Post> data { get; set; } = [];
    }

    /// <summary>One mail.</summary>
    public sealed record Post
    {
        public string idx { get; set; } = "";
        public string title { get; set; } = "";
        public string enddate { get; set; } = "";
        public List<GoodsItem> item { get; set; } = [];
    }
}
