using Everward.Game.Data;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Alchemy;

/// <summary>Plugs the alchemy hub into the main screen's orb button, with the badge of the orb draw.</summary>
sealed class AlchemyFeature : IFeature
{
    public const string DrawBadge = RedDots.Orb + "Sub";

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIOrb, () => new UIPopup_Alchemy());
        main.Badge(BadgeRule.RedDotOrb, dots => dots.UpdateRedDotVisibility(DrawBadge,
            !Gates.IsStageLocked("OrbMenu") && DataManager.Instance.Goods.GachaOrbCoin >= DrawKind.SmallBatch));
    }
}
