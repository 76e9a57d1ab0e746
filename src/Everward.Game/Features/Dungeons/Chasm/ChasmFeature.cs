using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons.Chasm;

/// <summary>Plugs the chasm screen into the main screen's chasm button, whose gates are the menu's own.</summary>
sealed class ChasmFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Panel(MainPanel.UIChasm, () => new UIPopup_Chasm());
}
