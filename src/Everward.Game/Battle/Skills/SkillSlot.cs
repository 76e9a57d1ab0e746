using Everward.Model.Tables;

namespace Everward.Game.Battle.Skills;

/// <summary>One active skill of a loadout, with its two cooldowns.</summary>
public sealed class SkillSlot
{
    /// <summary>Null for an empty slot.</summary>
    public SkillAwakenInfo? SkillInfo { get; private set; }

    public Cooldown Own { get; } = new();

    /// <summary>The short wait that every cast puts on all slots.</summary>
    public Cooldown Global { get; } = new();

    public bool IsReady => SkillInfo is not null && !Own.IsRunning && !Global.IsRunning;

    /// <summary>A monster is within the skill's range of the hero.</summary>
    public bool HasTarget => SkillInfo is { } skill && SkillManager.HasTargetFor(skill);

    /// <summary>Takes a skill, ready for use.</summary>
    public void SetData(SkillAwakenInfo? skill, float coolTimeFactor = 1)
    {
        SkillInfo = skill;
        Own.Clear();
        Global.Clear();
        Own.Length = (skill?.coolTime ?? 0) * coolTimeFactor;
    }
}
