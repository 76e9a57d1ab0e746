using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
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

    /// <summary>The best stage that must be passed to use a slot, counted from 0.</summary>
    public static double UnlockStage(int slot) => slot == 0
        ? 0
        : TableManager.Instance.CommonData.Value("PresetSetting", FormattableString.Invariant($"ActiveSkillSlot{slot + 1}"));

    /// <summary>A press on a slot, counted from 0. It casts, or tells the player why it cannot.</summary>
    public void OnClickSkill(int position)
    {
        var (slot, unlock) = (Bar.Slots[position], UnlockStage(position));
        if (Refuse.If(position > 0 && unlock >= DataManager.Instance.Account.maxstage, Ui.Tr("stage_notclear", unlock))) return;
        if (slot.SkillInfo is not { } skill) return;
        if (Refuse.If(slot.Global.IsRunning, "global_cooltime") || Refuse.If(slot.Own.IsRunning, "base_cooltime")) return;
        if (GameManager.Instance.UseAutoSkill || Hero is not { IsFighting: true, IsRunRushAttack: false } hero) return;
        if (hero.State == FighterState.Stun) return;
        if (Refuse.If(skill.targetCondition != SkillBar.OnCaster && !slot.HasTarget, "monster_empty")) return;

        Bar.StartCoolTime(slot);
        hero.UseSkill(skill.skillCode);
    }
}
