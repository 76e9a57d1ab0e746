using System.Numerics;
using Everward.Engine.Scene;
using Everward.Game.Core.Pools;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Effects;

/// <summary>The way into the effect pool, which learns each kind of effect when it is first asked for.</summary>
public static class Vfx
{
    const float HitSeconds = 0.7f;
    const int CrowdedAt = 80;

    /// <summary>Sparks are left out of a field so full of effects that they would only cost drawing time.</summary>
    public static bool ShowsSparks =>
        Visibility.HitEffects && (PoolManager.Instance.GetPool(PoolType.VFX)?.Spawned.Count ?? 0) < CrowdedAt;

    /// <param name="create">Makes one from its name. The first factory given for a name stays for the scene.</param>
    public static T Spawn<T>(string name, Vector2 position, Func<string, T> create) where T : Node2D
    {
        var pools = PoolManager.Instance;
        var pool = pools.GetPool(PoolType.VFX) ?? pools.Spawn(PoolType.VFX, []);
        if (!pool.Knows(name)) pool.Learn(Template(name, create));
        return pools.Spawn<T>(PoolType.VFX, name, position)!;
    }

    /// <summary>Plays a rig where it is put, and takes it back after the given time.</summary>
    public static Effect Show(string rigName, Vector2 position, float seconds)
    {
        var effect = Spawn(rigName, position, static name => new Effect(name));
        effect.Lifetime = seconds;
        return effect;
    }

    /// <summary>The spark of one hit of a skill, if the player wants to see such.</summary>
    public static void ShowHit(SkillAwakenInfo skill, Vector2 position)
    {
        if (skill.skillHitEffect != "" && ShowsSparks)
            Show(skill.skillHitEffect, position, HitSeconds).Rig.Visible = true;
    }

    // Apart from Spawn, so that the closure is not allocated on every call.
    static PoolInfo Template<T>(string name, Func<string, T> create) where T : Node2D => new(name, () => create(name));
}
