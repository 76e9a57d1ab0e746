using System.Numerics;
using Everward.Engine.Scene;
using Everward.Game.Core.Managers;

namespace Everward.Game.Core.Pools;

/// <summary>One pool per <see cref="PoolType"/>. Pools stand in the world, so they end with the scene that made them.</summary>
public sealed class PoolManager : Singletons<PoolManager>
{
    static readonly Vector2 BossPlace = new(-4, 0);

    readonly Dictionary<PoolType, Pool> poolDictionary = [];

    public Pool? GetPool(PoolType type) => poolDictionary.GetValueOrDefault(type).IfAlive();

    /// <summary>Makes the pool of a type. One that exists already is kept as it is.</summary>
    public Pool Spawn(PoolType type, IEnumerable<PoolInfo> poolObjects, Node? rootObject = null) =>
        poolDictionary[type] =
            GetPool(type) ?? (rootObject ?? Runtime.World).Add(new Pool(poolObjects) { Name = $"{type}_PoolGroup" });

    /// <summary>Shows an instance of a template; null when the type has no pool or the pool no such template.</summary>
    /// <param name="spawnPosition">In the world. Null leaves the instance where it is; a boss has a place of his own.</param>
    public Node2D? Spawn(PoolType type, string poolObjectName, Vector2? spawnPosition = null)
    {
        if (GetPool(type)?.Take(poolObjectName) is not { } instance) return null;
        if ((type == PoolType.Boss ? BossPlace : spawnPosition) is { } position) instance.WorldPosition = position;
        instance.SetActive(true);
        return instance;
    }

    /// <inheritdoc cref="Spawn(PoolType, string, Vector2?)"/>
    public T? Spawn<T>(PoolType type, string poolObjectName, Vector2? spawnPosition = null) where T : Node2D =>
        (T?)Spawn(type, poolObjectName, spawnPosition);

    public void Despawn(PoolType type, Node2D despawnObject) => GetPool(type)?.Return(despawnObject);

    public void DespawnAll(PoolType type) => GetPool(type)?.ReturnAll();
}
