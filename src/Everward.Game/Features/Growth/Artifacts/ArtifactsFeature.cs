using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>Plugs the artifact panel, which also holds the titles, and its badge into the main screen.</summary>
sealed class ArtifactsFeature : IFeature
{
    const string Gate = "ArtifactMenu";

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIArtifact, () => new UIElement_Artifact());
        main.Badge(BadgeRule.RedDotArtifact,
            dots => dots.UpdateRedDotVisibility(RedDots.Artifact, !Gates.IsStageLocked(Gate) && ArtifactRules.CanLevelAny));
    }
}
