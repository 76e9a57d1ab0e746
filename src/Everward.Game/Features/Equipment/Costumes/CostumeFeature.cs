using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>Plugs the costume screen and the badges of its two tabs into the main screen.</summary>
sealed class CostumeFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UICostume, () => new UIPopup_Costume());

        // While the menu is closed the tabs keep their last dots, and only the menu's own goes out.
        main.Badge(BadgeRule.RedDotCostume, dots =>
        {
            if (Gates.IsStageLocked(CostumeRules.Gate)) return;
            dots.UpdateRedDotVisibility(CostumeRules.ArmorBadge, CostumeRules.CanReceiveAny(CostumeRules.Armor));
            dots.UpdateRedDotVisibility(CostumeRules.WeaponBadge, CostumeRules.CanReceiveAny(CostumeRules.Weapon));
        });
    }
}
