using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// A computer-driven copy of a guild member in the raid's boss round. It waits, walks in once the hero has been fighting the
/// boss a while, and then shoots arrows at the boss at its own pace, with the damage of the member's uploaded stats. It is
/// never hit and never chooses a target.
/// </summary>
public sealed partial class GuildMemberFSM : Node2D, IRaidAlly
{
    const string AttackClip = HeroClips.Attack3;
    const float MinAttackWait = 0.3f;
    const float MaxAttackWait = 1.0f;
    const float ArriveDistance = 0.1f;

    readonly RigNode body;
    readonly SkeletonSkinAttachment skins;
    readonly Caption nickNameText;
    float curAtkWaitTime;

    public GuildMemberFSM()
    {
        (Layer, SortByY, Visible) = (WorldLayers.Fighters, true, false);
        Add(new SpriteNode("ground-shadow") { Layer = WorldLayers.Ground });
        body = Add(new RigNode("Player"));
        skins = Add(new SkeletonSkinAttachment(body));
        // Above every figure, as the hero's own name is: allies stand close and would cover each other's names.
        nickNameText = Add(new Caption { Position = new(0, -0.58f), Layer = WorldLayers.Gauges });
        FSM = Add(new StateMachine<States>()
            .On(States.Init, enter: () => curAtkWaitTime = 0)
            .On(States.Idle, enter: EnterIdle)
            .On(States.Attack, enter: AttackAction)
            .On(States.AttackWait, enter: EnterAttackWait, update: StepAttackWait)
            .On(States.Wait, enter: () => SetAnimation(HeroClips.Idle, loop: true))
            .On(States.StartRush, enter: () => SetAnimation(HeroClips.Walk, loop: true), lateUpdate: StepRush));
        body.Player.Completed += clip =>
        {
            if (clip == AttackClip) ChangeState(States.AttackWait);
        };
    }

    public enum States { Init, Idle, Attack, AttackWait, Wait, StartRush }

    public StateMachine<States> FSM { get; }

    public MonsterFSM? Target { get; private set; }

    public Attribute MyAttr { get; } = new();

    public DBData.guild_member? curGuildMemberData { get; private set; }

    /// <summary>Seconds between the end of one shot and the next, drawn anew for every binding.</summary>
    public float atkWaitTime { get; private set; } = 0.7f;

    /// <summary>Where it stops, from the point of entry, which the boss round's map gives when it opens.</summary>
    public Vector2 Place { get; init; }

    /// <summary>Where it walks to; none keeps it walking.</summary>
    public Vector2? StartTargetPos { get; set; }

    public float moveSpeed { get; set; } = 5;

    public string NickName => nickNameText.Text;

    /// <summary>Binds a member: his stats from his raid snapshot, his name, and a pace of his own.</summary>
    public void SetData(DBData.guild_member member)
    {
        curGuildMemberData = member;
        MyAttr.InitBaseStatus(member.config?.Lists.GetValueOrDefault(DBData.ConfigData.RaidList));
        Init();
        atkWaitTime = RandUtil.Range(MinAttackWait, MaxAttackWait);
    }

    public void Init() => SetName(curGuildMemberData?.nick ?? "");

    public void SetName(string text) => nickNameText.Text = text;

    public void ChangeState(States next) => FSM.ChangeState(next);

    public BigDouble GetDamage() => MyAttr.TotalAtk;

    void IRaidAlly.Enter(DBData.guild_member member, Vector2 start)
    {
        (WorldPosition, StartTargetPos, Visible) = (start, start + Place, true);
        skins.UpdateSkin(GuildRules.Worn(member.skin_item, "weapon") is { Length: > 0 } weapon ? weapon : "w_item1",
            GuildRules.Worn(member.skin_item, "armor") is { Length: > 0 } armor ? armor : "costume_1");
        SetData(member);
        ChangeState(States.Init);
    }

    void IRaidAlly.StartRush() => ChangeState(States.StartRush);

    void IRaidAlly.Wait() => ChangeState(States.Wait);

    void IRaidAlly.Leave()
    {
        FSM.Clear();
        body.Player.Clear();
        (Visible, Target, curGuildMemberData) = (false, null, null);
    }

    /// <summary>Launches one arrow at the boss, with the damage fixed now.</summary>
    public void AttackAction()
    {
        SetAnimation(AttackClip, loop: false);
        if (Target is null) return;

        var arrow = Vfx.Spawn(AttackArrow.PoolName, WorldPosition + AttackArrow.Height, static name => new AttackArrow(name));
        arrow.SetData(Target, GetDamage());
    }

    void SetAnimation(string clip, bool loop)
    {
        if (loop) body.States.Play(clip);
        else body.Player.Play(clip, loop: false);
    }

    void EnterIdle()
    {
        if ((BattleManager.Instance.Fight as RaidRun)?.Boss is { } boss) Target = boss;
        SetAnimation(HeroClips.Idle, loop: true);
        if (Target is not null) ChangeState(States.Attack);
    }

    void EnterAttackWait()
    {
        curAtkWaitTime = 0;
        SetAnimation(HeroClips.Idle, loop: true);
    }

    void StepAttackWait()
    {
        curAtkWaitTime += FrameClock.DeltaTime;
        if (atkWaitTime > curAtkWaitTime) return;

        curAtkWaitTime = 0;
        ChangeState(States.Attack);
    }

    void StepRush()
    {
        if (StartTargetPos is not { } goal) return;

        var step = goal - WorldPosition;
        var travel = moveSpeed * FrameClock.DeltaTime;
        WorldPosition = step.Length() <= travel ? goal : WorldPosition + Vector2.Normalize(step) * travel;
        if (Vector2.Distance(WorldPosition, goal) < ArriveDistance) ChangeState(States.Idle);
    }
}
