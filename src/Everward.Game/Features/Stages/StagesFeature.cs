using Everward.Game.UI.Main;

namespace Everward.Game.Features.Stages;

/// <summary>Plugs the stage browser, the boss-fail popup and the offline reward into the main screen.</summary>
sealed class StagesFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIStageView, () => new UIElement_Stage());
        main.Panel(MainPanel.UIBossFail, () => new UIPopup_BossFail());
        main.Panel(MainPanel.UIOffLine, () => new UIPopup_Offline());
    }
}
