using Everward.Game.Core.Messages;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.EpicBox;

/// <summary>Plugs the epic box into the stage's bottom right, with its level screen.</summary>
sealed class EpicBoxFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.EpicBox, () => new EpicBoxButton());
        main.Panel(MainPanel.UIEpicBox, () => new UIPopup_EpicBox(), () => Refuse.If(EpicBoxManager.Instance.isEpicAuto, "alert_epicgacha"));
        main.On(MainNotice.SceneReady, () =>
        {
            if (UIControlManager.IsOnStage) EpicBoxManager.Instance.Setup();
        });
    }
}
