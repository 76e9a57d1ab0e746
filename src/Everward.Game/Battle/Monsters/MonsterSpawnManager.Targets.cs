using System.Numerics;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Monsters;

public sealed partial class MonsterSpawnManager
{
    const string Near = "near";

    readonly List<MonsterFSM> skillTargets = [];
    readonly List<MonsterFSM> rushQueue = [];
    readonly Dictionary<string, Comparison<MonsterFSM>> orders;

    Vector2 heroPlace;

    public MonsterSpawnManager() => orders = new()
    {
        [Near] = (a, b) => SquaredDistance(a).CompareTo(SquaredDistance(b)),
        ["far"] = (a, b) => SquaredDistance(b).CompareTo(SquaredDistance(a)),
        ["hpMin"] = (a, b) => a.CurHp.CompareTo(b.CurHp),
        ["hpMax"] = (a, b) => b.CurHp.CompareTo(a.CurHp),
    };

    /// <summary>The monster nearest to the hero.</summary>
    public MonsterFSM? GetNextTarget() => Sorted(listMonsterFSM, Near) is [var nearest, ..] ? nearest : null;

    /// <summary>The second nearest, so that the spirit and the hero share a victim only when it is the last.</summary>
    public MonsterFSM? GetPetNextTarget() => Sorted(listMonsterFSM, Near) switch
    {
        [_, var second, ..] => second,
        [var only] => only,
        _ => null,
    };

    /// <summary>The monsters within range of the hero. The list is reused by the next call, so do not keep it.</summary>
    /// <param name="condition">"near", "far", "hpMax" or "hpMin"; anything else takes them as they come.</param>
    public IReadOnlyList<MonsterFSM> GetSkillTargetList(int targetCount, string condition, float skillRange)
    {
        skillTargets.Clear();
        if (GameManager.Instance.Player is null) return skillTargets;

        foreach (var monster in Sorted(listMonsterFSM, condition))
        {
            if (IsWithin(monster, skillRange)) skillTargets.Add(monster);
            if (skillTargets.Count >= targetCount) break;
        }

        return skillTargets;
    }

    /// <summary>Begins a rush, which strikes each of the present monsters at most once.</summary>
    public void SetRushSkillTargetList()
    {
        rushQueue.Clear();
        rushQueue.AddRange(listMonsterFSM);
    }

    public MonsterFSM? GetRushSkillTarget(string condition, float skillRange)
    {
        var victim = Sorted(rushQueue, condition).Find(monster => !monster.IsDead && IsWithin(monster, skillRange));
        if (victim is not null) rushQueue.Remove(victim);
        return victim;
    }

    List<MonsterFSM> Sorted(List<MonsterFSM> monsters, string condition)
    {
        heroPlace = GameManager.Instance.Player?.WorldPosition ?? Vector2.Zero;
        if (orders.TryGetValue(condition, out var order)) monsters.Sort(order);
        return monsters;
    }

    float SquaredDistance(MonsterFSM monster) => Vector2.DistanceSquared(monster.Position, heroPlace);

    bool IsWithin(MonsterFSM monster, float range) => Vector2.Distance(monster.GetPosition(), heroPlace) <= range;
}
