/*
 * Looks stages up by number and makes up those past the last authored one on demand. GetStageInfo
 * is the single way in: the chapter methods go through it, so a chapter past the authored rows is
 * grown in the same way. Grow takes strength and drops from the last authored row, the map, boss
 * and monster list from a repeating pattern row, and the rest from fixed rules.
 */
using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>The stages, without end: those beyond the last authored one are grown from it.</summary>
public sealed class StageInfoData(IReadOnlyList<StageBigDoubleInfo> rows) : Table<StageBigDoubleInfo>(rows)
{
    public const int LastAuthoredStage = 100_000;
    public const int StagesPerChapter = 100;

    // Single precision on purpose: raised to powers in the thousands, their rounding is part of the balance.
    const float HpGrowth = 1.002f;
    const float AttackGrowth = 1.001f;
    const float SlowGrowth = 1.00002f;

    const double MonstersPerBossHp = 360;
    const double MonstersPerBossAttack = 5;
    const long PowerPerBossHp = 8_712_000_000;
    const double PowerPerPenetration = 1.4;
    const int ExpPerStage = 6;

    static readonly StageBigDoubleInfo GrownRules = new()
    {
        spawnCount = 25,
        residualCount = 7,
        respawnCount = 3,
        stageClear = 100,
        bossTime = 30,
        reward = 10_000,
        typereward = "epicBox_coin",
        codereward = "epicBox_coin",
        countreward = 5,
    };

    readonly LadderIndex<StageBigDoubleInfo> byStage = new(rows, nameof(StageBigDoubleInfo.stage), row => row.stage);

    public StageBigDoubleInfo? GetStageInfo(int stage)
    {
        if (stage <= LastAuthoredStage) return byStage.First(stage);
        // The authored stages repeat as the pattern, shifted by one because stages count from 1:
        // 100,001 gives 1, 200,000 gives 100,000 and 200,001 gives 1 again.
        var pattern = byStage.First((stage - 1) % LastAuthoredStage + 1);
        return byStage.First(LastAuthoredStage) is { } last && pattern is not null ? Grow(stage, last, pattern) : null;
    }

    /// <summary>The first stage of a chapter.</summary>
    public StageBigDoubleInfo? GetChapterInfo(int chapter) => StagesOf(chapter).FirstOrDefault();

    public IReadOnlyList<StageBigDoubleInfo> GetStagesByChapter(int chapter) => [.. StagesOf(chapter)];

    /// <summary>
    /// Chapter 2 covers stages 101 to 200, in step with the chapter formula in Grow. Stages without
    /// a row drop out, so a chapter can come back short or empty.
    /// </summary>
    IEnumerable<StageBigDoubleInfo> StagesOf(int chapter) =>
        Enumerable.Range((chapter - 1) * StagesPerChapter + 1, StagesPerChapter)
            .Select(GetStageInfo).OfType<StageBigDoubleInfo>();

    static StageBigDoubleInfo Grow(int stage, StageBigDoubleInfo last, StageBigDoubleInfo pattern)
    {
        var steps = stage - LastAuthoredStage;
        BigDouble Grown(BigDouble value, double factor) => value * BigDouble.Pow(factor, steps);

        var (bossHp, bossAtk) = (Grown(last.bossHp, HpGrowth), Grown(last.bossAtk, AttackGrowth));
        var (evasion, defence) = (Grown(last.monEvasion, SlowGrowth), Grown(last.monDef, SlowGrowth));
        var penetration = Grown(last.monPenetration, AttackGrowth);
        // The power itself is taken in single precision here, unlike in Grown, which passes its
        // factor on as a double. Computing it in double would shift gold and mana stones at high
        // stages.
        double drops = MathF.Pow(SlowGrowth, steps);
        // Experience grows by addition, not by a factor: ten steps add 60. The cast to double
        // keeps that product from overflowing an int.
        return GrownRules with
        {
            stage = stage,
            chapter = (stage - 1) / StagesPerChapter + 1,
            mapCode = pattern.mapCode,
            bossCode = pattern.bossCode,
            monList = pattern.monList,
            bossHp = bossHp,
            bossAtk = bossAtk,
            monHp = bossHp / MonstersPerBossHp,
            monAtk = bossAtk / MonstersPerBossAttack,
            monEvasion = evasion,
            monDef = defence,
            monPenetration = penetration,
            recommend = bossHp * PowerPerBossHp + bossAtk + penetration * PowerPerPenetration,
            recommendHit = 0.61 * evasion / 0.39,
            recommendPenet = 0.22 * defence / 0.78,
            dropGold = last.dropGold * drops,
            dropManaStone = last.dropManaStone * drops,
            monExp = last.monExp + ExpPerStage * (double)steps,
        };
    }
}
