using System.Numerics;
using Everward.Engine.Physics;
using Everward.Engine.Scene;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Battle.Skills;

/// <summary>Stands still and notes what is done to it.</summary>
sealed class Dummy : Node2D, ITarget
{
    public Dummy() => Add(Collider2D.Box(Vector2.One, new(0, 0.4f)));

    public List<(string Code, double Time)> Hits { get; } = [];
    public List<float> KnockBacks { get; } = [];
    public int HitsToKill { get; init; } = int.MaxValue;
    /// <summary>
    /// Worked out from the notes, so clearing Hits revives a dummy and a limit of 0 makes a corpse
    /// at once.
    /// </summary>
    public bool IsDead => Hits.Count >= HitsToKill;

    public Vector2 GetPosition() => WorldPosition;
    public Vector2 GetGuildBossHitPos() => WorldPosition;
    /// <summary>
    /// A plain swing is noted under the basic attack's code, so combo hits are counted in the same
    /// list as skill hits.
    /// </summary>
    public void SetHit() => DamageProcess(1, FighterStats.BaseAtk, true);
    public void PlayKnockBack(float power) => KnockBacks.Add(power);
    public void PullTowards(Vector2 point, float step) => WorldPosition += Motion.Direction(WorldPosition, point) * step;
    public void CheckPressureDamagePrecess() { }
    public void CheckIceBreakDamagePrecess() { }
    public void ShowSkillHitEff(SkillAwakenInfo skill) { }
    public void CheckDebuffProbability(SkillLvInfo skill) { }
    /// <summary>
    /// The amount is dropped. Hits on a dead dummy are noted too, so a skill that fails to spare a
    /// corpse shows up in the count.
    /// </summary>
    public void DamageProcess(BigDouble damage, string skillCode, bool isAttackerPlayer) =>
        Hits.Add((skillCode, Runtime.Clock.Time));
}

/// <summary>The least fighter there can be, so that skills are seen to need nothing of the hero.</summary>
sealed class Sparring : Fighter
{
    readonly Queue<Dummy> rushQueue = [];

    public Sparring(FighterView view) : base(view)
    {
        ApplyStats();
        // This kind has no handlers for the state, so he stands in it without counting as held.
        FSM.ChangeState(FighterState.Dead);
    }

    public List<Dummy> Dummies { get; } = [];
    public int Awakening { get; set; }

    /// <summary>Whether he goes for the dummies between casts.</summary>
    public bool Swings { get; set; }

    /// <summary>
    /// Built from no snapshot, so his figures are the default opponent's and do not depend on any
    /// saved hero.
    /// </summary>
    public override FighterStats Stats { get; } = new EnemyAttribute(null);
    protected override bool CanBeHurt => true;
    protected override SkillBar? AutoSkills => null;

    public Dummy AddDummy(float x, float y = 0, int hitsToKill = int.MaxValue)
    {
        Dummies.Add(Runtime.World.Add(new Dummy { Position = WorldPosition + new Vector2(x, y), HitsToKill = hitsToKill }));
        return Dummies[^1];
    }

    /// <summary>
    /// Between casts, Idle or any other state becomes Dead, which keeps him still; only a rush gets
    /// through, as it needs its own state to run.
    /// </summary>
    public override void ChangeState(FighterState next) =>
        base.ChangeState(Swings || next is FighterState.RushSkill ? next : FighterState.Dead);

    /// <summary>Fires a passive with a cooldown, if it is ready.</summary>
    public bool Use(string code, double seconds) => TryStartCooldown(code, seconds);

    public override bool HasPassiveSkill(string code) => false;
    public override BigDouble GetDamage(SkillLvInfo skill) => skill.damage;
    public override double HealShare(SkillLvInfo heal) => 0.05;
    public override void ActiveStarShield() { }

    /// <summary>
    /// Takes the living in the order they were added, not by distance, and returns fewer than asked
    /// when too few are left.
    /// </summary>
    public override IReadOnlyList<ITarget> GetSkillTargetList(int count, SkillAwakenInfo skill) =>
        [.. Dummies.Where(dummy => !dummy.IsDead).Take(count)];

    protected override ITarget? GetNextTarget() => Dummies.Find(dummy => !dummy.IsDead);
    protected override PassiveSkillAwakenInfo? PassiveAwakening(string code) => null;

    /// <summary>
    /// The test sets the awakening; the skill level stays at 1.
    /// </summary>
    protected override (SkillAwakenInfo?, SkillLvInfo?) SkillRows(string code) => (
        TableManager.Instance.SkillAwakenInfoData.GetLvToSkillInfo(Awakening, code),
        TableManager.Instance.SkillLvInfoData.GetLvToSkillInfo(1, code));

    protected override ITarget? GetRushSkillTarget(SkillAwakenInfo skill, bool isFirst)
    {
        // The start of a rush queues the dummies, and each later call hands out the next, so each
        // is struck once. An empty queue returns null, which leaves the rush without a target.
        if (isFirst) Dummies.ForEach(rushQueue.Enqueue);
        return rushQueue.TryDequeue(out var next) ? next : null;
    }
}
