/*
 * Answers what a stage earns per idle minute: stages up to the last authored one come from their
 * rows, while later ones combine fixed materials with gold, experience and mana stones worked out
 * from the stage that StageInfoData grows.
 */
namespace Everward.Model.Tables;

/// <summary>Idle income by stage. Beyond the last authored stage it follows that stage's drops.</summary>
public sealed class OfflineInfoData(IReadOnlyList<OfflineInfo> rows) : Table<OfflineInfo>(rows)
{
    const double KillsPerMinute = 800;

    static readonly OfflineInfo GrownMaterials = new()
    {
        cube = 3,
        stone = 185,
        skill_stone = 4,
        sorvan_stone = 1,
        rune1 = 2,
        rune2 = 2,
        rune3 = 2,
        rune4 = 2,
        rune5 = 2,
        rune6 = 2,
        void_stone = 1,
        itemCode = "RandomBox20",
    };

    readonly LadderIndex<OfflineInfo> byStage = new(rows, nameof(OfflineInfo.stage), row => row.stage);

    internal StageInfoData? Stages { get; init; }

    public OfflineInfo? GetOfflineInfo(int stage)
    {
        if (stage <= StageInfoData.LastAuthoredStage) return byStage.First(stage);
        // Without Stages, or when it has no row to grow from, there is no income to derive and the
        // result is null.
        if (Stages?.GetStageInfo(stage) is not { } grown) return null;
        return GrownMaterials with
        {
            stage = stage,
            gold = grown.dropGold * KillsPerMinute,
            exp = grown.monExp * KillsPerMinute,
            manaStone = grown.dropManaStone * KillsPerMinute,
        };
    }
}
