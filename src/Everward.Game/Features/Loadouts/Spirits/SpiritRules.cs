using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Spirits;

/// <summary>The four spirits and their shared awakening, read off the records. Nothing here changes a record.</summary>
public static class SpiritRules
{
    public const string Awakening = "spiritUpgrade";

    /// <summary>From this awakening level on, spare spirit coins can be paid back in diamonds.</summary>
    public const int PaybackAwakening = 39;

    public const double DiaPerCoin = 250;

    /// <summary>Awakening levels share one look per ten.</summary>
    public const int LevelsPerForm = 10;

    public static readonly IReadOnlyList<string> Codes = ["sp_item1", "sp_item2", "sp_item3", "sp_item4"];

    static DataManager Data => DataManager.Instance;

    static GameTables Tables => TableManager.Instance;

    public static DBData.Spirit? Of(string code) => Data.SpiritList.Find(spirit => spirit.code == code);

    public static bool IsOwned(string code) => Of(code)?.use == true;

    public static bool OwnsAny => Codes.Any(IsOwned);

    /// <summary>The awakening level that all four spirits share.</summary>
    public static int AwakenLevel => Of(Awakening)?.level ?? 0;

    public static int Form => AwakenLevel / LevelsPerForm;

    public static SpiritUpInfo? AwakenRow(int level) => Tables.SpiritUpInfoData.GetByLevel(level);

    /// <summary>Every spirit's level cap at the current awakening.</summary>
    public static int MaxLevel => AwakenRow(AwakenLevel)?.conditionLv ?? 0;

    /// <summary>The awakening counts every spirit's level, owned or not.</summary>
    public static int LevelSum => Data.SpiritList.Where(spirit => spirit.code != Awakening).Sum(spirit => spirit.level);

    public static SpiritInfo? Row(string code) => Tables.SpiritInfoData.GetByCode(code);

    public static SpiritDiceInfo? DiceRow(string code) => Tables.SpiritDiceInfoData.GetByCode(code);

    /// <summary>The stage's loadout page, whose spirit is the one that fights beside the hero on the stages.</summary>
    public static DBData.PresetSetting StagePage => PresetRules.PageOf(PresetRules.Stage);

    public static bool IsFighting(string code) => StagePage.Spirit == code && code.Length > 0;

    public static string Picture(string code) => $"{code}_{Math.Min(Form, 4)}";

    /// <summary>What the next awakening asks, or why it cannot be had: no next level, too few levels or too few coins.</summary>
    public static bool CanAwaken => AwakenRow(AwakenLevel) is { } now && AwakenRow(AwakenLevel + 1) is not null
        && LevelSum >= now.sumLv && Data.Goods.SpiritCoin >= now.cost;

    public static bool CanPayBack => AwakenLevel >= PaybackAwakening && Data.Goods.SpiritCoin > 0;

    /// <summary>How far a roll of the dice moves it: boosted rolls land high.</summary>
    public static (int Min, int Max) DiceRange(bool isBoosted) => isBoosted ? (18, 20) : (12, 20);

    /// <summary>The row of a dispatch's rewards for a dice level, or none.</summary>
    public static SpiritDispatchInfo? DispatchRow(int diceLevel) =>
        Tables.SpiritDispatchInfoData.GetByLevel(diceLevel / LevelsPerForm);
}
