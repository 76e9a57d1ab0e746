/*
 * Drives a monster through its states: it waits out its start, looks for the hero, walks into
 * reach, then alternates between attacking and resting. Knock-backs and stuns interrupt this and
 * lead back to Idle. The figure plays each state's clip and calls EndAttack or EndHit when one is
 * over. Timers, routines and clip ends can arrive after the state has moved on, so each checks the
 * current state before changing it.
 */
using System.Numerics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Monsters;

public sealed partial class MonsterFSM
{
    const float DetectionRange = 6;
    const float KnockBackSeconds = 0.06f;
    const float IntroSeconds = 1.5f;
    const float CorpseSeconds = 1;
    const float StageBossCorpseSeconds = 0.5f;
    const float NoDistance = 0.00001f;

    /// <summary>
    /// Once true it keeps the monster after the hero at any distance; being attacked sets it too.
    /// </summary>
    bool hasDetectedPlayerOnce;
    float curAtkWaitTime;

    public bool IsKnockBackIng { get; private set; }

    Vector2 ToHero => GameManager.Instance.Player is { } hero ? hero.WorldPosition - Position : Vector2.Zero;

    bool IsHeroInReach => ToHero.Length() <= attackRange;

    public void PlayKnockBack(float power)
    {
        if (!IsPlaying || IsDead || Fsm.Is(States.Wait)) return;
        if (MonsterTypes.StandsFast(MonsterInfo.type) || rules.CountsBlows) return;

        // Set before the flinch starts, so that a short Hurt clip cannot end the Hit state through
        // EndHit while the body is still flying.
        IsKnockBackIng = true;
        Fsm.ChangeState(States.Hit);
        body.AddImpulse(-DirectionOf(ToHero) * power);
        After(KnockBackSeconds, EndKnockBack);
    }

    public void PullTowards(Vector2 point, float step)
    {
        if (IsBoss || MonsterInfo.type == MonsterTypes.Rune || rules.CountsBlows) return;

        body.MovePosition(Position + DirectionOf(point - Position) * step);
        // Clears leftover speed, such as a knock-back's, which would otherwise carry the body on
        // beyond this step.
        body.Velocity = Vector2.Zero;
    }

    /// <summary>The blow of its attack lands. A monster never misses.</summary>
    public void SetPlayerHit() => Hero?.SetHit(this);

    /// <summary>Its attack's animation is over.</summary>
    internal void EndAttack()
    {
        if (Fsm.Is(States.Attack)) Fsm.ChangeState(States.AttackWait);
    }

    /// <summary>Its flinch is over; a knock-back ends the flinch itself, when it has run its course.</summary>
    internal void EndHit()
    {
        if (Fsm.Is(States.Hit) && !IsKnockBackIng) Fsm.ChangeState(States.Idle);
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN and spoil the position, so a negligible distance
    /// yields no direction.
    /// </summary>
    static Vector2 DirectionOf(Vector2 way) => way.Length() > NoDistance ? Vector2.Normalize(way) : Vector2.Zero;

    /// <summary>
    /// Binds methods of aniController as it runs, so that field must be set first.
    /// </summary>
    StateMachine<States> CreateStateMachine() => new StateMachine<States>()
        .On(States.Init, enter: () => StartRoutine(AwaitStart()))
        .On(States.Idle, enter: aniController.PlayIdle, update: LookForHero)
        .On(States.Walk, enter: aniController.PlayWalk, fixedUpdate: WalkToHero, lateUpdate: FaceHero)
        .On(States.Attack, enter: Attack)
        .On(States.AttackWait, enter: Rest, fixedUpdate: AwaitNextAttack)
        .On(States.Hit, enter: aniController.PlayHurt)
        .On(States.Stun, enter: aniController.PlayHurt)
        .On(States.Wait, enter: aniController.PlayHold)
        .On(States.Dead, enter: Die);

    IEnumerator<Wait> AwaitStart()
    {
        aniController.PlayIdle();
        // A boss uses its own delay if the rules give one, and otherwise the common one.
        yield return Wait.Seconds((IsBoss ? rules.BossStartDelay : null) ?? rules.StartDelay);

        // A stun or knock-back may have taken it out of Init during the wait; then it makes no
        // entrance.
        if (Fsm.Is(States.Init) && aniController.PlayIntro()) yield return Wait.Seconds(IntroSeconds);

        if (Fsm.Is(States.Init)) Fsm.ChangeState(States.Idle);
    }

    void LookForHero()
    {
        hasDetectedPlayerOnce |= ToHero.Length() <= DetectionRange;
        if (hasDetectedPlayerOnce) Fsm.ChangeState(IsHeroInReach ? States.Attack : States.Walk);
    }

    void WalkToHero()
    {
        // Moves by speed times the fixed step: at speed 2 and a step of 0.02 s, 0.04 units.
        if (IsHeroInReach) Fsm.ChangeState(States.Attack);
        else body.MovePosition(Position + DirectionOf(ToHero) * (float)Speed * FrameClock.FixedDeltaTime);
    }

    void FaceHero() => aniController.SetRendererFlipX(ToHero.X > 0);

    void Attack()
    {
        FaceHero();
        aniController.PlayAttack();
    }

    void Rest()
    {
        curAtkWaitTime = 0;
        aniController.PlayRest();
        fight?.MonsterRests(this);
    }

    void AwaitNextAttack()
    {
        // AtkWaitTime is read anew at each step, so a freeze that begins during the rest lengthens
        // it: a cold of 0.5 with a rune bonus of 0.2 gives 1.5 × 1.2 = 1.8 times the wait.
        if (!IsHeroInReach) Fsm.ChangeState(States.Walk);
        else if ((curAtkWaitTime += FrameClock.FixedDeltaTime) > AtkWaitTime) Fsm.ChangeState(States.Attack);
    }

    void EndKnockBack()
    {
        body.Velocity = Vector2.Zero;
        IsKnockBackIng = false;
        // The impulse may have pushed it past the walls, so it is put back inside the field.
        if (fight is not null) Position = fight.Field.Layout.Walls.Clamp(Position);
        // A stun or death during the flight has already replaced Hit and must not be overridden.
        if (Fsm.Is(States.Hit)) Fsm.ChangeState(States.Idle);
    }

    void Die()
    {
        // Ends burns and stuns along with the monster, before its figure plays its death.
        debuffs.Clear();
        aniController.PlayDeath();
        MonsterSpawnManager.Instance.RemoveMonsterList(this);
        After(MonsterInfo.type == MonsterTypes.StageBoss ? StageBossCorpseSeconds : CorpseSeconds, WaitEnabled);
        // Comes last, once the monster has been taken off the spawn manager's list and its removal
        // is timed.
        fight?.MonsterDied(this);
    }
}
