/*
 * Runs two things side by side: the clips, which go from Start through a looped Loof to End and
 * then despawn, and a routine that strikes at the level's interval. Neither waits for the other,
 * so bolts are not confined to the looped clip. Both are started by Begin, and the strikes read
 * their targets from the one area made in the constructor.
 */
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>A field that drops bolts on a few of those inside, chosen afresh for every strike.</summary>
public sealed class LightningSpace : SkillBase
{
    const int SkillTargetCount = 5;
    const float ActiveTime = 3;

    readonly TargetArea area;
    readonly List<ITarget> candidates = [];

    public LightningSpace(string rigName) : base(rigName) => area = AddArea(new(5.5f, 3.4f));

    protected override void Begin()
    {
        Rig.Player.Play("Start");
        Play("lightningSpace_cast");
        StartRoutine(CoCheckSkillAction());
    }

    protected override void OnClipCompleted(string clip)
    {
        if (clip == "End") Despawn();
        if (clip != "Start") return;

        Rig.Player.Play("Loof", loop: true);
        StartHum("lightningSpace_roof");
        After(ActiveTime, () => Rig.Player.Play("End"));
    }

    IEnumerator<Wait> CoCheckSkillAction()
    {
        // It takes a physics step to learn who is inside.
        yield return Wait.PhysicsStep;
        while (true)
        {
            Strike();
            yield return Wait.Seconds(Cast.Level.damageInterval);
        }
    }

    void Strike()
    {
        // One list is reused for each strike. With eight targets to hit, three are dropped at
        // random and five are struck; with five or fewer, none is dropped.
        candidates.Clear();
        candidates.AddRange(area.Inside.Where(Cast.CanHit));
        while (candidates.Count > SkillTargetCount) candidates.RemoveAt(RandUtil.Range(0, candidates.Count));
        foreach (var victim in candidates)
        {
            var bolt = Vfx.Spawn(Cast.Skill.castingEffect, victim.GetPosition(), static name => new Effect(name));
            bolt.Lifetime = bolt.Rig.Player.Rig?.Clips[0].Length ?? 0;
            Cast.SetDamage(victim);
            if (!victim.IsDead && !IsArena) Play(SkillSound.Thunder);
        }
    }
}
