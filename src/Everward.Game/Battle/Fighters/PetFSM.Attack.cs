/*
 * Carries out the spirit's attack, driven by its body clip. Entering Attack puts the effect and
 * the hit area on the target and starts the clip; the clip's hit event then plays effect and sound
 * and deals the damage, and its completion leads to AttackWait. Both callbacks check the state,
 * since the same body also plays the idle clips.
 */
using Everward.Engine.Animation;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

public sealed partial class PetFSM
{
    /// <summary>
    /// Time scale of the attack clip; PlayIdle sets it back to 1.
    /// </summary>
    const float AttackSpeed = 2;

    /// <summary>The final form has no attack clip of its own, and uses that of the form before.</summary>
    const int LastFormWithAttack = 3;

    readonly RigNode attackEffect;
    readonly TargetArea attackArea;

    (RigNode, TargetArea) AddAttackParts()
    {
        // Subscribed once for the spirit's lifetime. The two nodes are returned, not assigned
        // here, because readonly fields can only be set in the constructor.
        Body.Player.EventFired += OnBodyEvent;
        Body.Player.Completed += OnBodyClipCompleted;
        return (Add(new RigNode { Layer = WorldLayers.Effects }), Add(new TargetArea()));
    }

    void FitAttackParts(SpiritInfo spirit)
    {
        // The last character of the spirit's code picks the rig: a code ending in 3 takes
        // SpiritAttack3.
        attackEffect.SetRig($"SpiritAttack{spirit.spiritCode[^1]}");
        attackArea.Size = new(spirit.spiritAtkScale);
    }

    void EnterAttack()
    {
        if (Target is null) return;

        // Placed once per attack, so a blow lands where the target stood when the swing began.
        attackEffect.WorldPosition = attackArea.WorldPosition = Target.GetPosition();
        Body.Player.TimeScale = AttackSpeed;
        // Form 4 is capped to 3 and plays "04_attack", as FormClip counts from one.
        Body.Player.Play(FormClip(Math.Min(Form, LastFormWithAttack), "attack"));
    }

    void OnBodyClipCompleted(string clip)
    {
        if (FSM.Is(States.Attack) && GameManager.Instance.GameType == GameType.Playing) ChangeState(States.AttackWait);
    }

    void OnBodyEvent(string clip, string name)
    {
        if (name != Effect.HitEvent || spiritInfo is null || !FSM.Is(States.Attack)) return;

        // The setting hides only the effect; sound and damage follow regardless.
        attackEffect.Visible = Visibility.SkillEffects;
        attackEffect.Player.PlayDefault(loop: false);
        AudioManager.Instance.Play(spiritInfo.index switch
        {
            2 or 3 => "sp_item1",
            8 or 9 => "sp_item2",
            13 or 14 => "sp_item3",
            _ => "sp_item4",
        });
        if (curSkillLvInfo is not null) AttackDamage(spiritInfo.spiritAtkType, curSkillLvInfo);
    }

    void AttackDamage(string attackType, SkillLvInfo skill)
    {
        // Worked out once, so all victims of one blow take the same raw damage.
        var damage = DataManager.Attr.GetDamage(skill.skillCode, skill);
        if (attackType == "single") Strike(Target, damage, skill);
        if (attackType != "range") return;

        // Anything in the area that is not a monster becomes null here, and Strike drops it.
        foreach (var victim in attackArea.Inside) Strike(victim as MonsterFSM, damage, skill);
    }

    static void Strike(MonsterFSM? monster, BigDouble damage, SkillLvInfo skill)
    {
        // Also covers null, and a target that died or left between the start of the swing and its
        // hit event.
        if (!monster.IsStanding()) return;

        monster.DamageProcess(damage, FighterStats.BaseAtk, isAttackerPlayer: false);
        monster.ShowSpiritHitEffect(skill.skillCode);
        monster.CheckDebuffProbability(skill);
    }
}
