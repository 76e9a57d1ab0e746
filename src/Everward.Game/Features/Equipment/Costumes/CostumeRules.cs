using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>How costumes are gained and what the hero wears. Nothing here changes the records.</summary>
public static class CostumeRules
{
    public const string Gate = "CostumeMenu";
    public const string Armor = "armor";
    public const string Weapon = "weapon";
    public const string ArmorBadge = RedDots.Costume + "Armor";
    public const string WeaponBadge = RedDots.Costume + "Weapon";

    /// <summary>A bought costume says so both in <c>mission</c> and in <c>missionType</c>.</summary>
    public const string Bought = "goods";
    public const string Received = "mission";
    public const string ByEquipment = "equip";

    const string Tower = "DungeonTower";
    const string SorvanceLevel = "level";
    const string RaidRelic = "RaidArtifact1";

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The listed costumes of a type, in table order.</summary>
    public static IReadOnlyList<CostumeInfo> Listed(string type) => Tables.CostumeInfoData.GetCostumeInfoData(type);

    public static CostumeInfo? RowOf(string code) => Tables.CostumeInfoData.GetCostumePoint(code);

    public static GameData.Costume? RecordOf(string code) => Data.CostumeList.Find(owned => owned.Code == code);

    public static GameData.UseSkin? SkinOf(string part) => Data.UseSkinList.Find(skin => skin.part == part);

    /// <summary>
    /// Whether a received costume's condition is met. A stage must be passed, the others only reached; coupon and event
    /// costumes come as rewards, and a kind that no rule knows is never met.
    /// </summary>
    public static bool IsMissionMet(CostumeInfo row) => row.missionType switch
    {
        "stage" => Data.Account.maxstage > row.cost,
        "tower" => Data.DungeonList.Find(dungeon => dungeon.type == Tower) is { } tower && tower.stage >= row.cost,
        "sorvand" => Data.SorvanceList.Find(step => step.Type == SorvanceLevel) is { } ladder && ladder.Level >= row.cost,
        "raid" => Data.ArtifactList.Find(relic => relic.Code == RaidRelic) is { } relic && relic.Level >= row.cost,
        _ => false,
    };

    /// <summary>What a receive press says while the condition is not met; null where it says nothing.</summary>
    public static string? RefusalOf(CostumeInfo row) => row.missionType switch
    {
        "stage" => "stage_notclear",
        "tower" => "dungeon_towerlimit",
        "sorvand" => "costume_sorvimit",
        "coupon" => "costume_couponlimit",
        "event" => "costume_eventlimit",
        _ => null,
    };

    /// <summary>Whether the refusal names the goal. The coupon and event texts take none.</summary>
    public static bool RefusalNamesGoal(CostumeInfo row) => row.missionType is "stage" or "tower" or "sorvand";

    /// <summary>A coupon or event costume can never be received here, so its button is always shown as refused.</summary>
    public static bool IsNeverReceivedHere(CostumeInfo row) => row.missionType is "coupon" or "event";

    /// <summary>Dia pays for "dia"; every other currency name means costume coins.</summary>
    public static MoneyType CurrencyOf(CostumeInfo row) => row.goodsType == "dia" ? MoneyType.Dia : MoneyType.CostumeCoin;

    public static bool CanAfford(CostumeInfo row) => Data.Goods[CurrencyOf(row)] >= row.cost;

    /// <summary>A not yet obtained costume of the type that the player may receive now. It lights the tab and the menu.</summary>
    public static bool CanReceiveAny(string type) => Listed(type).Any(row =>
        RecordOf(row.code) is { Use: false } && row.mission == Received && IsMissionMet(row));

    public static bool IsTierReached(CostumeStatInfo tier) => Data.CostumePoint >= tier.condition;

    /// <summary>The weapon's own look: the worn weapon costume, else the weapon in hand.</summary>
    public static string WornWeaponLook() =>
        SkinOf(Weapon) is { is_costume: true } worn ? worn.skin_name : Data.WeaponList.Find(weapon => weapon.Own)?.Code ?? "";

    public static string WornArmorLook() => SkinOf(Armor)?.skin_name ?? "";
}
