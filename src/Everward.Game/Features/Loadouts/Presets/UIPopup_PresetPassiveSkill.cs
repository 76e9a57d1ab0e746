using Everward.Game.Data;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>The picker of the passive slots. A change starts their cooldowns, so that swapping is no way round them.</summary>
public sealed class UIPopup_PresetPassiveSkill() : PresetSkillPicker(SkillGroup.Passive)
{
    /// <summary>A slot was touched since the last save, even in a visit that ended without one.</summary>
    bool isChanged;

    protected override void OnSlotChanged() => isChanged = true;

    protected override void ApplyToBattle()
    {
        if (isChanged) DataManager.Attr.SetPassiveSkillUseTimeAll();
        isChanged = false;
    }
}
