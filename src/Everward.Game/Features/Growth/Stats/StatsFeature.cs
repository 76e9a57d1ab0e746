/*
 * Registers the factory of the stats panel and the tests behind its gold and level dots, under
 * badge names that UIElement_Stats also puts on its tabs.
 */
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>Plugs the stats panel and its two badges into the main screen.</summary>
sealed class StatsFeature : IFeature
{
    public const string GoldBadge = RedDots.Stat + "Upgrade";
    public const string LevelBadge = RedDots.Stat + "LevelUpgrade";
    public const string SorvanceBadge = RedDots.Stat + "Sorv";

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIStats, () => new UIElement_Stats());
        main.Badge(BadgeRule.RedDotStatUpgrade, dots => dots.UpdateRedDotVisibility(GoldBadge, GoldStatRules.CanBuyAny));
        // Compares with the full multiple, not with what a stat has left to its cap: 7 free points
        // at a multiple of 10 leave the dot dark.
        main.Badge(BadgeRule.RedDotLevelStatUpgrade,
            dots => dots.UpdateRedDotVisibility(LevelBadge, LevelStatRules.FreePoints >= LevelStatRules.Multiple));
    }
}
