/*
 * Resolves monster blows against the hero and ticks his health regeneration. SetHit filters the
 * blow, rolls a guild boss's debuff and returns thorn damage, then passes the blow to
 * DamageProcess, which reduces it through Mitigate, takes it off his HP and lets the passives
 * answer. Regenerate runs from OnUpdate, and its result decides whether the rest of his upkeep
 * runs that frame.
 */
using Everward.Engine.Timing;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Fighters;

public sealed partial class PlayerFSM
{
    const float HpRegenTime = 1;
    const float LightningBoomDelay = 0.1f;
    const float LightningBoomShare = 0.6f;
    const string GuildBossType = "guildBoss";

    /// <summary>
    /// Seconds since the last tick. It is not reset while upkeep is suspended, so the tick falls
    /// due on the first frame after he leaves such a state.
    /// </summary>
    float curHpRegenTime;
    double lightningBoomUntil;

    protected override bool CanBeHurt => IsPlaying && DataManager.Attr.IsLoadedComplete;

    double StarShieldFactor =>
        IsStarShieldActive && OwnedSkills.Level(SkillCodes.StarShield) is { } row ? row.damage * Runes.FactorOf(row.runeType) : 1;

    /// <summary>A monster's blow. It has no hit roll.</summary>
    public void SetHit(MonsterFSM attacker)
    {
        // The flash comes before the guards, so it plays even for a blow that is then ignored.
        player.PlayHitFlash();
        if (IsDead || !IsPlaying || IsRunRushAttack || State is FighterState.StageClearMove or FighterState.Wait) return;

        if (attacker.MonsterInfo?.type == GuildBossType) RollBossDebuff();
        if (PassiveShare(Passives.ThornArmor) is { } thorns)
            attacker.DamageProcess(Stats.CombineDef * StarShieldFactor * thorns, FighterStats.BaseAtk, isAttackerPlayer: true);
        DamageProcess(attacker.Atk, attacker.Penetration);
    }

    /// <summary>Takes a blow that has passed the guards, and lets the passives answer it.</summary>
    public void DamageProcess(BigDouble attack, BigDouble penetration)
    {
        if (IsDead || !CanBeHurt) return;

        var damage = Mitigate(attack, penetration);
        DamageManager.Instance.ShowDamage(damage, DamageFontType.Player, NumberPosition);
        TakeDamage(damage);
        if (Content?.HurtSound is { } sound) AudioManager.Instance.Play(sound);

        if (AnswerHit(PassiveOrder.ShieldFirst)) player.ReviveEffect();
    }

    /// <summary>
    /// The time runs from the end of the delay: 5 seconds asked for at clock 10 last until 15.1.
    /// </summary>
    public override void LightningBoomShield(float seconds) =>
        After(LightningBoomDelay, () => lightningBoomUntil = Runtime.Clock.Time + seconds);

    /// <summary>
    /// The factors multiply, so 100 under the lightning shield becomes 60 before defence counts.
    /// Electric and the star shield act on his defence, not on the damage.
    /// </summary>
    BigDouble Mitigate(BigDouble attack, BigDouble penetration)
    {
        var damage = attack * (PassiveShare(Passives.CrossCounter) ?? 1);
        if (Runtime.Clock.Time < lightningBoomUntil) damage *= LightningBoomShare;
        damage *= DefenceFactor(Stats.CombineDef * (DebuffShare(DebuffKind.Electric) ?? 1) * StarShieldFactor, penetration);
        // transformDef is a percentage used as a divisor, so 200 halves the blow. The check above
        // zero keeps the division valid.
        if (TransformMode && OwnedSkills.SorvanceTier is { transformDef: > 0 } tier)
            damage /= tier.transformDef * (float)Percent.Single;
        return BigDouble.Max(damage, 1);
    }

    void RollBossDebuff()
    {
        var pattern = BattleManager.Instance.GuildBossAttackIdx;
        if (BattleManager.Instance.currentGuildCompeteInfo is not { } boss || pattern >= boss.boss_debuffList.Count) return;

        // The boss's lists run parallel, indexed by attack pattern. Only the debuff list bounds
        // the index; a shorter value, duration or rate list yields its default.
        var debuff = new Debuff(
            boss.boss_specialValue.ElementAtOrDefault(pattern), boss.boss_specialDuration.ElementAtOrDefault(pattern));
        CheckDebuffProbability(boss.boss_debuffList[pattern], boss.boss_debuffRate.ElementAtOrDefault(pattern), debuff);
    }

    /// <summary>False when his upkeep is suspended for the rest of the frame.</summary>
    bool Regenerate()
    {
        curHpRegenTime += FrameClock.DeltaTime;
        if (curHpRegenTime < HpRegenTime) return true;
        if (State is FighterState.Init or FighterState.Dead or FighterState.StageClearMove) return false;

        curHpRegenTime = 0;
        var boost = TransformMode && OwnedSkills.SorvanceTier is { } tier ? tier.transformHpRegen * (float)Percent.Single : 1;
        if (CurHp < MaxHp) HealProcess(Stats.CombineHpRegen * boost, isShieldPlus: false, viewHealFont: false);
        return true;
    }
}
