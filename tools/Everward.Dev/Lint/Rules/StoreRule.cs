/*
 * Tests the store's products, passes and draws against the constants and tables they depend on.
 * CheckProducts covers payment, limits and opening stages, and CheckPasses ties each pass to its
 * product and tab. CheckDraws runs once for each kind of draw, with a function that finds an item
 * by number, and compares prices, levels and displayed odds. Check adds the epic box, tier and
 * ranking tables.
 */
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Products can be paid for, passes can be bought and told apart, and every draw level has its odds.</summary>
sealed class StoreRule : LintRule
{
    /// <summary>Prices are multiplied in single precision, which is exact up to here.</summary>
    const int LargestExactPrice = 1 << 24;

    /// <summary>
    /// The most units of an unlimited product that the price check assumes are bought at once.
    /// </summary>
    const int LargestQuantity = 100;
    /// <summary>
    /// Allows for rounding in the summed percentages: 99.995 passes and 99.98 does not.
    /// </summary>
    const double OddsTolerance = 0.01;

    static readonly string[] PriceCurrencies =
        ["dia", "cash_coin", "mileage", "skill_dust", "title_coin", "guild_coin", "event_coin"];
    /// <summary>
    /// These words are searched for inside pass codes, so a new kind must not be contained in the
    /// code of another kind's pass.
    /// </summary>
    static readonly string[] PassKinds = ["stage", "level", "event"];
    /// <summary>
    /// Draw counts, which are also the suffixes of the gachaCost keys, as in weapon10 and
    /// weapon3000.
    /// </summary>
    static readonly int[] Batches = [10, 30, 300, 3000];

    /// <summary>Goods that only a gated menu uses, by the menu's unlock constant: the store offers them once it opens.</summary>
    static readonly (string Goods, string Menu)[] GatedGoods =
        [("orb_stone", "OrbMenu"), ("RuneBox", "RuneMenu"), ("ArtifactBox1", "ArtifactMenu")];

    protected override void Check()
    {
        CheckProducts();
        CheckPasses();
        CheckDraws("weapon", "gachaWeapon", index => Tables.EquipInfoData.GetEquip("weapon", index));
        CheckDraws("equip", "gachaEquip", index => Tables.EquipInfoData.GetEquip("armor", index));
        CheckDraws("orb", "gachaOrb", index => Tables.OrbInfoData.GetOrb("orb", index));
        CheckDraws("skill", "gachaSkill", index => Tables.SkillItemInfoData.FirstOrDefault(row => row.TotalIndex == index));

        // The list pattern matches exactly two rows, so a level with one or three is a fault, as
        // are two rows with different thresholds.
        foreach (var level in Tables.EpicBoxInfoData.GroupBy(row => row.gachaLv))
            Require(level.ToList() is [var a, var b] && (a.prevgachaCount, a.gachaCount) == (b.prevgachaCount, b.gachaCount),
                level.First(), "both box kinds need this level, with the same thresholds");
        RequireRows(Tables.TierInfoData, "the tier", Tables.TierInfoData.Select(row => row.s_code), TierInfoData.LowestTier);
        RequireRows(Tables.RankRewardInfoData, "the ranking", Tables.RankRewardInfoData.Select(row => row.type),
            "stage worldboss guild fishing");
    }

