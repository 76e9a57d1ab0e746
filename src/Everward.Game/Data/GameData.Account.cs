/*
 * Holds the account values that the running game reads and changes, copied once from a saved
 * record. The constructor parameter is used only in the initializers, so no link to the record
 * remains and later changes here do not touch it. There is no ToWire, so a changed value reaches a
 * saved record only when a caller copies it.
 */
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Data;

public static partial class GameData
{
    public sealed class Account(DBData.Account saved)
    {
        /// <summary>
        /// Starts from the defaults of a new record, so both constructors run the same
        /// initializers.
        /// </summary>
        public Account() : this(new DBData.Account())
        {
        }

        public int idx { get; set; } = saved.idx;
        public string nick { get; set; } = saved.nick;
        public string site { get; set; } = saved.site;
        public string tester { get; set; } = saved.tester;
        public string block { get; set; } = saved.block;

        /// <summary>"Y" when the player owns the advertisement removal.</summary>
        public string ad_block { get; set; } = saved.ad_block;

        public string chat_block { get; set; } = saved.chat_block;
        /// <summary>
        /// Kept as saved; nothing here compares it with the clock or updates chat_block by it.
        /// </summary>
        public string chat_block_date { get; set; } = saved.chat_block_date;

        /// <summary>The stage being played.</summary>
        public int stage { get; set; } = saved.stage;

        /// <summary>The highest stage reached, which is one more than the number cleared.</summary>
        public int maxstage { get; set; } = saved.maxstage;

        /// <summary>
        /// Converted from the saved form once, at construction, so callers work with numbers.
        /// </summary>
        public BigDouble worldboss { get; set; } = BigDouble.ParseOrZero(saved.worldboss);
        public BigDouble guildcompete { get; set; } = BigDouble.ParseOrZero(saved.guildcompete);

        /// <summary>The purchase total that the payback tiers read.</summary>
        public int cash { get; set; } = saved.cash;

        public int pvp_point { get; set; } = saved.pvp_point;
        public int pvp_win { get; set; } = saved.pvp_win;
        public int pvp_lose { get; set; } = saved.pvp_lose;
        public double draw_weapon { get; set; } = saved.draw_weapon;
        public double draw_armor { get; set; } = saved.draw_armor;
        public double draw_shoes { get; set; } = saved.draw_shoes;
        public double draw_gloves { get; set; } = saved.draw_gloves;
        public double draw_equip { get; set; } = saved.draw_equip;
        public double draw_skill { get; set; } = saved.draw_skill;
        public double draw_orb { get; set; } = saved.draw_orb;

        /// <summary>Today's fishing score.</summary>
        public float fishing { get; set; } = saved.fishing;

        /// <summary>
        /// Not tied to fishing: setting a higher score there leaves this value as it was.
        /// </summary>
        public float maxfishing { get; set; } = saved.maxfishing;
    }
}
