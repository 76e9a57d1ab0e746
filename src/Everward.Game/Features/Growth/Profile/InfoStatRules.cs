using System.Globalization;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Profile;

/// <summary>How the character sheet writes each stat: totals and flat stats whole, the transformation from the tier's row.</summary>
public static class InfoStatRules
{
    static readonly string[] FlatStats = ["atkScale", "hit", "atk", "hpRegen", "hp", "penetration", "atkRange", "def"];
    static readonly string[] PercentTotals = [StatCodes.CombineGoldRatio, StatCodes.CombineManaRatio];
    static readonly string[] TransformPercents = ["transformAtk", "transformDef", "transformMoveSpeed", "transformAtkSpeed"];

    /// <summary>The text of the stat on the sheet.</summary>
    public static string ValueText(string code)
    {
        if (code.StartsWith("transform", StringComparison.Ordinal)) return TransformText(code);

        var value = ValueOf(code);
        if (code.Contains("combine", StringComparison.Ordinal))
        {
            value = BigDouble.Ceiling(value);
            return PercentTotals.Contains(code) ? $"{GameUtil.GetCommaFormat(value, null, true)}%" : GameUtil.GetCommaFormat(value, "stat", true);
        }

        return FlatStats.Contains(code)
            ? GameUtil.GetCommaFormat(BigDouble.Ceiling(value), null, true)
            : $"{GameUtil.GetCommaFormat(value, null, true)}%";
    }

    /// <summary>
    /// The sheet's value of a stat. The two speeds are the stats themselves, in percent, and not the rates that the fight
    /// turns them into.
    /// </summary>
    public static BigDouble ValueOf(string code) => code switch
    {
        "moveSpeed" => DataManager.Attr[Stat.MoveSpeed],
        "atkSpeed" => DataManager.Attr[Stat.AtkSpeed],
        _ => GameUtil.GetStatValue(code),
    };

    /// <summary>The tier of the Sorvance ladder that the player has reached.</summary>
    public static SorvanceUpInfo? Tier =>
        DataManager.Instance.SorvanceList.Find(step => step.Type == "sorvUp") is { } tier
            ? TableManager.Instance.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier.Level)
            : null;

    static string TransformText(string code)
    {
        var tier = Tier;
        var value = code switch
        {
            "transformAtk" => tier?.transformAtk,
            "transformDef" => tier?.transformDef,
            "transformMoveSpeed" => tier?.transformMoveSpeed,
            "transformAtkSpeed" => tier?.transformAtkSpeed,
            "transformHpRegen" => tier?.transformHpRegen,
            "transformTime" => tier?.transformTime,
            _ => null,
        } ?? 0;

        if (code == "transformTime")
            return GameUtil.GetTranString(TransType.Name, "text_default_sec", value.ToString(CultureInfo.InvariantCulture));
        return GameUtil.GetCommaFormat(value, "stat", true) + (TransformPercents.Contains(code) ? "%" : "");
    }
}
