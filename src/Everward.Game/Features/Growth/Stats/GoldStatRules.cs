using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>The three lists of stats that are bought with goods. The values are the stat table's <c>subCat</c>.</summary>
public enum StatShelf { Gold, Mana, Unlimited }

/// <summary>What the stats bought with gold and mana stones cost, and how far they go. Nothing here changes a record.</summary>
public static class GoldStatRules
{
    const string MultiplePreference = "saved_goldstats_type";
    const string ShowCappedPreference = "saved_stat_maxview_type";
    const string TierStat = "chaosCriDmg";

    /// <summary>What the levels up to one cost, from what those below it cost and the stat's base cost and growth.</summary>
    public const string PriceCurve = "statPrice";

    public static int Multiple
    {
        get => Math.Max(1, PrefsUtil.GetInt(MultiplePreference, 1));
        set => PrefsUtil.SetInt(MultiplePreference, value);
    }

    public static bool CanBuyAny => Tables.StatsGoldTapList.Select(OfferOf).Any(LightsBadge);

    /// <summary>
    /// Whether the next press of a stat lights the badge. Only a stat opened by the stage is weighed against its own
    /// material; the badge weighs every other stat against gold, whatever it is bought with.
    /// </summary>
    public static bool LightsBadge(StatOffer offer)
    {
        var price = PriceOf(offer);
        if (!offer.IsOnSale || price.Any(part => part.Amount <= 0)) return false;
        if (ShelfOf(offer.Stat) == StatShelf.Unlimited) return ShortOf(price) is null;

        var unlock = Tables.GoldStatUnlockList.FirstOrDefault(row => row.type == offer.Stat.s_statType);
        var money = unlock is { condition1: "stage" } ? price[0].Goods : MoneyType.Gold;
        return Data.Goods[money] >= price[0].Amount;
    }

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The stats of a list. The player may hide those at their cap, unless that would leave none.</summary>
    public static IReadOnlyList<StatInfo> Listed(StatShelf shelf)
    {
        List<StatInfo> all = [.. Tables.StatsGoldTapList.Where(stat => ShelfOf(stat) == shelf)];
        var growing = all.FindAll(stat => Owned(stat.s_statType).Level < stat.n_maxLv);
        return PrefsUtil.GetBool(ShowCappedPreference, true) || growing.Count == 0 ? all : growing;
    }

    public static StatShelf ShelfOf(StatInfo stat) => (StatShelf)stat.subCat;

    public static StatOffer OfferOf(StatInfo stat)
    {
        var owned = Owned(stat.s_statType);
        var unlock = Tables.GoldStatUnlockList.FirstOrDefault(row => row.type == stat.s_statType);
        if (ShelfOf(stat) != StatShelf.Unlimited)
            return new(stat, owned, stat.n_maxLv, Multiple, StatLock.Of(unlock, Data.GoldUpgradeLvList, Data.Account.maxstage));

        if (unlock is not { condition1.Length: > 0 } || CurrentTier(stat) is not { } tier)
            return new(stat, owned, stat.n_maxLv, 1, null);
        var cap = (int)tier.value3;
        return new(stat, owned, cap, 1, owned.Level < cap ? null : new StatLock.ByTier(tier.value, tier.value2));
    }

    /// <summary>One amount, or gold and mana stones together for an unlimited stat.</summary>
    public static IReadOnlyList<(MoneyType Goods, double Amount)> PriceOf(StatOffer offer)
    {
        var stat = offer.Stat;
        var first = Price(Tables, stat.n_materialCount, stat.f_growthRate, offer.Level, offer.Levels);
        return ShelfOf(stat) == StatShelf.Unlimited
            ? [(MoneyType.Gold, first),
                (MoneyType.ManaStone, Price(Tables, stat.n_materialCount2, stat.f_growthRate2, offer.Level, offer.Levels))]
            : [(stat.s_material == "gold" ? MoneyType.Gold : MoneyType.ManaStone, first)];
    }

    /// <summary>
    /// The levels above <paramref name="level"/>, one after another along the curve <see cref="PriceCurve"/>, which rounds up
    /// after every level, so that ten at once cost what ten single presses do.
    /// </summary>
    public static double Price(GameTables tables, double baseCost, float growth, int level, int levels)
    {
        var curve = tables.Curve(PriceCurve);
        var sum = 0.0;
        for (var next = level + 1; next <= level + levels; next++) sum = curve.At(sum, baseCost, growth, next);
        return sum;
    }

    /// <summary>The first of the goods that the player has too little of.</summary>
    public static MoneyType? ShortOf(IEnumerable<(MoneyType Goods, double Amount)> price) =>
        price.Where(part => part.Amount > Data.Goods[part.Goods]).Select(part => (MoneyType?)part.Goods).FirstOrDefault();

    /// <summary>The percentage that an unlimited stat adds at a level.</summary>
    public static BigDouble UnlimitedBonus(StatInfo stat, int level) => 100 * BigDouble.Pow((double)stat.f_powValue, level) - 100;

    static GameData.Status Owned(string code) => Data.GoldUpgradeLvList.First(stat => stat.Code == code);

    /// <summary>The first tier whose demands are not yet met; none once all are.</summary>
    static Common? CurrentTier(StatInfo stat)
    {
        var goldLevel = Data.GoldUpgradeLvList.Find(owned => owned.Code == TierStat)?.Level ?? 0;
        var manaLevels = Data.GoldUpgradeLvList
            .Where(owned => owned.Code.Contains("mana", StringComparison.OrdinalIgnoreCase)).Sum(owned => owned.Level);
        return Tables.CommonData.GetCommonKeyTypeList("infinityUnlock", stat.s_statType)
            .FirstOrDefault(tier => tier.value > goldLevel || tier.value2 > manaLevels);
    }
}
