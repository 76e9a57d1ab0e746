using Everward.Game.Battle.Stats;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Dev.Accounts;

/// <summary>Active skills in every open slot of every loadout, so that the hero has something to cast.</summary>
sealed class LoadoutSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var skills = data.SkillList.Where(skill => skill.Type != Passives.RowType).Take(DBData.PresetSetting.SlotCount);
        foreach (var (index, skill) in skills.Index().Where(slot => !Gates.IsSkillSlotLocked(slot.Index + 1)))
        {
            (skill.Use, skill.Level) = (true, Math.Max(skill.Level, 1));
            foreach (var page in data.PresetData.page) page.SetActiveSlot(index + 1, skill.Code);
        }
    }
}
