using System.Numerics;
using Everward.Engine.Physics;
using Everward.Engine.Scene;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Monsters;

/// <summary>
/// Any enemy on the field, from a slime to the raid's boss. It is pooled, and <see cref="Init"/> begins each of its lives.
/// The <see cref="Battle.Fight"/> gives it its strength and hears what happens to it.
/// </summary>
public sealed partial class MonsterFSM : Node2D, ITarget
{
    const float LeastReachPercent = -20;
    const float MostReachPercent = 21;

    readonly PoolType home;
    readonly Body2D body;
    readonly MonsterAniController aniController;

    Fight? fight;
    MonsterRules rules = new();
    MonsterStrength strength;
    float attackRange;

    public MonsterFSM(PoolType home)
    {
        this.home = home;
        Layer = WorldLayers.Fighters;
        body = Add(new Body2D());
        aniController = Add(new MonsterAniController(this));
        Fsm = Add(CreateStateMachine());
    }

    public enum States { Init, Idle, Walk, Attack, AttackWait, Hit, Dead, Wait, Stun }

    public StateMachine<States> Fsm { get; }

    public MonsterAniController View => aniController;

    public MonsterInfo MonsterInfo { get; private set; } = new();

    /// <summary>The chasm's wave that it belongs to, from 1.</summary>
    public int DungeonChasmRoundIdx { get; private set; }

    public bool IsBoss { get; private set; }

    /// <summary>Set the moment that its health runs out.</summary>
    public bool IsDead { get; private set; }

    public BigDouble CurHp { get; private set; }
    public BigDouble ShieldCurHp { get; private set; }
    public BigDouble MaxHp => strength.Hp;
    public BigDouble ShieldMaxHp => strength.Shield;
    public BigDouble Atk => strength.Atk;
    public BigDouble Evasion => strength.Evasion;
    public BigDouble Penetration => strength.Penetration;
    public bool IsMaxHp => CurHp == MaxHp;

    internal MonsterRules Rules => rules;

    static bool IsPlaying => GameManager.Instance.GameType == GameType.Playing;

    static PlayerFSM? Hero => GameManager.Instance.Player?.PlayerFSM;

    /// <summary>Begins a life. Nothing of an earlier one remains.</summary>
    public void Init(Fight owner, MonsterInfo row, int wave = 0)
    {
        fight = owner;
        rules = owner.Rules;
        MonsterInfo = row;
        DungeonChasmRoundIdx = wave;
        IsBoss = row.monType == "boss";
        strength = owner.StrengthOf(this);
        CurHp = strength.Hp;
        ShieldCurHp = strength.Shield;
        attackRange = row.monAtkRange + row.monAtkRange * RandUtil.Range(LeastReachPercent, MostReachPercent) / 100;
        IsDead = false;
        hasDetectedPlayerOnce = false;
        IsKnockBackIng = false;
        limitHpIsDeath = null;
        debuffs.Clear();

        aniController.SetMonsterSkinData(row, owner.Field.Layout.MonsterTint, flashes: !owner.Field.Layout.DressesMonsters);
        FaceHero();
        Fsm.Clear();
        Fsm.ChangeState(States.Init);
    }

    public Vector2 GetPosition() => Position + aniController.AimOffset;

    public Vector2 GetGuildBossHitPos() => IsBoss ? aniController.HitPoint : Position;

    public void StartBoss() => aniController.BossStartEffet();

    /// <summary>Dies for the eye only, to make way for what comes next: no reward, no count and no change of state.</summary>
    public void StageClearFakeDead()
    {
        debuffs.Clear();
        aniController.PlayDeath();
    }

    /// <summary>Multiplies everything but its health.</summary>
    public void PowerUpWorldAndGuildBoss(BigDouble factor) => strength = strength with
    {
        Atk = strength.Atk * factor,
        Def = strength.Def * factor,
        Evasion = strength.Evasion * factor,
        Penetration = strength.Penetration * factor,
    };

    /// <summary>Returns to its pool.</summary>
    public void WaitEnabled() => PoolManager.Instance.Despawn(home, this);

    // Whoever empties the pool, a monster that has left the field is nobody's target.
    protected override void OnHide() => MonsterSpawnManager.Instance.RemoveMonsterList(this);
}
