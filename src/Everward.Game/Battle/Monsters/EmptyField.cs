/*
 * Gives the battle a monster side with nobody in it: each target search of the spawn manager comes
 * back as null or an empty list, and its other methods do nothing. MonsterFSM is abstract with no
 * member implemented, so all its behaviour comes from a subclass. The part of BattleManager here
 * keeps three settable values and has methods with empty bodies, which change no state when
 * called.
 */
using System.Numerics;
using Everward.Engine.Scene;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Model.Numbers;
using Everward.Model.Tables;

#pragma warning disable IDE0130, IDE0161, CA1822

namespace Everward.Game.Battle.Monsters
{
    public abstract class MonsterFSM : Node2D, ITarget
    {
        public abstract bool IsDead { get; }
        public abstract BigDouble Atk { get; }
        public abstract BigDouble Evasion { get; }
        public abstract BigDouble Penetration { get; }
        /// <summary>
        /// May be null, so a caller holding only this type must check before it reads the row.
        /// </summary>
        public abstract MonsterInfo? MonsterInfo { get; }
        public abstract Vector2 GetPosition();
        public abstract Vector2 GetGuildBossHitPos();
        public abstract void SetHit();
        public abstract void PlayKnockBack(float power);
        public abstract void PullTowards(Vector2 point, float step);
        public abstract void CheckPressureDamagePrecess();
        public abstract void CheckIceBreakDamagePrecess();
        public abstract void ShowSkillHitEff(SkillAwakenInfo skill);
        public abstract void ShowSpiritHitEffect(string skillCode);
        public abstract void CheckDebuffProbability(SkillLvInfo skill);
        public abstract void DamageProcess(BigDouble damage, string skillCode, bool isAttackerPlayer);
    }

    public sealed class MonsterSpawnManager : Singletons<MonsterSpawnManager>
    {
        /// <summary>
        /// Null means that there is nobody to attack, so the result needs a check before use.
        /// </summary>
        public MonsterFSM? GetNextTarget() => null;
        public MonsterFSM? GetPetNextTarget() => null;
        /// <summary>
        /// Empty whatever the count, condition or range, so callers can loop over it without a null
        /// check.
        /// </summary>
        public IReadOnlyList<MonsterFSM> GetSkillTargetList(int count, string condition, float range) => [];
        public MonsterFSM? GetRushSkillTarget(string condition, float range) => null;
        public void SetRushSkillTargetList() { }
        public void StageClearAllDeadFake() { }
    }
}

namespace Everward.Game.Battle
{
    public sealed partial class BattleManager
    {
        public float AbsoluteHitValue { get; set; }
        /// <summary>
        /// Set to the index of the attack that a boss with patterns has just picked, 0 or 1.
        /// </summary>
        public int GuildBossAttackIdx { get; set; }
        public GuildCompeteInfo? currentGuildCompeteInfo { get; set; }
        public void HeroReady() { }
        public void HeroDied() { }
        public void StartGuildMemberRush() { }
        public void SpawnStageBoss() { }
        public void ReStartStageBattle() { }
        public void NextStageGo() { }
    }
}
