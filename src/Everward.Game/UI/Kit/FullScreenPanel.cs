using Everward.Game.Battle;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>
/// A screen that covers the whole battle. The battle's camera rests while it shows, since nothing of the field can be
/// seen; on closing the camera wakes again and the goods chip goes back to gold, whatever the screen's chips showed.
/// </summary>
public abstract class FullScreenPanel : UIBase
{
    protected sealed override void OnShow()
    {
        CameraManager.Instance.TurnOffCamera();
        OnShown();
    }

    protected sealed override void OnHide()
    {
        // When the game shuts down, its managers are going too and nothing is shown again.
        if (Runtime.IsDisposed) return;

        CameraManager.Instance.TurnOnCamera();
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.Gold, true);
        OnHidden();
    }

    /// <summary>What the screen does each time it comes up, after the camera has gone to rest.</summary>
    protected virtual void OnShown() { }

    /// <summary>What the screen does each time it closes, after the camera and the chip are back.</summary>
    protected virtual void OnHidden() { }
}
