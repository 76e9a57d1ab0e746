/*
 * Measures stat work on a CompleteHero, which is built before sampling begins so that its setup is
 * not counted: the median time of a rebuild, and the bytes that damage rolls allocate.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Dev.Bench;

/// <summary>From asking for a rebuild to reading the new sheet, with the hand-over between the threads.</summary>
sealed class StatRebuild : IMeasurement
{
    public string Key => "stat_rebuild_ms";

    public double Budget => 2;

    public double Measure()
    {
        using var hero = new CompleteHero();
        return Sampling.Milliseconds(hero.Rebuild, runs: 500, percentile: 50);
    }
}

sealed class DamageRollAllocation : IMeasurement
{
    public string Key => "damage_roll_alloc_bytes";

    public double Budget => 0;

    public bool IsReported => false;

    public double Measure()
    {
        using var hero = new CompleteHero();
        // Created once, outside the sampled action, so that it adds nothing per run; the figure is
        // the sum of both GetDamage calls.
        var skill = new SkillLvInfo { damage = 500, runeType = "rune1" };
        return Sampling.AllocatedBytes(RollBoth, runs: 10_000);

        void RollBoth()
        {
            DataManager.Attr.GetDamage(FighterStats.BaseAtk);
            DataManager.Attr.GetDamage("iceshot", skill);
        }
    }
}
