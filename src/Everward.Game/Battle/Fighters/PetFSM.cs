/*
 * Runs the hero's spirit as a state machine that exists for the look it wears. Taking a look loads
 * its rows, places it by the hero and enters Init; after a short delay Idle picks a monster, Walk
 * closes in, and Attack and AttackWait alternate with Walk until the target falls. A spirit that
 * strays without a standing target follows the hero home. A null spiritInfo means no look, and
 * then ChangeState drops each request.
 */
using System.Numerics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

/// <summary>The hero's spirit. Its first two forms only keep him company; the later ones pick monsters and attack them.</summary>
public sealed partial class PetFSM : Pet
{
    /// <summary>
    /// Divides levels twice: the upgrade level into a form, and the spirit's own level into a skill
    /// row.
    /// </summary>
    const int LevelsPerStep = 10;
    const int LastHarmlessForm = 1;
    const int LastForm = 4;
    const float StartDelay = 0.5f;
    const float MoveSpeed = 15;
    const float ReturnSpeed = 30;
    /// <summary>
    /// Well above HomeDistance, so that a spirit which has just come home does not at once set off
    /// again.
    /// </summary>
    const float StrayDistance = 10;
    const float HomeDistance = 2;

    SpiritInfo? spiritInfo;
    SkillLvInfo? curSkillLvInfo;
    Routine? startIdle;
    float curAtkWaitTime;

    public PetFSM()
    {
        // Walk steps in fixedUpdate because StepTowards moves by the fixed time step.
        FSM = Add(new StateMachine<States>()
            .On(States.Init, enter: () => startIdle = After(StartDelay, () => ChangeState(States.Idle)), exit: StopStarting)
            .On(States.Idle, enter: EnterIdle)
            .On(States.Walk, enter: PlayIdle, fixedUpdate: StepWalk)
            .On(States.Attack, enter: EnterAttack)
            .On(States.AttackWait, enter: EnterAttackWait, update: StepAttackWait)
            .On(States.Wait, enter: PlayIdle)
            .On(States.Follow, enter: PlayIdle, lateUpdate: StepFollow));
        (attackEffect, attackArea) = AddAttackParts();
        // One notice with two payloads: a string brings a new look, a bool hides or restores the
        // present one.
        this.On(NotifyInfo.SpiritSkin, (string code) => SetSpiritSkin(code));
        this.On(NotifyInfo.SpiritSkin, (bool isShown) => ShowAgain(isShown));
    }

    public enum States { Init, Idle, Walk, Attack, AttackWait, Wait, Follow }

    public StateMachine<States> FSM { get; }

    public MonsterFSM? Target { get; private set; }

    protected override bool Floats => Form <= LastHarmlessForm;

    /// <summary>Tells the spirit on the field which look the loadout of a content gives it.</summary>
    public static void AnnounceLook(string content)
    {
        var code = DataManager.Instance.PresetData.LoadoutOf(content)?.Spirit ?? "";
        // Level 37 gives form 3, and level 60 gives 6, capped to 4. Without an upgrade entry the
        // division yields null, hence form 0.
        var form = Math.Min(LevelOf("spiritUpgrade") / LevelsPerStep ?? 0, LastForm);
        EventBus.Publish(NotifyInfo.SpiritSkin, code == "" ? "" : FormattableString.Invariant($"{code}_{form}"));
    }

    /// <summary>Dropped while it has no look.</summary>
    public void ChangeState(States next)
    {
        if (spiritInfo is not null) FSM.ChangeState(next);
    }

    /// <summary>Unseen, it does not fight either.</summary>
    public override void OffSpiritSkin()
    {
        base.OffSpiritSkin();
        // SetSpiritSkin comes through here before each new look. A delay left running from the old
        // look would otherwise cut short the new one's Init.
        StopStarting();
        FSM.Clear();
        attackEffect.Player.Clear();
        (spiritInfo, Target) = (null, null);
    }

    protected override void OnLookTaken(string spiritCode)
    {
        var tables = TableManager.Instance;
        // Form is already set by SetSpiritSkin, and spiritCode comes without its form suffix.
        spiritInfo = tables.SpiritInfoData.GetCodeToData(spiritCode, Form);
        Owner = GameManager.Instance.Player;
        if (spiritInfo is null || Owner is null) return;

        // Level 25 reads row 2. Without a level there is no row, and OnBodyEvent then deals no
        // damage.
        curSkillLvInfo = LevelOf(spiritCode) is { } level
            ? tables.SkillLvInfoData.GetLvToSkillInfo(level / LevelsPerStep, spiritInfo.spiritSkillCode)
            : null;
        FitAttackParts(spiritInfo);
        WorldPosition = Owner.PetPosition;
        CheckFlipX(Owner.WorldPosition);
        // Comes last, since ChangeState needs spiritInfo and the fight should start from beside
        // the hero.
        ChangeState(States.Init);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A standing target keeps the spirit in the fight however far it is from the hero.
        if (Owner is not null && !Target.IsStanding() && DistanceTo(Owner.PetPosition) >= StrayDistance)
            ChangeState(States.Follow);
    }

    static int? LevelOf(string code) => DataManager.Instance.SpiritList.Find(spirit => spirit.code == code)?.level;

    float DistanceTo(Vector2 point) => Vector2.Distance(WorldPosition, point);

    void ShowAgain(bool isShown)
    {
        // OwnSpirit outlives OffSpiritSkin, so the look can be taken anew, starting again from
        // Init.
        if (isShown) SetSpiritSkin(OwnSpirit);
        else OffSpiritSkin();
    }

    void StopStarting() => startIdle?.Kill();

    void EnterIdle()
    {
        PlayIdle();
        // A spirit of this type stays in Idle and takes no target.
        if (spiritInfo?.spiritAtkType == "none") return;

        Target = MonsterSpawnManager.Instance.GetPetNextTarget();
        // Wait has no step of its own; it ends when the spirit strays or another caller changes
        // the state.
        ChangeState(Target is null ? States.Wait : States.Walk);
    }

    void StepWalk()
    {
        if (Target is null) return;

        var aim = Target.GetPosition();
        CheckFlipX(aim);
        if (DistanceTo(aim) <= spiritInfo?.spiritRange) ChangeState(States.Attack);
        else this.StepTowards(aim, MoveSpeed);
    }

    void EnterAttackWait()
    {
        curAtkWaitTime = 0;
        PlayIdle();
        if (!Target.IsStanding()) ChangeState(States.Idle);
    }

    void StepAttackWait()
    {
        // Goes back to Walk rather than straight to Attack, so the range is measured again before
        // each blow.
        if ((curAtkWaitTime += FrameClock.DeltaTime) > spiritInfo?.atkCycle)
            ChangeState(Target.IsStanding() ? States.Walk : States.Idle);
    }

    void StepFollow()
    {
        if (Owner is null) return;

        CheckFlipX(Owner.PetPosition);
        // Idle then looks for a new monster from beside the hero.
        if (DistanceTo(Owner.PetPosition) <= HomeDistance) ChangeState(States.Idle);
        else this.StepTowards(Owner.PetPosition, ReturnSpeed);
    }
}
