using Everward.Game.Battle.Stats.Sources;
using Everward.Game.Core;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Sorvance;

/// <summary>
/// The Sorvance ladder read off its records: stat items capped by the tier, the tier itself and the rung of the tower
/// ladder. Nothing here changes a record.
/// </summary>
public static class SorvanceRules
{
    public const string StatType = "stat";
    public const string LevelType = "level";

    /// <summary>The content whose floors are the rungs.</summary>
    public const string TowerContent = "DungeonSorvTower";

    /// <summary>The multiple of a press on the tier screen: one level or ten.</summary>
    public const string MultipleKey = "saved_sorvup_type";

    static readonly string[] FlatStats = ["atkScale", "hit", "penetration", "atkRange"];

    static readonly Dictionary<string, string> SoulStats = new()
    {
        ["atk"] = "soulAtk",
        ["hp"] = "soulHp",
        ["def"] = "soulDef",
        ["hpRegen"] = "soulHpRegen",
    };

    static DataManager Data => DataManager.Instance;

    static GameTables Tables => TableManager.Instance;

    public static IReadOnlyList<SorvanceInfo> StatRows => [.. Tables.SorvanceInfoData.Where(row => row.type == StatType)];

    public static GameData.Sorvance? Record(SorvanceInfo row) => Data.SorvanceList.Find(owned => owned.Code == row.stat);

    public static GameData.Sorvance? RecordAt(int index) => Data.SorvanceList.Find(owned => owned.Index == index);

    public static GameData.Sorvance? Tier =>
        Data.SorvanceList.Find(owned => owned.Type == AdvancementSources.SorvanceTier);

    public static GameData.Sorvance? Rung => Data.SorvanceList.Find(owned => owned.Type == LevelType);

    public static int TierLevel => Tier?.Level ?? 0;

    public static int RungLevel => Rung?.Level ?? 0;

    public static SorvanceUpInfo? TierRow(int tier) => Tables.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier);

    public static SorvancelvInfo? RungRow => Tables.SorvancelvInfoData.GetByLevel(RungLevel);

    /// <summary>Every stat item's cap while the tier stays as it is.</summary>
    public static double Cap => TierRow(TierLevel)?.conditionLv ?? 0;

    public static int LevelOf(SorvanceInfo row) => Record(row)?.Level ?? 0;

    public static double Stones => Data.Goods.SorvanStone;

    public static int Multiple
    {
        get => PrefsUtil.GetInt(MultipleKey, 1) >= 10 ? 10 : 1;
        set => PrefsUtil.SetInt(MultipleKey, value);
    }

    /// <summary>The popup's price: each level dearer than the one before.</summary>
    public static double RisingPrice(SorvanceInfo row) => row.cost * (LevelOf(row) + 1);

    /// <summary>The tier screen's press: up to the multiple of levels, each at the row's flat cost.</summary>
    public static (int Levels, double Price) FlatStep(SorvanceInfo row, int multiple)
    {
        var left = (int)Math.Max(0, Cap - LevelOf(row));
        var levels = multiple >= 10 ? Math.Min(multiple, left) : 1;
        return (levels, row.cost * levels);
    }

    public static bool IsCapped(SorvanceInfo row) => Cap <= LevelOf(row);

    /// <summary>All stat items at the cap of a tier that has a next one.</summary>
    public static bool IsTierUpReady => TierRow(TierLevel) is { cost: > 0 } now && TierRow(TierLevel + 1) is not null
        && now.conditionLv * StatRecords.Count() <= StatRecords.Sum(owned => owned.Level);

    public static bool CanTierUp => IsTierUpReady && Stones >= TierRow(TierLevel)!.cost;

    static IEnumerable<GameData.Sorvance> StatRecords => Data.SorvanceList.Where(owned => owned.Type == StatType);

    /// <summary>
    /// What the main menu's badge says: a stat item to buy at the chosen multiple, or a tier to rise to. The badge asks
    /// the multiple of the tier's price too, though the rise itself charges it once.
    /// </summary>
    public static bool CanUpgradeAny =>
        !Gates.IsStageLocked(Menu) && (StatRows.Any(row => LevelOf(row) < Cap && Stones >= row.cost * Multiple)
            || (IsTierUpReady && Stones >= TierRow(TierLevel)!.cost * Multiple));

    public const string Menu = "SorvandMenu";

    /// <summary>Why the tower cannot be entered at the next rung, as a finished text; null when it can.</summary>
    public static string? TowerRefusal => RungRow switch
    {
        null or { material.Count: 0 } => Ui.Tr("default_maxlevel"),
        { userStage: var stage } when Data.Account.maxstage < stage => Ui.Tr("stage_condition", stage),
        _ => null,
    };

    public static bool IsLastRung => RungRow is null or { material.Count: 0 };

    /// <summary>The stats screen's Sorvance badge: the next rung is open to the best stage.</summary>
    public static bool CanClimb => RungRow is { } row && Tables.SorvancelvInfoData.GetByLevel(RungLevel + 1) is not null
        && Data.Account.maxstage >= row.userStage;

    public static void Enter() => DungeonKinds.SorvTower.Start(RungLevel + 1);

    /// <summary>The stat that an item feeds, as the tier screen names it.</summary>
    public static string LabelOf(string stat) => Ui.Tr(SoulStats.GetValueOrDefault(stat, stat));

    /// <summary>"value" or "value%": the soul stats and most others are percentages, a few are flat.</summary>
    public static string ValueOf(string stat, double value) =>
        GameUtil.GetCommaFormat(value, "stat", true) + (FlatStats.Contains(stat) ? "" : "%");

    /// <summary>The display name in the player's language.</summary>
    public static string TransTextInfo(SorvanceInfo row) => row.name.In(TableManager.Language);
}
