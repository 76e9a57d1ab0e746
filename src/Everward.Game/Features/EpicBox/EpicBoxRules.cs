using System.Globalization;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.EpicBox;

/// <summary>The epic box: its chosen kind, its price in keys, its level and the weighted draw. Nothing here changes the records.</summary>
public static class EpicBoxRules
{
    public const string KindPreference = "save_epic_boc_type";
    public const string Plain = "epicRewardType2";
    public const string Grand = "epicRewardType3";
    public const string CounterType = "epicBox";

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The kind that the box opens; the level screen changes it only when confirmed.</summary>
    public static string Kind => PrefsUtil.GetString(KindPreference, Plain) ?? Plain;

    public static double CostOf(string kind) => Tables.CommonData.Value("epicRewardType", kind);

    public static double Cost => CostOf(Kind);

    public static bool CheckEpicBoxAvailability() => Data.Goods.EpicBoxCoin >= Cost;

    /// <summary>
    /// A share in percent as every rate list writes it: the single's general form, seven significant digits at most, so
    /// that a third reads 33.33334 and not the round-trip 33.333336.
    /// </summary>
    public static string RateText(float percent) => percent.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Keys spent on the box so far, of either kind.</summary>
    public static int Experience => Data.GameInfoList.Find(info => info.type == CounterType)?.exp ?? 0;

    /// <summary>
    /// The row that a draw of the kind uses: the last whose threshold the experience has reached, else the kind's last row;
    /// none when the kind has no row.
    /// </summary>
    public static EpicBoxInfo? GetEpicBoxInfo(string kind, int experience)
    {
        var rows = Tables.EpicBoxInfoData.GetByType(kind);
        return rows.LastOrDefault(row => row.prevgachaCount <= experience) ?? rows.LastOrDefault();
    }

    /// <summary>The level that the level screen shows: the last row of either kind whose threshold has been reached.</summary>
    public static EpicBoxInfo? LevelRow(int experience) =>
        Tables.EpicBoxInfoData.LastOrDefault(row => row.prevgachaCount <= experience);

    /// <summary>The sum of a row's weights, added in single precision as the draw adds them.</summary>
    public static float TotalWeight(EpicBoxInfo row)
    {
        var total = 0f;
        foreach (var weight in row.gachaRate) total += weight;
        return total;
    }

    /// <summary>
    /// The reward at which the running sum of the weights first reaches <paramref name="roll"/>, a number from 0 to the total.
    /// A weight of 0 is still chosen by a roll of exactly 0; a roll beyond every weight gives none.
    /// </summary>
    public static DBData.GoodsItem? SelectEpicBoxItem(EpicBoxInfo row, float roll)
    {
        var sum = 0d;
        for (var at = 0; at < row.gachaRewardType.Count; at++)
        {
            sum += at < row.gachaRate.Count ? row.gachaRate[at] : 0;
            if (sum < roll) continue;

            return DBData.GoodsItem.Of(row.gachaRewardType[at], Part(row.gachaRewardCode, at),
                at < row.gachaRewardCount.Count ? row.gachaRewardCount[at] : 0) with
            {
                epic = Part(row.gachaRewardGrade, at),
                grade = Part(row.gachaDefaultGrade, at),
            };
        }

        return null;
    }

    /// <summary>How far into a level the experience has come, and how much the level holds; full past the last level.</summary>
    public static (int Done, int Span) Progress(EpicBoxInfo row, int experience)
    {
        var span = row.gachaCount - row.prevgachaCount;
        return (Math.Min(experience - row.prevgachaCount, span), span);
    }

    /// <summary>
    /// Entries of a rate list from one row's parallel lists. An entry without weight is left out, but its weight still
    /// counts in the sum that every rate divides by.
    /// </summary>
    public static List<DBData.EpicBoxItemInfo> RateEntries(
        IReadOnlyList<string> types, IReadOnlyList<string> codes, IReadOnlyList<double> counts, IReadOnlyList<float> weights,
        Func<string, string, string> gradeOf)
    {
        var total = 0f;
        foreach (var weight in weights) total += weight;

        var entries = new List<DBData.EpicBoxItemInfo>();
        for (var at = 0; at < weights.Count && at < codes.Count; at++)
        {
            if (weights[at] <= 0) continue;

            var (type, code) = (types.Count == 1 ? types[0] : Part(types, at), codes[at]);
            entries.Add(new DBData.EpicBoxItemInfo
            {
                type = type,
                code = code,
                count = at < counts.Count ? counts[at] : 1,
                grade = gradeOf(type, code),
                rate = RateText(weights[at] / total * 100f),
            });
        }

        return entries;
    }

    /// <summary>The rewards of one level with the rates that the table shows for them.</summary>
    public static List<DBData.EpicBoxItemInfo> RatesOf(EpicBoxInfo row) =>
    [
        .. row.gachaRewardType.Select((type, at) => new DBData.EpicBoxItemInfo
        {
            type = type,
            code = Part(row.gachaRewardCode, at),
            count = at < row.gachaRewardCount.Count ? row.gachaRewardCount[at] : 0,
            grade = Part(row.gachaDefaultGrade, at),
            rate = Part(row.gachaRate2, at),
        }),
    ];

    static string Part(IReadOnlyList<string> parts, int at) => at < parts.Count ? parts[at] : "";
}
