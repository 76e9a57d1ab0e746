using System.Globalization;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.EpicBox;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Fishing;

/// <summary>
/// What fishing draws and pays. The fish list of the constants gives each fish a weight and a chat threshold; a fish's
/// collection row gives its size range and the steps of its collection, which pay dia for every so many catches.
/// </summary>
public static class FishingRules
{
    public const string Kind = "fishing";
    public const string CatchGoal = "getFishing";
    public const string CollectionGoal = "collectionFishing";
    public const string RankGoal = "rankInfo";

    /// <summary>The fish that one fast run lands.</summary>
    public static int FastCatches => (int)TableManager.Instance.CommonData.Value("FishingFastCatches");

    /// <summary>The fishing coins that one fast run costs.</summary>
    public static double FastCost => TableManager.Instance.CommonData.Value("FishingFastCost");

    static DataManager Data => DataManager.Instance;

    static Common? RateRow => TableManager.Instance.CommonData.GetCommonKeyTypeData("FishingRateInfo", "FishingRateInfo");

    /// <summary>The fish codes and their weights, in the list's order.</summary>
    public static IReadOnlyList<(string Code, float Weight)> FishList
    {
        get
        {
            if (RateRow is not { } row) return [];

            var codes = row.desc.Split(',', StringSplitOptions.TrimEntries);
            var weights = row.condition1.Split(',', StringSplitOptions.TrimEntries)
                .Select(text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ? w : 0).ToList();
            return [.. codes.Zip(weights)];
        }
    }

    /// <summary>A catch larger than this, in centimetres, is told in the world chat.</summary>
    public static double ChatThreshold => RateRow?.value ?? 0;

    public static IReadOnlyList<CollectionInfo> FishRows => TableManager.Instance.CollectionInfoData.GetCollectionInfoData(Kind);

    public static CollectionInfo? RowOf(string code) => FishRows.FirstOrDefault(row => row.itemCode == code);

    public static GameData.Collection? RecordOf(CollectionInfo row) => Data.CollectionList.Find(record => record.Index == row.index);

    /// <summary>
    /// The fish for a draw <paramref name="x"/> between 0 and the weights' total: the first, in list order, at which the
    /// running sum of the positive weights reaches x. When rounding leaves x above every sum, the last fish that can be
    /// drawn is taken; null when none can.
    /// </summary>
    public static string? PickFish(IReadOnlyList<(string Code, float Weight)> list, float x)
    {
        double sum = 0;
        string? last = null;
        foreach (var (code, weight) in list)
        {
            if (weight <= 0) continue;

            sum += weight;
            last = code;
            if (sum >= x) return code;
        }

        return last;
    }

    public static float TotalWeight(IReadOnlyList<(string Code, float Weight)> list)
    {
        var total = 0f;
        foreach (var (_, weight) in list) total += weight;
        return total;
    }

    /// <summary>The size range in whole centimetres.</summary>
    public static (int Min, int Max) SizeRange(CollectionInfo row)
    {
        int Part(int i) => row.collectionList.Count > i
            && double.TryParse(row.collectionList[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var cm) ? (int)cm : 0;
        var (min, max) = (Part(0), Part(1));
        return (min, Math.Max(min, max));
    }

    /// <summary>One fish drawn by weight with its size, using the shared random source; null when no fish can be drawn.</summary>
    public static (CollectionInfo Row, int Size)? Catch()
    {
        var list = FishList;
        if (PickFish(list, RandUtil.Range(0f, TotalWeight(list))) is not { } code || RowOf(code) is not { } row) return null;

        var (min, max) = SizeRange(row);
        return (row, RandUtil.Range(min, max + 1));
    }

    /// <summary>Each fish that can be drawn with its chance in percent, for the rate list.</summary>
    public static IReadOnlyList<DBData.EpicBoxItemInfo> Rates()
    {
        var list = FishList;
        var total = TotalWeight(list);
        return [.. list.Where(fish => fish.Weight > 0).Select(fish => new DBData.EpicBoxItemInfo
        {
            type = Kind,
            code = fish.Code,
            grade = GameUtil.GetFishingGrade(fish.Code),
            count = 1,
            rate = EpicBoxRules.RateText(fish.Weight / total * 100f),
        })];
    }

    public static DBData.GoodsItem Line(string code) => DBData.GoodsItem.Of(Kind, code, 1);

    /// <summary>A size as the screens show it: centimetres, or metres from one metre on.</summary>
    public static string SizeText(double centimetres) => GameUtil.ConvertToFishingUnit((float)centimetres);

    /// <summary>The catches per step and the number of steps of a fish's collection.</summary>
    public static (int PerStep, int Steps) StepsOf(CollectionInfo row) =>
        ((int)(row.collectionLv.Count > 0 ? row.collectionLv[0] : 0), (int)(row.collectionLv.Count > 1 ? row.collectionLv[1] : 0));

    /// <summary>The steps earned so far; none while the catches per step are 0.</summary>
    public static int Earned(CollectionInfo row, GameData.Collection record) =>
        StepsOf(row) is var (perStep, _) && perStep > 0 ? record.Count / perStep : 0;

    public static bool IsDone(CollectionInfo row, GameData.Collection record) =>
        record.Count >= 1 && record.Reward >= StepsOf(row).Steps;

    public static bool IsClaimable(CollectionInfo row, GameData.Collection record)
    {
        var (perStep, steps) = StepsOf(row);
        return perStep > 0 && record.Count >= perStep && record.Reward < Earned(row, record) && record.Reward < steps;
    }

    /// <summary>The steps that claiming all would pay for a fish now.</summary>
    public static int Claimable(CollectionInfo row, GameData.Collection record) =>
        IsClaimable(row, record) ? Math.Min(StepsOf(row).Steps - record.Reward, Earned(row, record) - record.Reward) : 0;

    /// <summary>Whether any fish has a step to claim: the fishing badge.</summary>
    public static bool CanClaimAny => FishRows.Any(row => RecordOf(row) is { } record && IsClaimable(row, record));

    /// <summary>A ranking's level from its experience total; 1 when no level matches.</summary>
    public static int getLevel(double exp) => TableManager.Instance.ExpInfoData.LevelOf(exp);
}
