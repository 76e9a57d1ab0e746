using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Skills;

/// <summary>The hero's skill bar, and the casts that the player makes from it by hand.</summary>
public sealed class SkillManager : Singletons<SkillManager>
{
    public SkillManager() => Bar = Add(new SkillBar());

    public SkillBar Bar { get; }

    /// <summary>The hero is dashing. Clearing it stops him.</summary>
    public bool IsRunRushAttack
    {
        get => Hero?.IsRunRushAttack == true;
        set
        {
            if (!value) Hero?.ForceStopRushAttack();
        }
    }

    static PlayerFSM? Hero => GameManager.Instance.Player?.PlayerFSM;

    public static bool HasTargetFor(SkillAwakenInfo skill) => Hero?.GetSkillTargetList(1, skill).Count > 0;

    /// <summary>A press on a slot, counted from 0. It casts, or tells the player why it cannot.</summary>
    public void OnClickSkill(int position)
    {
        var slot = Bar.Slots[position];
        if (Gates.IsSkillSlotLocked(position + 1)
            && Refuse.With(Ui.Raw(Ui.Tr("stage_notclear", Gates.StageOfSkillSlot(position + 1))))) return;
        if (slot.SkillInfo is not { } skill) return;
        if (Refuse.If(slot.Global.IsRunning, "global_cooltime") || Refuse.If(slot.Own.IsRunning, "base_cooltime")) return;
        if (GameManager.Instance.UseAutoSkill || Hero is not { IsFighting: true, IsRunRushAttack: false } hero) return;
        if (hero.State == FighterState.Stun) return;
        if (Refuse.If(skill.targetCondition != SkillBar.OnCaster && !slot.HasTarget, "monster_empty")) return;

        Bar.StartCoolTime(slot);
        hero.UseSkill(skill.skillCode);
    }
}
