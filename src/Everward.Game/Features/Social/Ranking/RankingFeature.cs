/*
 * Hands the registry a factory for the ranking screen under the UIRanking panel key.
 */
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Social.Ranking;

sealed class RankingFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Panel(MainPanel.UIRanking, () => new UIElement_Ranking());
}