    void CheckProducts()
    {
        var products = Tables.StoreInfoData;
        RequireUnique(products, row => row.index);
        RequireUnique(products, row => row.code);
        RequireRows(products, "the product", products.Select(row => row.code), "itemNickName");
        RequireAll(products,
            row => row.goods == "ad_free" ? row is { cost: 0, buytype: not "" } : PriceCurrencies.Contains(row.goods),
            "the store cannot charge this; an advertisement product costs 0 and has a limit");
        RequireAll(products, row => row.buytype == "" || row.uncnt > 0, "a limited product needs uncnt");
        // An unlimited product at 100,000 may cost 100,000 x 100 = 10,000,000, which is below
        // 16,777,216. At 200,000 the total of 20,000,000 is a fault.
        RequireAll(products, row => float.IsInteger(row.cost) && row.cost * MostAtOnce(row) <= LargestExactPrice,
            "the price must be whole, and small enough to stay exact");
        RequireAll(products.Where(row => row.basecat is "time" or "pass"), row => row is { type: "package", goods: "cash_coin" },
            "offers and passes are packages priced in cash_coin");
        RequireAll(Tables.TimeStoreInfoData,
            row => row.storeCode.Contains("timestore") && products.GetByCode(row.storeCode) is { cat: "time" },
            "storeCode must contain 'timestore' and name a time product");

        // The product's lock says "Clear stage N", so N must be where what it sells becomes of use.
        foreach (var dungeon in Tables.DungeonInfoData.Where(row => row.ticket.Length > 0))
            RequireAll(products.Where(row => row is { cat: "ticket" } && row.ico_path == dungeon.ticket),
                row => row.limitValue == dungeon.openStage, $"the ticket must open with {dungeon.type}, at stage {dungeon.openStage}");
        foreach (var (goods, menu) in GatedGoods)
        {
            // Null when the menu has no contentLimit constant; no limitValue equals null, so each
            // product selling these goods is then reported.
            var opens = Tables.CommonData.GetCommonKeyTypeData("contentLimit", menu)?.value;
            RequireAll(products.Where(row => row.basecat == "game" && row.ico_path == goods),
                row => row.limitValue == opens, $"the product must open with {menu}, at stage {opens}");
        }
    }

    /// <summary>
    /// Packages, rows of ptype "v" and directcash products count as one at a time. Otherwise a
    /// product without a limit counts as LargestQuantity, and a limited one as its uncnt.
    /// </summary>
    static int MostAtOnce(StoreInfo row) =>
        row.ispackage || row.ptype == "v" || row.cat == "directcash" ? 1 : row.buytype == "" ? LargestQuantity : row.uncnt;

    void CheckPasses()
    {
        foreach (var kind in Tables.PassInfoData.GroupBy(row => row.type)) RequireConsecutive(kind, row => row.index, 0);
        var tabs = Tables.CommonData.GetCommonData("PassInfo");
        // One row stands for each passcode, the first, so the type compared below is that row's
        // alone.
        var passes = Tables.PassInfoData.DistinctBy(row => row.passcode).ToList();
        // Filters the kind words down to those found in the code and expects just the row's own
        // type. A code with both "stage" and "event" in it yields two words and fails.
        RequireAll(passes, row => PassKinds.Where(row.passcode.Contains).SequenceEqual([row.type]),
            "the code must contain its own kind word and no other");
        // A missing product makes the left side null, which does not equal 2, so it is reported by
        // the same check.
        RequireAll(passes, row => Tables.StoreInfoData.GetByCode(row.passcode)?.sale.Split('|').Length == 2,
            "the pass needs a product whose sale text has two parts");
        RequireAll(passes, row => tabs.Any(tab => tab.condition1 == row.passcode), "the pass has no PassInfo tab constant");
    }

    /// <summary>
    /// Here kind selects the price and level rows, tooltipType the odds shown to the player, and
    /// itemAt finds the item with a given number, or null.
    /// </summary>
    void CheckDraws(string kind, string tooltipType, Func<int, Row?> itemAt)
    {
        // Price per draw for each batch: 500 for 10 and 1,500 for 30 both give 50. A missing row
        // gives null, which fails the comparison with 0 below.
        var prices = Batches
            .Select(size => Tables.CommonData.GetCommonKeyTypeData("gachaCost", kind + size)?.value / size).ToList();
        Require(prices.All(price => price > 0 && price == prices[0]), Tables.CommonData,
            $"the four gachaCost rows of '{kind}' must cost the same per draw");

        var odds = Tables.TooltipInfoData.Where(row => row.type == tooltipType).ToList();
        RequireConsecutive(Tables.GachaInfoData.GetGachaInfoData(kind), row => row.gachaLv);
        // Levels are matched by number, gachaLv against the tooltip's index, so each draw level
        // must have odds to show.
        RequireAll(Tables.GachaInfoData.GetGachaInfoData(kind), row => odds.Any(level => level.index == row.gachaLv),
            $"the level has no {tooltipType} tooltip row");
        RequireAll(odds, row => Math.Abs(row.itemRate.Sum() - 100) < OddsTolerance, "the odds do not add up to 100");
        // The number of odds serves as an item number: a row with 40 odds needs an item numbered
        // 40 to exist.
        RequireAll(odds, row => itemAt(row.itemRate.Count) is not null, "there are more odds than items");
    }
}
