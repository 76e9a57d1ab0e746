using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Events.Fishing;

/// <summary>Fishing in the event hub, and the badge of fish whose collection steps wait to be claimed.</summary>
sealed class FishingFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.EventFishing, () => new UIPopup_Fishing());
        main.Badge(BadgeRule.RedDotEventFishing,
            dots => dots.UpdateRedDotVisibility(RedDots.Event + "Fishing", FishingRules.CanClaimAny));
    }
}
