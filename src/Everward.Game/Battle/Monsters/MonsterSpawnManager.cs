using System.Numerics;
using Everward.Game.Battle.Field;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Data;

namespace Everward.Game.Battle.Monsters;

/// <summary>Places the monsters of a fight and keeps the list of the living ones, from which every victim is chosen.</summary>
public sealed partial class MonsterSpawnManager : Singletons<MonsterSpawnManager>
{
    const string Template = "Monster";
    const float MinDistanceApart = 0.2f;
    const float MinDistanceFromPlayer = 3;
    const int MaxRedraws = 30;

    readonly List<MonsterFSM> listMonsterFSM = [];

    /// <summary>The living monsters, in the order of the last search among them.</summary>
    public IReadOnlyList<MonsterFSM> Monsters => listMonsterFSM;

    static Fight Fight => BattleManager.Instance.Fight ?? throw new InvalidOperationException("Nothing is being fought.");

    static FieldLayout Layout => Fight.Field.Layout;

    public int GetLiveMonsterCount() => listMonsterFSM.Count;

    /// <summary>Scatters a batch over the spawn area, each monster's kind drawn from <paramref name="codes"/>.</summary>
    public void SpawnMonsters(IReadOnlyList<int> codes, int count)
    {
        List<Vector2> places = new(count);
        while (places.Count < count) places.Add(RollPlace(places));

        foreach (var place in places) Spawn(PoolType.Monster, codes[RandUtil.Range(0, codes.Count)], place, Layout.MonsterScale);
    }

    /// <summary>Places one of the chasm's waves within a circle.</summary>
    public void SpawnGroup(int code, int count, Vector2 centre, float radius, int wave)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(RandUtil.Range(0, MathF.Tau));
            var offset = new Vector2(cos, sin) * (radius * MathF.Sqrt(RandUtil.Range(0f, 1f)));
            Spawn(PoolType.Monster, code, Layout.Walls.Clamp(centre + offset), Layout.MonsterScale, wave);
        }
    }

    public MonsterFSM SpawnBoss(int code, Vector2 place, float scale = 1) => Spawn(PoolType.Boss, code, place, scale);

    public void RemoveMonsterList(MonsterFSM monster) => listMonsterFSM.Remove(monster);

    /// <summary>Makes every monster untargetable, but leaves it standing.</summary>
    public void Unlist()
    {
        listMonsterFSM.Clear();
        rushQueue.Clear();
    }

    /// <summary>Takes every monster and boss off the field, corpses included.</summary>
    public void Clear()
    {
        Unlist();
        PoolManager.Instance.DespawnAll(PoolType.Monster);
        PoolManager.Instance.DespawnAll(PoolType.Boss);
    }

    public void ChangeAllStateWait()
    {
        foreach (var monster in listMonsterFSM) monster.Fsm.ChangeState(MonsterFSM.States.Wait);
    }

    public void StageClearAllDeadFake()
    {
        foreach (var monster in listMonsterFSM) monster.StageClearFakeDead();
    }

    static Vector2 RollPlace(List<Vector2> taken)
    {
        for (var redraws = 0; ; redraws++)
        {
            var place = Fight.Field.SpawnArea.RandomPoint();
            if (redraws == MaxRedraws || IsFree(place, taken)) return place;
        }
    }

    // The hero enters at or near the origin, so that is what a batch keeps clear of.
    static bool IsFree(Vector2 place, List<Vector2> taken) =>
        place.Length() >= MinDistanceFromPlayer && !taken.Exists(other => Vector2.Distance(place, other) < MinDistanceApart);

    MonsterFSM Spawn(PoolType pool, int code, Vector2 place, float scale, int wave = 0)
    {
        var row = TableManager.Instance.MonsterInfoData.GetMonsterInfo(code)
            ?? throw new KeyNotFoundException($"There is no monster {code}.");

        var pools = PoolManager.Instance;
        if (pools.GetPool(pool) is null) pools.Spawn(pool, [new PoolInfo(Template, () => new MonsterFSM(pool))]);

        var monster = pools.Spawn<MonsterFSM>(pool, Template)!;
        monster.Position = place;
        monster.Scale = new(scale);
        monster.Init(Fight, row, wave);
        listMonsterFSM.Add(monster);
        return monster;
    }
}
