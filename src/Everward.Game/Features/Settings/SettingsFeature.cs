using Everward.Game.UI.Main;

namespace Everward.Game.Features.Settings;

/// <summary>Plugs the settings and the sleep screen into the main screen.</summary>
sealed class SettingsFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UISetting, () => new UIElement_Setting());
        main.Panel(MainPanel.UISleepMode, () => new UIPopup_SleepMode());
    }
}
