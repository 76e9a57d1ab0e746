using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts;

/// <summary>The active or the passive skills, and everything in which their lists and their loadout slots differ.</summary>
/// <param name="Type">The <c>skillType</c> of the catalogue.</param>
/// <param name="Name">The group as the keys of constants, texts, badges and highlights spell it.</param>
/// <param name="EquipGoal">The tutorial goal that saving the slots meets.</param>
public sealed record SkillGroup(string Type, string Name, int SlotCount, string EquipGoal)
{
    public static readonly SkillGroup Active = new("active", "Active", DBData.PresetSetting.SlotCount, "equipSkill");

    public static readonly SkillGroup Passive =
        new("passive", "Passive", Battle.Stats.Loadouts.OpenPassiveSlots, "equipSkillPassive");

    public static readonly IReadOnlyList<SkillGroup> Both = [Active, Passive];

    /// <summary>The tutorial goal that a look at the slots already meets.</summary>
    public string LookGoal => EquipGoal + "Other";

    public string TitleKey => $"preset_{Type}";

    public IEnumerable<SkillItemInfo> Listed =>
        TableManager.Instance.SkillItemInfoData.Where(row => row.skillOpen && row.skillType == Type);

    /// <summary>Slots open one after another, so the open ones are always the first.</summary>
    public int OpenSlotCount => Enumerable.Range(1, SlotCount).TakeWhile(slot => !IsLocked(slot)).Count();

    public bool Serves(string tutorialGoal) => tutorialGoal == EquipGoal || tutorialGoal == LookGoal;

    /// <summary>The stage whose clearing opens a slot, counted from 1.</summary>
    public double StageOf(int slot) =>
        slot == 1 ? 0 : TableManager.Instance.CommonData.Value("PresetSetting", $"{Name}SkillSlot{slot}");

    public bool IsLocked(int slot) => slot > 1 && StageOf(slot) >= DataManager.Instance.Account.maxstage;

    public string[] SlotsOf(DBData.PresetSetting page) => this == Active ? page.ActiveSlots() : page.PassiveSlots();

    public void SetSlot(DBData.PresetSetting page, int slot, string code)
    {
        if (this == Active) page.SetActiveSlot(slot, code);
        else page.SetPassiveSlot(slot, code);
    }
}
