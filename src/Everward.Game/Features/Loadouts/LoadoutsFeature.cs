using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Loadouts;

/// <summary>Plugs the skill panel, its badges, the loadout popup and the slot pickers into the main screen.</summary>
sealed class LoadoutsFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UISkill, () => new UIElement_Skill());
        main.Panel(MainPanel.UISkillInfo, () => new UIPopup_SkillInfo());
        main.Panel(MainPanel.UIpreset, () => new UIPopup_Preset());
        main.Panel(MainPanel.UIpresetActiveSkill, () => new UIPopup_PresetActiveSkill());
        main.Panel(MainPanel.UIpresetPassiveSkill, () => new UIPopup_PresetPassiveSkill());
        main.Badge(BadgeRule.RedDotSkill, dots =>
        {
            foreach (var group in SkillGroup.Both)
                dots.UpdateRedDotVisibility(RedDots.Skill + group.Name, CheckSkillItems(group));
        });
    }

    /// <summary>Only copies light the badge: dust has other uses, so having it is no reason to nag.</summary>
    static bool CheckSkillItems(SkillGroup group) =>
        group.Listed.Select(SkillState.Of).Any(skill => skill.AwakenCost > 0 && skill.Owned.Count >= skill.AwakenCost);
}
