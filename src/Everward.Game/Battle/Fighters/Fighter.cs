using System.Numerics;
using Everward.Engine.Physics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Fighters;

/// <summary>
/// A hero who fights on his own: he walks to a target, swings his combo and casts. This is all that the player's hero and the
/// arena's fighters share; a subclass supplies the stats, the targets, the set-up and the rules for being hurt.
/// </summary>
public abstract partial class Fighter : Node2D
{
    const float RecoverySeconds = 0.1f;

    static readonly (string Clip, string Sound)[] Combo =
        [(HeroClips.Attack2, "baseAtk1"), (HeroClips.Attack1, "baseAtk2"), (HeroClips.Attack3, "baseAtk3")];

    static readonly (string Clip, string Sound)[] TransformedCombo =
        [(HeroClips.Attack2, "변신공격1"), (HeroClips.Attack1, "변신공격2")];

    int atkNum;
    Routine? recovery;

    protected Fighter(FighterView view)
    {
        View = view;
        Add(Collider2D.Box(new(0.7f, 1.3f), new(0, 0.55f)));
        Skills = Add(new SkillCaster(this));
        FSM = Add(new StateMachine<FighterState>()
            .On(FighterState.Idle, enter: EnterIdle)
            .On(FighterState.Walk, enter: EnterWalk, fixedUpdate: StepWalk, lateUpdate: FaceTarget, exit: ExitWalk)
            .On(FighterState.Attack, enter: EnterAttack)
            .On(FighterState.AttackWait, enter: EnterAttackWait, update: CheckTargetDistance)
            .On(FighterState.Skill, enter: StartRecovery, exit: StopRecovery)
            .On(FighterState.PassiveSkill, enter: EnterPassiveSkill, exit: StopRecovery)
            .On(FighterState.RushSkill, enter: EnterRush, lateUpdate: StepRush, exit: ExitRush)
            .On(FighterState.Wait, enter: () => PlayAni(HeroClips.Idle))
            .On(FighterState.Stun, enter: EnterStun, update: StepStun, exit: OnStunEnded));
        AniController.Body.Player.Completed += OnClipCompleted;
    }

    public FighterView View { get; }

    public PlayerAniController AniController => View.AniController;

    /// <summary>A subclass adds <c>Init</c>, <c>Dead</c> and whatever other states it has.</summary>
    public StateMachine<FighterState> FSM { get; }

    public FighterState State => FSM.State;

    public ITarget? Target { get; protected set; }

    public bool IsRight => View.IsRight;

    public bool TransformMode => AniController.TransformMode;

    public abstract FighterStats Stats { get; }

    /// <summary>Units a second, before any freezing.</summary>
    protected virtual float WalkSpeed => (float)Stats.MoveSpeed.ToDouble();

    /// <summary>False while he is being set up, is dead, or is held still by the battle.</summary>
    public bool IsFighting => !IsDead && State is not (FighterState.Init or FighterState.Wait or FighterState.StageClearMove);

    /// <summary>A dead fighter only takes <c>Init</c> and <c>Dead</c>.</summary>
    public virtual void ChangeState(FighterState next)
    {
        if (!IsDead || next is FighterState.Init or FighterState.Dead) FSM.ChangeState(next);
    }

    /// <summary>Turns towards a point. One straight above counts as left.</summary>
    public void CheckFlipX(Vector2 point) => View.IsRight = point.X > WorldPosition.X;

    public void PlayAni(string clip, bool loop = true)
    {
        AniController.SlowDown = FrozenShare;
        AniController.SkeletonSetAnimation(clip, loop);
    }

    protected abstract ITarget? GetNextTarget();

    /// <summary>May jump to a target that is out of reach, before the step is walked.</summary>
    protected virtual void Chase(ITarget target, float distance) { }

    protected virtual void OnSwing() { }

    protected float DistanceTo(ITarget target) => Vector2.Distance(WorldPosition, target.GetPosition());

    void EnterIdle()
    {
        Target = GetNextTarget();
        PlayAni(HeroClips.Idle);
        ChangeState(Target is null ? FighterState.Wait : FighterState.Walk);
    }

    void EnterWalk()
    {
        PlayAni(HeroClips.Walk);
        AniController.OnOffWalkEffect(true);
        CheckAutoSkill();
    }

    void ExitWalk() => AniController.OnOffWalkEffect(false);

    void StepWalk()
    {
        if (Target is not { } target) return;

        if (IsInReach(target))
        {
            ChangeState(FighterState.Attack);
            return;
        }

        Chase(target, DistanceTo(target));
        View.StepTowards(target.GetPosition(), WalkSpeed * FrozenShare);
    }

    void FaceTarget()
    {
        if (Target is not null) CheckFlipX(Target.GetPosition());
    }

    void EnterAttack()
    {
        if (Target is null)
        {
            ChangeState(FighterState.Idle);
            return;
        }

        FaceTarget();
        var combo = TransformMode ? TransformedCombo : Combo;
        // Transformed before the last blow, he has no such swing, but it still sounds like one.
        var (clip, sound) = atkNum < combo.Length ? combo[atkNum] : (HeroClips.Attack2, Combo[atkNum].Sound);
        atkNum = atkNum + 1 < combo.Length ? atkNum + 1 : 0;
        PlayAni(clip, loop: false);
        AudioManager.Instance.Play(sound);
        OnSwing();
    }

    void EnterAttackWait()
    {
        if (!Target.IsStanding())
        {
            ChangeState(FighterState.Idle);
            return;
        }

        PlayAni(HeroClips.Idle, loop: false);
        CheckAutoSkill();
    }

    void CheckTargetDistance()
    {
        if (Target is null) Target = GetNextTarget();
        else ChangeState(IsInReach(Target) ? FighterState.Attack : FighterState.Walk);
    }

    bool IsInReach(ITarget target) => DistanceTo(target) <= Stats[Stat.AtkRange];

    void EnterPassiveSkill()
    {
        PlayAni(HeroClips.Teleport, loop: false);
        StartRecovery();
    }

    void StartRecovery() => recovery = After(RecoverySeconds, () => ChangeState(FighterState.AttackWait));

    void StopRecovery() => recovery?.Kill();

    void OnClipCompleted(string clip)
    {
        var endsState = HeroClips.IsSwing(clip) && State == FighterState.Attack;
        if (endsState && GameManager.Instance.GameType == GameType.Playing) ChangeState(FighterState.AttackWait);
    }
}
