using Everward.Game.Battle.Hud;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats;

/// <summary>
/// What the hero and an arena opponent have in common: stats, passives and the damage of a hit. Damage is the attacker's
/// raw figure; evasion, defence, boss damage and shields are the defender's business.
/// </summary>
public abstract class FighterStats
{
    /// <summary>The skill code of the basic attack.</summary>
    public const string BaseAtk = "baseAtk";

    // Rolls start at 1, so a rate below 1 never succeeds.
    const float LowestRoll = 1;
    const float HighestRoll = 100;

    readonly Dictionary<string, long> passiveUseTimes = [];

    public abstract BigDouble CombineAtk { get; }
    public abstract BigDouble CombineDef { get; }

    /// <summary>The maximum HP.</summary>
    public abstract BigDouble CombineHp { get; }

    public abstract BigDouble CombineHpRegen { get; }

    /// <summary>World units per second.</summary>
    public abstract BigDouble MoveSpeed { get; }

    /// <summary>The damage of a basic attack that is not critical.</summary>
    public BigDouble GetBaseAddAtkDmg => Stats.TimesPercentages(CombineAtk, Stat.BasicDmg, Stat.ChasmBasicDmg);

    protected StatBlock Stats { get; set; } = new();

    protected Dictionary<string, SkillLvInfo> PassiveLevels { get; } = [];

    public BigDouble this[Stat stat] => Stats[stat];

    /// <summary>Rolls the critical chain: returns the product of the tiers reached and tells the display the highest.</summary>
    public BigDouble GetRateAtk()
    {
        var (rate, reached) = (BigDouble.One, DamageType.Normal);
        foreach (var tier in CriticalTier.Chain)
        {
            var succeeds = RandUtil.Range(LowestRoll, HighestRoll) <= this[tier.Rate];
            if (!succeeds) break;

            rate *= this[tier.Damage] * Percent.Single;
            reached = tier.Name;
        }

        DamageManager.Instance.DamageType = reached;
        return rate;
    }

    /// <summary>Rolls one basic attack.</summary>
    public BigDouble TotalAtk() => WithCritical(GetBaseAddAtkDmg);

    /// <summary>Rolls one hit in the arena. Anything but <see cref="BaseAtk"/> needs the skill's level row.</summary>
    public BigDouble GetPvPDamage(string skillCode, SkillLvInfo? skillLvInfo = null) =>
        skillCode == BaseAtk ? TotalAtk() : SkillHit(skillLvInfo);

    /// <summary>
    /// The level row of a passive that the fighter has. For the hero that includes passives not in his loadout.
    /// </summary>
    public SkillLvInfo? GetPassiveSkill(string skillCode) => PassiveLevels.GetValueOrDefault(skillCode);

    /// <summary>When a passive last fired, in UTC ticks; 0 means that it is ready.</summary>
    public long GetPassiveSkillUseTime(string skillCode) => passiveUseTimes.GetValueOrDefault(skillCode);

    public void SetPassiveSkillUseTime(string skillCode, long useTime) => passiveUseTimes[skillCode] = useTime;

    /// <summary>Makes every passive ready.</summary>
    public void InitAllPassiveSkillCoolTime()
    {
        foreach (var row in TableManager.Instance.PassiveSkillAwakenInfoData) passiveUseTimes.Remove(row.code);
    }

    protected BigDouble SkillHit(SkillLvInfo? skill)
    {
        ArgumentNullException.ThrowIfNull(skill);

        BigDouble strength = skill.damage * Percent.Single;
        if (Element.OfRune(skill.runeType) is { } element) strength = element.Raise(strength, Stats);
        return WithCritical(Stats.TimesPercentages(CombineAtk * strength, Stat.SkillDmg, Stat.TitleSkillDmg));
    }

    /// <summary>The amount times the passive's value, which is a total: 120 gives a fifth more.</summary>
    protected BigDouble TimesPassive(BigDouble amount, string skillCode) =>
        GetPassiveSkill(skillCode) is { } passive ? amount * (passive.passiveValue * Percent.Single) : amount;

    // A critical hit never deals less than a plain one.
    BigDouble WithCritical(BigDouble damage) => GetRateAtk() is var rate && rate > 1 ? damage * rate : damage;
}
