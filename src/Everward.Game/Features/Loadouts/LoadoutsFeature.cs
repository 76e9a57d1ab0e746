using Everward.Game.Features.Growth.Stats;
using Everward.Game.Features.Loadouts.Dispatch;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.Features.Loadouts.Sorvance;
using Everward.Game.Features.Loadouts.Void;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Loadouts;

/// <summary>
/// Plugs the skill panel, the loadout popup and the slot pickers, the void with its spirits, the dispatch and the Sorvance
/// ladder into the main screen, with their badges.
/// </summary>
sealed class LoadoutsFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UISkill, () => new UIElement_Skill());
        main.Panel(MainPanel.UISkillInfo, () => new UIPopup_SkillInfo());
        main.Panel(MainPanel.UIpreset, () => new UIPopup_Preset());
        main.Panel(MainPanel.UIpresetActiveSkill, () => new UIPopup_PresetActiveSkill());
        main.Panel(MainPanel.UIpresetPassiveSkill, () => new UIPopup_PresetPassiveSkill());
        main.Panel(MainPanel.UIVoid, () => new UIPopup_Void());
        main.Panel(MainPanel.UISpiritPatch, () => new UIPopup_SpiritPatch());
        main.Panel(MainPanel.UISorvance, () => new UIElement_SorvUp());
        main.Panel(MainPanel.UISorvanceStat, () => new UIPopup_Sorvance());
        main.Slot(MainSlot.StatsSorvance, () => new UIElement_SorvLevel());
        main.Badge(BadgeRule.RedDotSkill, dots =>
        {
            foreach (var group in SkillGroup.Both)
                dots.UpdateRedDotVisibility(RedDots.Skill + group.Name, CheckSkillItems(group));
        });
        main.Badge(BadgeRule.RedDotVoid, dots => dots.UpdateRedDotVisibility(RedDots.Void, VoidRules.CanLevelAny));
        main.Badge(BadgeRule.RedDotSpiritPatch, dots =>
            dots.UpdateRedDotVisibility(RedDots.SpiritPatch, DispatchRules.State != DispatchState.Running));
        main.Badge(BadgeRule.RedDotSorvand, dots => dots.UpdateRedDotVisibility(RedDots.Sorv, SorvanceRules.CanUpgradeAny));
        main.Badge(BadgeRule.RedDotSorvandTower, dots =>
            dots.UpdateRedDotVisibility(StatsFeature.SorvanceBadge, !Gates.IsTutorialLocked("StatSorvMenu") && SorvanceRules.CanClimb));
    }

    /// <summary>Only copies light the badge: dust has other uses, so having it is no reason to nag.</summary>
    static bool CheckSkillItems(SkillGroup group) =>
        group.Listed.Select(SkillState.Of).Any(skill => skill.AwakenCost > 0 && skill.Owned.Count >= skill.AwakenCost);
}
