/*
 * Runs one reusable message box in two modes, ordinary and fatal. SetStringData fills the box and
 * stores the callbacks; either button then goes through Answer, which runs its callback and may
 * close the box. A fatal box, asked for with backGroundView, also silences the game, sets
 * isNetworkError and stays open whichever button is pressed.
 */
using Everward.Engine.Rendering;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>The message box.</summary>
public sealed class UIPopup_System() : SystemBox(orderInBand: 2)
{
    Action? onOk;
    Action? onCancel;
    bool closesOnOk;
    bool closesOnCancel;
    bool isBackGroundShow;

    public void SetStringData(
        string title, string message, SystemMessageType messageType, Action? okCallback = null, Action? cancelCallback = null,
        string? okTxt = null, string? cancelTxt = null, bool backGroundView = false, bool isOKClose = true, bool isCancelClose =
            true)
    {
        // A fatal box is the only way out of a silenced game, so no ordinary box may take its place.
        if (isBackGroundShow && !backGroundView) return;

        Show();
        (isBackGroundShow, closesOnOk, closesOnCancel) = (backGroundView, isOKClose, isCancelClose);
        Dialog.Skin = backGroundView ? StarfieldSkin.Instance : new FlatSkin(Theme.Veil);
        if (backGroundView) HaltGame();
        SetTexts(title, message);
        SetActivateButton(messageType, okTxt, cancelTxt);
        (onOk, onCancel) = (okCallback, cancelCallback);
    }

    public override void ButtonOK() => Answer(onOk, closesOnOk);

    public override void ButtonCancel() => Answer(onCancel, closesOnCancel);

    /// <summary>
    /// Clearing the fatal mark lets ordinary boxes in again, and dropping the callbacks keeps an
    /// old answer from running later.
    /// </summary>
    protected override void OnHide() => (onOk, onCancel, isBackGroundShow) = (null, null, false);

    void Answer(Action? callback, bool closes)
    {
        callback?.Invoke();
        // The mark is read after the callback, so a fatal box that the callback itself raises
        // stays open too.
        if (closes && !isBackGroundShow) CloseUI();
    }

    static void HaltGame()
    {
        var audio = AudioManager.Instance;
        audio.SetBGMVolume(0);
        audio.SetSfxVolume(0);
        audio.SetVoiceVolume(0);
        audio.AllStop();
        DataManager.Instance.isNetworkError = true;
    }
}
