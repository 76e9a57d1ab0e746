using System.Numerics;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>What sets one burst skill apart from the others.</summary>
public sealed record Burst
{
    /// <summary>Null for a skill that strikes only the target it was cast at.</summary>
    public Vector2? Area { get; init; } = SkillBase.WideArea;

    /// <summary>Null for one that ends with its clip.</summary>
    public float? Lifetime { get; init; } = 2;

    /// <summary>Seconds from the clip's "hit" to the damage.</summary>
    public float Delay { get; init; }

    public float KnockBack { get; init; }

    /// <summary>Seconds for which it shelters its caster.</summary>
    public float Shelter { get; init; }

    /// <summary>The darkness of the cast, which it lifts so many seconds after it appears.</summary>
    public (Darkness Reason, float Seconds)? Lifts { get; init; }

    public bool FacesWithCaster { get; init; }

    public SkillSound CastSound { get; init; }

    /// <summary>At the clip's "hit".</summary>
    public SkillSound ImpactSound { get; init; }

    /// <summary>For each target struck, outside the arena.</summary>
    public SkillSound VictimSound { get; init; }

    /// <summary>The victim sound is for the living only; otherwise a corpse in the area sounds too.</summary>
    public bool SparesTheFallen { get; init; }

    /// <summary>After the damage.</summary>
    public SkillSound EndSound { get; init; }

    public (float Seconds, float Amplitude)? CastShake { get; init; }

    public (float Seconds, float Amplitude)? EndShake { get; init; }
}

/// <summary>Strikes everything in its area at each "hit" of its clip.</summary>
public sealed class BurstSkill : SkillBase
{
    readonly Burst style;
    readonly TargetArea? area;

    public BurstSkill(string rigName, Burst style) : base(rigName)
    {
        this.style = style;
        if (style.Area is { } size) area = AddArea(size);
    }

    protected override void Begin()
    {
        Lifetime = style.Lifetime;
        Play(style.CastSound);
        Shake(style.CastShake);
        if (style.FacesWithCaster) Face(Caster.IsRight);
        if (style.Shelter > 0) Caster.LightningBoomShield(style.Shelter);
        if (style.Lifts is var (reason, seconds)) Caster.View.CameraShake.BlackFieldEnd(seconds, reason);
    }

    protected override void OnHitEvent()
    {
        Play(style.ImpactSound);
        if (style.Delay > 0) After(style.Delay, AllListDamage);
        else AllListDamage();
    }

    protected override void OnClipCompleted(string clip)
    {
        if (style.Lifetime is null) Despawn();
    }

    void AllListDamage()
    {
        var victims = area?.Inside ?? (Target is null ? [] : [Target]);
        for (var i = 0; i < victims.Count; i++) Strike(victims[i]);
        Shake(style.EndShake);
        Play(style.EndSound);
    }

    void Strike(ITarget victim)
    {
        if (SoundsFor(victim)) Play(style.VictimSound);
        Cast.SetDamage(victim);
        if (style.KnockBack > 0 && victim.IsActive) victim.PlayKnockBack(style.KnockBack);
    }

    bool SoundsFor(ITarget victim) =>
        !IsArena && (style.SparesTheFallen ? Cast.CanHit(victim) : victim.IsActive);

    void Shake((float Seconds, float Amplitude)? shake)
    {
        if (shake is var (seconds, amplitude)) Caster.View.CameraShake.GoShake(seconds, amplitude);
    }
}
