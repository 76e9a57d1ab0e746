using Everward.Game.Data;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Chasm;

/// <summary>
/// The chasm: a level of its own and four stats under it. Each stat opens by a condition met elsewhere in the game and rises up
/// to the cap of the chasm level; once the four together reach the level's sum, the chasm level itself can be raised.
/// Nothing here changes a record.
/// </summary>
public static class ChasmRules
{
    public const string LevelCode = "chasmUp";
    public const string RecordType = "chasm";
    public const string UpgradeGoal = "chasmUpgrade";

    public static readonly IReadOnlyList<string> StatCodes = ["chasm1", "chasm2", "chasm3", "chasm4"];

    /// <summary>The four top orbs, whose levels together open the third stat.</summary>
    static readonly string[] TopOrbs = ["o_item33", "o_item34", "o_item35", "o_item36"];

    const string SpiritAwakening = "spiritUpgrade";
    const int LevelsPerDecoration = 30;
    const int Decorations = 5;

    static DataManager Data => DataManager.Instance;

    public static GameData.Artifact Record(string code) => Data.ArtifactList.First(owned => owned.Code == code);

    public static int Level => Record(LevelCode).Level;

    /// <summary>The rules while the chasm stands at its current level; none for a level that the table lacks.</summary>
    public static ChasmInfo? Row => TableManager.Instance.ChasmInfoData.GetByLevel(Level);

    /// <summary>The levels of the four stats together.</summary>
    public static int SumLevel =>
        Data.ArtifactList.Where(owned => owned.Type == RecordType && owned.Code != LevelCode).Sum(owned => owned.Level);

    public static ArtifactInfo StatRow(string code) =>
        TableManager.Instance.ArtifactInfoData.First(row => row.artifactCode == code);

    /// <summary>Which of the five decorations stands for a chasm level: one for every thirty levels, the last above 120.</summary>
    public static int DecorationOf(int level) => Math.Clamp((level - 1) / LevelsPerDecoration, 0, Decorations - 1);

    /// <summary>How far the player has come towards opening a stat.</summary>
    public static int Measure(string code) => code switch
    {
        "chasm1" => Data.SpiritList.Find(spirit => spirit.code == SpiritAwakening)?.level ?? 0,
        "chasm2" => Data.WeaponList.Sum(weapon => weapon.Sublevel),
        "chasm3" => Data.OrbList.Where(orb => TopOrbs.Contains(orb.Code)).Sum(orb => orb.Level),
        _ => Data.ArtifactList.Where(owned => owned.Type == "greed").Sum(owned => owned.Level),
    };

    /// <summary>What a stat's measure must reach at a chasm level.</summary>
    public static int Threshold(string code, ChasmInfo row) => code switch
    {
        "chasm1" => row.mission1Limit,
        "chasm2" => row.mission2Limit,
        "chasm3" => row.mission3Limit,
        _ => row.mission4Limit,
    };

    public static bool IsOpen(string code) => Row is { } row && Measure(code) >= Threshold(code, row);

    public static bool IsCapped(string code) => Row is not { } row || Record(code).Level >= row.limitUpgrade;

    /// <summary>Why a stat cannot rise by one just now; null if it can. Coins are asked first.</summary>
    public static Phrase? StatRefusal(string code) =>
        Row is not { } row ? (Phrase)"default_maxlevel"
        : Data.Goods.ChasmCoin < row.SubCost ? NoCoins
        : Record(code).Level >= row.limitUpgrade ? (Phrase)"default_maxlevel"
        : Measure(code) < Threshold(code, row) ? (Phrase)"collection_notclear"
        : null;

    /// <summary>The chasm level is at its last row, which has no price.</summary>
    public static bool IsAtTop => Row is not { Cost: not 0 };

    /// <summary>The stats have together reached what the next chasm level asks.</summary>
    public static bool IsLevelReady => Row is { Cost: not 0 } row && SumLevel >= row.sumLevel;

    public static bool CanRaiseLevel => IsLevelReady && Row!.Cost <= Data.Goods.ChasmCoin;

    /// <summary>The requirement and the progress toward it, in the words of each condition.</summary>
    public static (string Requirement, string Progress) Condition(string code, ChasmInfo row)
    {
        var (measure, threshold) = (Measure(code), Threshold(code, row));
        if (code != "chasm2")
            return (Ui.Tr($"{code}Unlock", threshold), $"(Lv.{measure}/Lv.{threshold})");

        // The weapons count in endless levels, which the player knows as tenths of a percent.
        var (have, need) = (Percent(measure), Percent(threshold));
        return (Ui.Tr($"{code}Unlock", need), $"({have}%/{need}%)");
    }

    static Phrase NoCoins => Ui.Raw(Ui.Tr("empty_goods1", Ui.Tr("chasm_coin")));

    static string Percent(int tenths) => GearLooks.EndlessPercent(tenths);
}
