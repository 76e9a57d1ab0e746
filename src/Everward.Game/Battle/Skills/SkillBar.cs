using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Skills;

/// <summary>One fighter's six active skills and their readiness. Its cooldowns count while the battle is playing.</summary>
public sealed class SkillBar : Node
{
    /// <summary>The target condition of a skill that acts on its caster.</summary>
    public const string OnCaster = "player";

    const string CooldownRune = "rune2";

    readonly SkillSlot[] slots = [.. Enumerable.Range(0, DBData.PresetSetting.SlotCount).Select(_ => new SkillSlot())];

    public IReadOnlyList<SkillSlot> Slots => slots;

    /// <summary>Binds the player's loadout for a content and makes every skill ready.</summary>
    /// <param name="isInit">The player has edited the loadout: if it differs, every skill starts on its cooldown.</param>
    public void SetSkillButton(string dungeonName, bool isInit)
    {
        var bound = slots.Select(slot => slot.SkillInfo?.skillCode ?? "").ToArray();
        var codes = DataManager.Instance.PresetData.LoadoutOf(dungeonName)?.ActiveSlots() ?? bound;
        var startsCooling = isInit && !codes.SequenceEqual(bound);
        foreach (var (slot, code) in slots.Zip(codes))
        {
            var skill = OwnedSkills.Awakening(code);
            slot.SetData(skill, RuneFactor(skill));
            if (startsCooling && skill is not null) slot.Own.Start();
        }
    }

    /// <summary>Binds skills slot by slot, every one ready, at a share of their cooldowns; a null slot stays empty.</summary>
    public void Bind(IEnumerable<SkillAwakenInfo?> skills, float coolTimeFactor = 1)
    {
        foreach (var (slot, skill) in slots.Zip(skills)) slot.SetData(skill, coolTimeFactor);
    }

    /// <summary>Takes the first ready skill that reaches so far, and starts its cooldowns; empty if there is none.</summary>
    public string GetNextAutoSkill(float distance)
    {
        foreach (var slot in slots)
        {
            if (slot is not { IsReady: true, SkillInfo: { } skill }) continue;
            if (skill.targetCondition != OnCaster && distance > skill.skillRange) continue;

            StartCoolTime(slot);
            return skill.skillCode;
        }

        return "";
    }

    /// <summary>Starts the slot's own cooldown, and its skill's global one on every skill.</summary>
    public void StartCoolTime(SkillSlot used)
    {
        if (used.SkillInfo is not { } skill) return;

        used.Own.Start();
        foreach (var slot in slots)
        {
            slot.Global.Length = skill.globalCoolTime;
            if (slot.SkillInfo is not null) slot.Global.Start();
        }
    }

    protected override void OnUpdate()
    {
        if (GameManager.Instance.GameType != GameType.Playing) return;

        foreach (var slot in slots)
        {
            slot.Own.Advance(FrameClock.DeltaTime);
            slot.Global.Advance(FrameClock.DeltaTime);
        }
    }

    static float RuneFactor(SkillAwakenInfo? skill) =>
        skill?.runeType == CooldownRune && ContentKinds.Current is not { IsBout: true }
            ? 1 - (float)(Runes.BuffOf(CooldownRune) ?? 0) * (float)Percent.Single
            : 1;
}
