/*
 * Trains the listed skills of both groups, then puts the first ones into the open slots of each
 * preset page. Growth falls with a skill's place in the list, and the late account leaves the last
 * skill untouched.
 */
using Everward.Game.Data;
using Everward.Game.Features.Loadouts;
using Everward.Game.Features.Loadouts.Skills;

namespace Everward.Dev.Accounts;

/// <summary>Skills at all stages of growth, the commoner the further, and the first of them in every open slot.</summary>
sealed class LoadoutSeed : ISeed
{
    const int MidSkills = 14;
    const int SkillsPerGrade = 4;

    public void Grow(DataManager data, bool isLate)
    {
        foreach (var group in SkillGroup.Both)
        {
            var skills = group.Listed.Select(SkillState.Of).ToList();
            foreach (var (index, skill) in skills.Take(isLate ? skills.Count - 1 : MidSkills).Index())
                Train(skill, index, isLate);
            foreach (var (index, skill) in skills.Take(group.OpenSlotCount).Index())
            {
                // Slots are numbered from 1, while the index starts at 0.
                foreach (var page in data.PresetData.page) group.SetSlot(page, index + 1, skill.Code);
            }
        }
    }

    static void Train(SkillState skill, int index, bool isLate)
    {
        var owned = skill.Owned;
        owned.Use = true;
        // Whole-number division lowers the awakening by one every four skills: index 9 gives 6 - 2
        // = 4 late and 2 - 2 = 0 mid. The clamp stops later skills from going below 0.
        owned.Awaken = Math.Clamp((isLate ? 6 : 2) - index / SkillsPerGrade, 0, SkillState.DismantleAwakening);
        owned.Level = Math.Max(1, skill.LevelCap - index);
        // Spreads the spare copies between 0 and 22; index 3 gives 33 % 23 = 10.
        owned.Count = skill.IsMythic ? 0 : (index * 7 + 12) % 23;
        owned.Sublevel = skill.HasSubStats ? 12 + index : 0;
    }
}
