using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stage;

/// <summary>How many kills a round takes, and where a win or a death leads.</summary>
public static class StageRules
{
    /// <summary>The stages that one boss is worth in fast mode.</summary>
    public const int FastStride = 100;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>The first round of the best stage is short, so that a strong hero climbs quickly.</summary>
    public static int KillTarget(StageBigDoubleInfo row, int bestStage, bool isBestCleared) =>
        isBestCleared || row.stage != bestStage ? row.stageClear : bestStage switch
        {
            <= 50 => 10,
            <= 100 => 15,
            _ => 25,
        };

    public static bool AllowsFastMode(int bestStage) =>
        bestStage <= Constants.Value("isFastStage", "isFastStage") && !DataManager.Instance.IsMenuLock(MenuLock.FASTSTAGE_LOCK);

    /// <summary>A fast step may overshoot the last stage; only from there on does a win lead nowhere.</summary>
    public static int NextStage(int stage, bool isFast) =>
        stage >= Constants.Value("maxStage", "maxStage") ? stage : stage + (isFast ? FastStride : 1);

    /// <summary>One stage back, except that a player who has left the tutorial stages never falls into them again.</summary>
    public static int StageAfterDeath(int stage, int bestStage)
    {
        var limit = Constants.Value("tutorialStageLimit", "tutorialStageLimit");
        return stage > 1 && (bestStage <= limit || stage > limit + 1) ? stage - 1 : stage;
    }
}
