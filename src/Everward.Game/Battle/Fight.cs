using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Field;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle;

/// <summary>
/// What is fought in one scene. Monsters and the hero report to it, and it decides what follows. It ends with its scene,
/// and so does every sequence that it has started.
/// </summary>
public abstract class Fight : Node
{
    protected Fight()
    {
        Field = Add(new Battlefield());
        Timer = Add(new Countdown());
    }

    public Battlefield Field { get; }

    public Countdown Timer { get; }

    public int KillCount { get; private set; }

    public int KillTarget { get; private set; }

    public bool IsTargetReached => KillCount >= KillTarget;

    /// <summary>The monster whose health the screen shows, while there is one.</summary>
    public MonsterFSM? Boss { get; protected set; }

    public abstract MonsterRules Rules { get; }

    protected static DataManager Data => DataManager.Instance;

    protected static GameTables Tables => TableManager.Instance;

    protected static MonsterSpawnManager Spawner => MonsterSpawnManager.Instance;

    protected static PlayerFSM? Hero => GameManager.Instance.Player?.PlayerFSM;

    protected static GameType State
    {
        get => GameManager.Instance.GameType;
        set => GameManager.Instance.GameType = value;
    }

    public abstract void Begin();

    public virtual MonsterStrength StrengthOf(MonsterFSM monster) => default;

    /// <summary>What a hit on the monster is multiplied by in this content.</summary>
    public virtual BigDouble DamageFactor(MonsterFSM monster) => BigDouble.One;

    /// <param name="skillCode">Empty for damage that is nobody's skill.</param>
    public virtual void MonsterHurt(MonsterFSM monster, BigDouble damage, string skillCode) { }

    /// <summary>The monster has finished an attack.</summary>
    public virtual void MonsterRests(MonsterFSM monster) { }

    public virtual void MonsterDied(MonsterFSM monster) { }

    /// <summary>The hero's set-up is over, and he is about to move.</summary>
    public virtual void HeroReady() { }

    public virtual void HeroDied() { }

    protected static void Despawn(params ReadOnlySpan<PoolType> pools)
    {
        foreach (var pool in pools) PoolManager.Instance.DespawnAll(pool);
    }

    /// <summary>Stops the hero and every monster where they stand.</summary>
    protected static void HoldEveryone()
    {
        Hero?.ChangeState(FighterState.Wait);
        Spawner.ChangeAllStateWait();
    }

    protected static void HoldSpirit() => GameManager.Instance.Pet?.ChangeState(PetFSM.States.Wait);

    protected void ResetKills(int target)
    {
        KillCount = 0;
        KillTarget = target;
    }

    protected void CountKill()
    {
        if (IsTargetReached) return;

        KillCount++;
        EventBus.Publish(BattleEvent.KillCounted);
    }

    protected void StartTagged(IEnumerator<Wait> steps, string tag, TagMode mode) =>
        Runtime.Routines.Run(steps, tag, mode, owner: this);
}
