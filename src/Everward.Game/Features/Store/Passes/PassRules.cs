using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Passes;

/// <summary>
/// What a pass step asks and what the player may claim of it. The kind of a pass is read off its code, which holds the
/// word "stage", "level" or "event".
/// </summary>
public static class PassRules
{
    public const string Stage = "stage", Level = "level", Event = "event";

    /// <summary>The tooltip row that explains the passes.</summary>
    public const string TooltipCode = "PassInfo";

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The kind word in a pass code or page code, or the type of a step; empty for none.</summary>
    public static string KindOf(string code) =>
        code.Contains(Stage, StringComparison.Ordinal) ? Stage
        : code.Contains(Level, StringComparison.Ordinal) ? Level
        : code.Contains(Event, StringComparison.Ordinal) ? Event
        : "";

    /// <summary>The player's records of one kind; null outside an event for the event pass.</summary>
    public static List<GameData.Pass>? RecordsOf(string kind) => KindOf(kind) switch
    {
        Stage => Data.StagePassList,
        Level => Data.LevelPassList,
        Event => Data.EventPassList,
        _ => null,
    };

    public static GameData.Pass? RecordOf(PassInfo step) =>
        RecordsOf(step.type)?.Find(record => record.Code == step.passcode && record.Index == step.index);

    /// <summary>The player's standing in what the steps of a kind ask for.</summary>
    public static double ProgressOf(string kind) => KindOf(kind) switch
    {
        Stage => Data.Account.maxstage,
        Level => Data.ExpLevel,
        Event => Data.Goods.EventPassCoin,
        _ => 0,
    };

    /// <summary>A stage step needs a best stage beyond its goal; the other kinds need the goal itself.</summary>
    public static bool IsReached(PassInfo step) => step.type switch
    {
        Stage => step.condition < Data.Account.maxstage,
        Level => Data.ExpLevel >= step.condition,
        Event => Data.Goods.EventPassCoin >= step.condition,
        _ => false,
    };

    public static bool IsBought(string passCode) =>
        RecordsOf(passCode)?.Find(record => record.Code == passCode)?.IsPassBuy ?? false;

    public static bool CanClaimFree(PassInfo step) => RecordOf(step) is { IsFreeReceive: false } && IsReached(step);

    public static bool CanClaimPaid(PassInfo step) =>
        RecordOf(step) is { IsPayReceive: false, IsPassBuy: true } && IsReached(step);

    public static bool HasAnythingToClaim(IEnumerable<PassInfo> steps) => steps.Any(step => CanClaimFree(step) || CanClaimPaid(step));

    public static bool HasAnythingToClaim(string passCode) => HasAnythingToClaim(Tables.PassInfoData.GetPassCodeData(passCode));

    /// <summary>The paid reward of each claimable step before its free one, steps in table order; marks them claimed.</summary>
    /// <param name="isPaid">For a single step: which of its two rewards.</param>
    /// <param name="isAll">Everything that the steps hold, paid rewards only where the pass is bought.</param>
    public static List<DBData.GoodsItem> Collect(IEnumerable<PassInfo> steps, bool isPaid, bool isAll)
    {
        var lines = new List<DBData.GoodsItem>();
        foreach (var step in steps)
        {
            if (RecordOf(step) is not { } record || !IsReached(step)) continue;

            if ((isAll ? record.IsPassBuy : isPaid) && !record.IsPayReceive)
            {
                lines.Add(DBData.GoodsItem.Of(step.payGoodsType, step.payGoodsCode, step.payGoodsCount));
                record.IsPayReceive = true;
            }

            if ((isAll || !isPaid) && !record.IsFreeReceive)
            {
                lines.Add(DBData.GoodsItem.Of(step.freeGoodsType, step.freeGoodsCode, step.freeGoodsCount));
                record.IsFreeReceive = true;
            }
        }

        return lines;
    }

    /// <summary>The paid rewards of all the steps of a pass, one line for each kind of goods.</summary>
    public static List<DBData.GoodsItem> PremiumOf(string passCode) =>
    [
        .. Tables.PassInfoData.GetPassCodeData(passCode)
            .GroupBy(step => (step.payGoodsType, step.payGoodsCode))
            .Select(same => DBData.GoodsItem.Of(same.Key.payGoodsType, same.Key.payGoodsCode, same.Sum(step => step.payGoodsCount))),
    ];

    /// <summary>The half of the track below a step's goal, from the middle to the goal of the step before.</summary>
    public static (double Value, double Max) LowerBar(PassInfo step)
    {
        var have = ProgressOf(step.type);
        if (Neighbour(step, -1) is not { } previous) return (Math.Min(have, step.condition), step.condition);

        var half = (step.condition - previous.condition) / 2;
        return (have >= step.condition ? half : Math.Max(0, half - (step.condition - have)), half);
    }

    /// <summary>The half of the track above a step's goal, towards the goal of the step after.</summary>
    public static (double Value, double Max) UpperBar(PassInfo step)
    {
        const int Empty = 100;
        if (Neighbour(step, 1) is not { } next) return (0, Empty);

        var (have, half) = (ProgressOf(step.type), (next.condition - step.condition) / 2);
        return (have >= step.condition + half ? half : Math.Max(0, have - step.condition), half);
    }

    /// <summary>The constants that make the tabs of one page of passes, in table order.</summary>
    public static IReadOnlyList<Common> TabsOf(string pageKind, int page) =>
        [.. Tables.CommonData.GetCommonKeyTypeList("PassInfo", pageKind).Where(tab => (int)tab.value2 == page)];

    /// <summary>Whether a tab of a stage or level page has been reached; event tabs always show.</summary>
    public static bool ShowsTab(Common tab) => KindOf(tab.condition1) switch
    {
        Stage => tab.value <= Data.Account.maxstage,
        Level => tab.value <= Data.ExpLevel,
        _ => true,
    };

    public static bool IsEventOver => GameUtil.isEventTimeEnd(Data.EventPassDate, Data.sTime);

    // The steps of a kind are numbered on through all its passes, so a neighbour may belong to the next pass.
    static PassInfo? Neighbour(PassInfo step, int offset) =>
        Tables.PassInfoData.GetPassInfoData(step.type).FirstOrDefault(other => other.index == step.index + offset);
}
