using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>Titles are bought once each with title coins, in the order of their ladder, past a stage.</summary>
public static class TitleRules
{
    static DataManager Data => DataManager.Instance;

    /// <summary>Every title, in the table's order.</summary>
    public static IReadOnlyList<TitleInfo> Listed => TableManager.Instance.TitleInfoData;

    public static GameData.Title? RecordOf(TitleInfo row) => Data.TitleList.Find(owned => owned.Index == row.index);

    public static bool IsOwned(TitleInfo row) => RecordOf(row)?.Use == true;

    public static bool HasPredecessor(TitleInfo row) => row.limitTitle >= 1;

    public static bool IsPredecessorOwned(TitleInfo row) =>
        !HasPredecessor(row) || Data.TitleList.Find(owned => owned.Index == row.limitTitle)?.Use == true;

    public static bool IsStageReached(TitleInfo row) => row.limitStage < Data.Account.maxstage;

    /// <summary>Why the title cannot be bought now: a text key and its argument, or null when it can.</summary>
    public static (string Key, object? Argument)? Refusal(TitleInfo row)
    {
        if (IsOwned(row)) return ("title_clear", null);
        if (!IsPredecessorOwned(row)) return ("title_before", null);
        if (!IsStageReached(row)) return ("stage_notclear", row.limitStage);
        if (Data.Goods.TitleCoin < row.cost) return ("empty_goods2", Ui.Tr("title_coin"));
        return null;
    }

    public static void Buy(TitleInfo row)
    {
        RecordOf(row)!.Use = true;
        Data.Goods.TitleCoin -= row.cost;
    }
}
