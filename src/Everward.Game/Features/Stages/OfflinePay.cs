using System.Globalization;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Stages;

/// <summary>What time away pays, minute by minute, from the best stage's rates and the hero's gain bonuses.</summary>
public static class OfflinePay
{
    /// <summary>A day is the most time away that is counted.</summary>
    public const int MostMinutes = 1440;

    public const int DiaPerMinute = 300;

    /// <summary>Mana stones are paid only beyond this best stage.</summary>
    public const int ManaStage = 1000;

    /// <summary>Percentages that this bonus reads as single-precision factors, widened.</summary>
    const double Percent = 0.01f;

    /// <summary>The hero's gold and mana gain bonuses, in percent.</summary>
    public readonly record struct Bonuses(BigDouble Gold, BigDouble Mana);

    /// <summary>The reward lines for <paramref name="minutes"/> of absence, in the order shown.</summary>
    public static List<DBData.GoodsItem> Lines(int minutes, int bestStage, OfflineInfo rates, Bonuses bonuses, CommonData constants)
    {
        double PerMinute(string key) => constants.Value(key, key) * minutes;

        var gold = Boosted(rates.gold * minutes, bonuses.Gold, constants.Value("OfflineGoldValue", "OfflineGoldValue"));
        var mana = bestStage > ManaStage
            ? Boosted(rates.manaStone * minutes, bonuses.Mana, constants.Value("OfflineManaValue", "OfflineManaValue"))
            : 0;
        List<DBData.GoodsItem> lines =
            [DBData.GoodsItem.Of("exp", "exp", rates.exp * minutes), DBData.GoodsItem.Of("gold", "gold", gold)];
        AddIfAny(lines, "mana_stone", "mana_stone", mana);
        AddIfAny(lines, "epicBox_coin", "epicBox_coin", Math.Round(PerMinute("epicBoxOfflineReward"), MidpointRounding.ToEven));
        AddIfAny(lines, "dia", "dia", (long)minutes * DiaPerMinute);
        AddIfAny(lines, "stone", "stone", rates.stone * minutes);
        AddIfAny(lines, "cube", "cube", Math.Round(PerMinute("CubeOfflineReward"), MidpointRounding.ToEven));
        AddIfAny(lines, "gachaItem", "gachaSelectBox", Math.Floor(PerMinute("gachaTicketOfflineReward")));
        return lines;
    }

    /// <summary>The amount with the bonus, unless the bonus would pay less than the plain rate; rounded half to even.</summary>
    static double Boosted(double plain, BigDouble ratio, double multiplier)
    {
        var boosted = ratio * Percent * multiplier >= 1 ? multiplier * (plain * (double)ratio * Percent) : plain;
        return Math.Round(boosted, MidpointRounding.ToEven);
    }

    static void AddIfAny(List<DBData.GoodsItem> lines, string type, string code, double count)
    {
        if (count > 0) lines.Add(DBData.GoodsItem.Of(type, code, count));
    }

    /// <summary>Sums the lines of each code into its first, keeping the order of first appearance; the lines are copied.</summary>
    public static List<DBData.GoodsItem> Merged(IEnumerable<DBData.GoodsItem> lines)
    {
        List<DBData.GoodsItem> merged = [];
        foreach (var line in lines)
        {
            var index = merged.FindIndex(kept => kept.code == line.code);
            if (index < 0)
            {
                merged.Add(new() { type = line.type, code = line.code, count = line.count });
                continue;
            }

            merged[index].count = (merged[index].Amount() + line.Amount()).ToString(CultureInfo.InvariantCulture);
        }

        return merged;
    }
}
