using Everward.Game.UI.Main;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>Puts the ability screens into the stats panel and the equipment popup, and supplies the three target panels.</summary>
sealed class AbilitiesFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.StatsAbility, () => new UIElement_Ability());
        main.Slot(MainSlot.EquipAbility, () => new UIElement_EquipAbility());
        foreach (var targets in new[] { AbilityTargets.Stat, AbilityTargets.Equip, AbilityTargets.Spirit })
            main.Panel(targets.Panel, () => new UIElement_AbilitySetting(targets));
    }
}
