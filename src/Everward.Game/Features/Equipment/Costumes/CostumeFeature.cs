using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>Plugs the costume screen and the badges of its two tabs into the main screen.</summary>
sealed class CostumeFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UICostume, () => new UIPopup_Costume());

        // The menu's dot follows its tabs' own, so a closed menu puts theirs out too.
        main.Badge(BadgeRule.RedDotCostume, dots =>
        {
            var isOpen = !Gates.IsStageLocked(CostumeRules.Gate);
            dots.UpdateRedDotVisibility(CostumeRules.ArmorBadge, isOpen && CostumeRules.CanReceiveAny(CostumeRules.Armor));
            dots.UpdateRedDotVisibility(CostumeRules.WeaponBadge, isOpen && CostumeRules.CanReceiveAny(CostumeRules.Weapon));
        });
    }
}
