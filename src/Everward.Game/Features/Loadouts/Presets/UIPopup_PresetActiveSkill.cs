using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>The picker of the active slots. A change to the slots in use puts every skill on its cooldown.</summary>
public sealed class UIPopup_PresetActiveSkill() : PresetSkillPicker(SkillGroup.Active)
{
    protected override void ApplyToBattle() =>
        SkillManager.Instance.Bar.SetSkillButton(GameManager.GetDungeonName(GameManager.Instance.SceneType), isInit: true);
}
