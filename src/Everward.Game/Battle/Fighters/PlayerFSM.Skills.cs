/*
 * Supplies the hero's side of skill casting: rows come from his owned skills, damage from his stat
 * sheet and targets from the monster spawner. The overrides are hooks for the shared fighter
 * logic, while StartTransformMode switches his body and the darkened field.
 */
using System.Numerics;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

public sealed partial class PlayerFSM
{
    const float TransformFadeDelay = 0.4f;

    /// <summary>
    /// Null when auto skill is switched off, which leaves no bar to cast from.
    /// </summary>
    protected override SkillBar? AutoSkills => GameManager.Instance.UseAutoSkill ? SkillManager.Instance.Bar : null;

    public override BigDouble GetDamage(SkillLvInfo skill) => DataManager.Attr.GetDamage(skill.skillCode, skill);

    public override IReadOnlyList<ITarget> GetSkillTargetList(int count, SkillAwakenInfo skill) =>
        MonsterSpawnManager.Instance.GetSkillTargetList(count, skill.targetCondition, skill.skillRange);

    public override Vector2 StrikePoint(ITarget target) =>
        Content is { StrikesBossMark: true }
            ? target.GetGuildBossHitPos()
            : target.WorldPosition;

    /// <summary>
    /// The row's damage is a percentage here: 20 with a rune factor of 1 gives 0.2.
    /// </summary>
    public override double HealShare(SkillLvInfo heal) => heal.damage * Percent.Single * Runes.FactorOf(heal.runeType);

    /// <summary>
    /// Heals exactly what is missing, so 300 of 1000 HP gets 700.
    /// </summary>
    public override void ActiveStarShield() => HealProcess(MaxHp - CurHp, isShieldPlus: false, viewHealFont: false);

    public override void SetAtkBuff(SkillLvInfo? buff)
    {
        // The buff is set before the refresh so that the rebuilt stats include it; null ends a
        // running buff.
        base.SetAtkBuff(buff);
        DataManager.Attr.Refresh(showBattleToast: false);
    }

    /// <summary>Ends the showers of meteors, hail and clocks that are still falling.</summary>
    public void StopRepeatSpawnSkill() => Skills.StopShowers();

    public void StartTransformMode(bool isOn)
    {
        if (isOn)
        {
            AniController.TransformModeStart();
        }
        else if (TransformMode)
        {
            // Reached only while transformed, so switching off twice does not end the darkness
            // again.
            player.CameraShake.BlackFieldEnd(TransformFadeDelay, Darkness.Transform);
            AniController.TransformModeEnd();
        }
    }

    protected override void OnCast(string code)
    {
        if (!TransformMode) SkillVoices.Call(code);
    }

    protected override (SkillAwakenInfo? Skill, SkillLvInfo? Level) SkillRows(string code) =>
        (OwnedSkills.Awakening(code), OwnedSkills.Level(code));

    protected override ITarget? GetRushSkillTarget(SkillAwakenInfo skill, bool isFirst)
    {
        // The list is built once at the start of a rush; later targets are drawn from it, so the
        // first call must come first.
        if (isFirst) MonsterSpawnManager.Instance.SetRushSkillTargetList();
        return MonsterSpawnManager.Instance.GetRushSkillTarget(skill.targetCondition, skill.skillRange);
    }
}
