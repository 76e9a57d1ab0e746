using Everward.Game.UI.Main;

namespace Everward.Game.Features.Store.AdBuff;

/// <summary>Plugs the advertisement buff into the main screen, whose button and icons already follow the buff.</summary>
sealed class AdBuffFeature : IFeature
{
    public void Plug(FeatureRegistry main) => main.Panel(MainPanel.UIAdBuff, () => new UIPopup_AdBuff());
}
