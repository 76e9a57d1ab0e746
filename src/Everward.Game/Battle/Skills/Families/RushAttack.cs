using Everward.Game.Battle.Fighters;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>The trail of a dashing fighter. The dash and its damage are the fighter's own.</summary>
public sealed class RushAttack(string rigName) : SkillBase(rigName)
{
    const float LongestDash = 10;
    const string EndClip = "End";

    bool isMoving;

    /// <summary>False also once the pool has taken it back, or lent it to someone else.</summary>
    public bool Follows(Fighter fighter) => IsActive && isMoving && Caster == fighter;

    /// <summary>Stays where it is, and fades.</summary>
    public void End()
    {
        isMoving = false;
        if (!Rig.Player.Play(EndClip, mix: 0)) Despawn();
    }

    protected override void Begin()
    {
        isMoving = true;
        Face(Caster.IsRight);
        Rig.Player.Play("Loof", loop: true);
        After(LongestDash, StopDash);
    }

    /// <summary>A dash that never reaches its victim. Outside the arena its trail vanishes at once instead of fading.</summary>
    void StopDash()
    {
        Caster.ForceStopRushAttack();
        if (!IsArena) Despawn();
    }

    protected override void OnLateUpdate()
    {
        if (!isMoving) return;

        WorldPosition = Caster.WorldPosition;
        Face(Caster.IsRight);
    }

    protected override void OnClipCompleted(string clip)
    {
        if (clip == EndClip) Despawn();
    }
}
