using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>One piece of gear that a row asks for, and how far it has come.</summary>
public sealed record Prerequisite(string Kind, string Code, int Level, int Needed)
{
    public bool IsMet => Level >= Needed;
}

/// <summary>
/// The endless weapons and orbs, each bought once when the gear it names has reached a level, and the exchange of endless
/// coins or orb stones for chasm dust. The rows are constants; the grant goes through the common one.
/// </summary>
public static class EndlessRules
{
    const string WeaponMark = "w_";

    static DataManager Data => DataManager.Instance;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>The weapons and then the orbs, as the table lists them.</summary>
    public static IReadOnlyList<Common> GearRows => [.. Constants.Where(row => row.key is "EndlessWeapon" or "EndlessOrb")];

    public static IReadOnlyList<Common> ExchangeRows => Constants.GetCommonData("Exchange");

    public static bool IsWeapon(Common row) => row.type.Contains(WeaponMark, StringComparison.Ordinal);

    public static MoneyType PriceGoods(Common row) => IsWeapon(row) ? MoneyType.EndlessCoin : MoneyType.OrbStone;

    /// <summary>The piece's record; none when the player's lists lack it.</summary>
    public static GameData.Equip? Record(Common row) => (IsWeapon(row) ? Data.WeaponList : Data.OrbList).Find(owned => owned.Code == row.type);

    public static bool IsOwned(Common row) => Record(row)?.Use ?? false;

    public static IReadOnlyList<Prerequisite> Prerequisites(Common row) =>
    [
        .. row.condition1.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(code => IsWeapon(row)
                ? new Prerequisite("equip", code, GearLevel(code), (int)row.value2)
                : new Prerequisite("equip", code, Level(Data.OrbList, code), (int)row.value2)),
    ];

    public static bool AreMet(Common row) => Prerequisites(row).All(need => need.IsMet);

    /// <summary>Whether the buy button may act at all: nothing is said when it may not.</summary>
    public static bool IsOnSale(Common row) => !IsOwned(row) && AreMet(row);

    public static bool CanBuy(Common row) => IsOnSale(row) && row.value <= Data.Goods[PriceGoods(row)];

    /// <summary>Pays for the piece and grants it; null, changing nothing, when it cannot be bought.</summary>
    public static DBData.IsRecevieCheck? Buy(Common row)
    {
        if (!CanBuy(row)) return null;

        Data.Goods[PriceGoods(row)] -= row.value;
        var goal = IsWeapon(row) ? "GoodsEndlessCoin" : "GoodsOrbStone";
        return Grant(goal, row.value, DBData.GoodsItem.Of("equip", row.type, 1));
    }

    public static MoneyType ExchangeGoods(Common row) =>
        row.type == MoneyType.EndlessCoin.Key() ? MoneyType.EndlessCoin : MoneyType.OrbStone;

    public static bool CanExchange(Common row) => row.value <= Data.Goods[ExchangeGoods(row)];

    /// <summary>Turns one price of the row's goods into its chasm dust; null, changing nothing, when they are short.</summary>
    public static DBData.IsRecevieCheck? Exchange(Common row)
    {
        if (!CanExchange(row)) return null;

        Data.Goods[ExchangeGoods(row)] -= row.value;
        return Grant("GoodsChasmDust", row.value, DBData.GoodsItem.Of(MoneyType.ChasmDust, row.value2));
    }

    static DBData.IsRecevieCheck Grant(string goal, double price, DBData.GoodsItem line)
    {
        var missions = QuestManager.Instance.AddQuestProgressPoint(goal, DungeonRules.MissionPoints(price));
        var granted = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), line);
        foreach (var (key, list) in missions) granted.missionResult.TryAdd(key, list);
        return granted;
    }

    /// <summary>A weapon row names pieces of every kind of gear; a code that is none of them counts as level 0.</summary>
    static int GearLevel(string code) => TableManager.Instance.EquipInfoData.GetEquipOnlyCode(code)?.equipType switch
    {
        "weapon" => Level(Data.WeaponList, code),
        "armor" => Level(Data.ArmorList, code),
        "shoes" => Level(Data.ShoesList, code),
        "gloves" => Level(Data.GlovesList, code),
        _ => 0,
    };

    static int Level(List<GameData.Equip> owned, string code) => owned.Find(piece => piece.Code == code)?.Level ?? 0;
}
