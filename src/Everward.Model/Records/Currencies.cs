/*
 * Translates between currency values and their text keys. One handwritten table holds the pairs;
 * the reverse table and the ordered list are built from it once, when the class is initialized, so
 * all three agree. An unknown currency gives an empty text and an unknown key gives
 * MoneyType.None, rather than an exception.
 */
using System.Collections.Frozen;

namespace Everward.Model.Records;

/// <summary>A currency's key names it on the wire, in reward lines, in table columns and among the icons.</summary>
public static class Currencies
{
    /// <summary>
    /// A currency left out here has an empty key, is missing from All and cannot be read back. Case
    /// counts when a key is looked up: "epicBox_coin" has a capital B, and "epicbox_coin" finds
    /// nothing.
    /// </summary>
    static readonly FrozenDictionary<MoneyType, string> Keys = new Dictionary<MoneyType, string>
    {
        [MoneyType.Exp] = "exp",
        [MoneyType.CashCoin] = "cash_coin",
        [MoneyType.Mileage] = "mileage",
        [MoneyType.Gold] = "gold",
        [MoneyType.Dia] = "dia",
        [MoneyType.Stone] = "stone",
        [MoneyType.Rune1] = "rune1",
        [MoneyType.Rune2] = "rune2",
        [MoneyType.Rune3] = "rune3",
        [MoneyType.Rune4] = "rune4",
        [MoneyType.Rune5] = "rune5",
        [MoneyType.Rune6] = "rune6",
        [MoneyType.SorvanStone] = "sorvan_stone",
        [MoneyType.TitleCoin] = "title_coin",
        [MoneyType.CostumeCoin] = "costume_coin",
        [MoneyType.Cube] = "cube",
        [MoneyType.SkillStone] = "skill_stone",
        [MoneyType.SkillDust] = "skill_dust",
        [MoneyType.VoidStone] = "void_stone",
        [MoneyType.RouletteCoin] = "roulette_coin",
        [MoneyType.EpicBoxCoin] = "epicBox_coin",
        [MoneyType.RelicsCoin] = "relics_coin",
        [MoneyType.EventCoin] = "event_coin",
        [MoneyType.EventPassCoin] = "eventpass_coin",
        [MoneyType.GuildCoin] = "guild_coin",
        [MoneyType.GachaSkillCoin] = "gachaskill_coin",
        [MoneyType.GachaEquipCoin] = "gachaequip_coin",
        [MoneyType.GachaWeaponCoin] = "gachaweapon_coin",
        [MoneyType.GachaOrbCoin] = "gachaorb_coin",
        [MoneyType.OrbStone] = "orb_stone",
        [MoneyType.ManaStone] = "mana_stone",
        [MoneyType.FishingCoin] = "fishing_coin",
        [MoneyType.EndlessCoin] = "endless_coin",
        [MoneyType.SpiritCoin] = "spirit_coin",
        [MoneyType.SpiritdiceCoin] = "spiritdice_coin",
        [MoneyType.ChasmCoin] = "chasm_coin",
        [MoneyType.ChasmDust] = "chasm_dust",
    }.ToFrozenDictionary();

    /// <summary>
    /// Must stay below Keys, because static initializers run in textual order and this one reads
    /// that table. The texts there must be unique, since each leads back to a single currency.
    /// </summary>
    static readonly FrozenDictionary<string, MoneyType> ByKey = Keys.ToFrozenDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>Every currency in order, without <see cref="MoneyType.None"/>.</summary>
    public static IReadOnlyList<MoneyType> All { get; } = [.. Keys.Keys.Order()];

    /// <summary>The currency's key; empty for <see cref="MoneyType.None"/>.</summary>
    public static string Key(this MoneyType currency) => Keys.GetValueOrDefault(currency, "");

    /// <summary>The currency of a key; <see cref="MoneyType.None"/> when it names none.</summary>
    public static MoneyType FromKey(string key) => ByKey.GetValueOrDefault(key, MoneyType.None);

    /// <summary>
    /// MoneyType.None doubles as the mark of failure, so currency is None whenever this returns
    /// false.
    /// </summary>
    public static bool TryParse(string key, out MoneyType currency) => (currency = FromKey(key)) != MoneyType.None;
}
