using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>Plugs the greed dungeon's panel into the lobby, and its relics, with their badge, into the alchemy hub.</summary>
sealed class GreedFeature : IFeature
{
    public const string RelicBadge = RedDots.Orb + "Greed";

    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.GreedDungeon, () => new UISub_DungeonGreed());
        main.Slot(MainSlot.AlchemyGreed, () => new UIPopup_GreedInfo());
        main.Badge(BadgeRule.RedDotGreed, dots => dots.UpdateRedDotVisibility(RelicBadge,
            !Gates.IsStageLocked("OrbMenu") && !Gates.IsStageLocked("GreedMenu") && RelicRules.CanLevelAny));
    }
}
