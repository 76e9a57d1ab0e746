/*
 * Polls the keyboard on update and acts when a key is released. Two keys build a PopupInfo and
 * hand it to PopupManager, which ignores it if a popup already shows. The third hides the popup
 * directly, so the listener is not told.
 */
using Everward.Engine.Input;
using Everward.Engine.Scene;

namespace Everward.Game.Core.UI.Container;

/// <summary>Tries the general-purpose popup from the keyboard: one key for each kind of popup, and one that hides it.</summary>
public sealed class PopupTest : Node
{
    public Key KeyPopupConfirm { get; set; } = Key.Digit1;

    public Key KeyPopupYesNo { get; set; } = Key.Digit2;

    public Key KeyPopupHide { get; set; } = Key.Digit3;

    static PopupManager Popups => PopupManager.Instance;

    protected override void OnUpdate()
    {
        var keys = Runtime.Keyboard;
        if (keys.WasReleased(KeyPopupConfirm))
        {
            Popups.ShowPopup(new PopupInfo.Builder()
                .SetTitle("공지 사항")
                .SetContent("공지사항 팝업입니다")
                .SetAnimation(PopupAnimationType.LeftToRight)
                .SetButtons(PopupButtonType.Confirm)
                .SetListener(OnClickPopupButton)
                .Build());
        }

        if (keys.WasReleased(KeyPopupYesNo))
        {
            Popups.ShowPopup(new PopupInfo.Builder()
                .SetTitle("선택 팝업")
                .SetContent("선택 팝업입니다")
                .SetAnimation(PopupAnimationType.TopToBottom)
                .SetButtons(PopupButtonType.Yes, PopupButtonType.No)
                .SetListener(OnClickPopupButton)
                .Build());
        }

        if (keys.WasReleased(KeyPopupHide)) Popups.HidePopup();
    }

    /// <summary>
    /// Runs inside OnClosePopup, which calls HidePopup itself as soon as the listener returns; the
    /// second call only sets the same two values again.
    /// </summary>
    public void OnClickPopupButton(PopupButtonType type) => Popups.HidePopup();
}
