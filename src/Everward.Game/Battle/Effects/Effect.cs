using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Core.Pools;

namespace Everward.Game.Battle.Effects;

/// <summary>A pooled rig that starts its first clip when it is spawned. Rigs are drawn facing left.</summary>
public class Effect : Node2D
{
    /// <summary>The event at which a clip deals its damage.</summary>
    public const string HitEvent = "hit";

    public Effect(string rigName)
    {
        Layer = WorldLayers.Effects;
        Rig = Add(new RigNode(rigName));
    }

    public RigNode Rig { get; }

    /// <summary>Seconds until it returns to the pool; null if it ends itself. It is forgotten with the spawn.</summary>
    public float? Lifetime { get; set; }

    public void Face(bool right) => Scale = new(right ? -1 : 1, 1);

    public void Despawn() => PoolManager.Instance.Despawn(PoolType.VFX, this);

    protected override void OnShow()
    {
        (Scale, Rotation, Lifetime) = (Vector2.One, 0, null);
        Rig.Visible = Visibility.SkillEffects;
        Rig.Player.PlayDefault();
    }

    protected override void OnUpdate()
    {
        if ((Lifetime -= FrameClock.DeltaTime) <= 0) Despawn();
    }
}
