using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

public sealed partial class UIManager
{
    /// <summary>Opens the message box on a later frame, so a box may be asked for from the callback of another.</summary>
    /// <param name="backGroundView">For fatal errors: hides and silences the game, and no button closes the box.</param>
    public void ShowStringMessageBox(
        string title, string message, SystemMessageType messageType, Action? okCallback = null, Action? cancelCallback = null,
        string? okTxt = null, string? cancelTxt = null, float delayOpen = 0, bool isStack = false, bool backGroundView = false,
        bool isOKClose = true, bool isCancelClose = true) =>
        After(delayOpen, () => OpenPopup<UIPopup_System>(UIType.PopupSystem, isStack)?.SetStringData(
            title, message, messageType, okCallback, cancelCallback, okTxt, cancelTxt, backGroundView, isOKClose, isCancelClose));

    /// <summary>Opens the input box on a later frame. OK hands over what was typed.</summary>
    public void ShowInputMessageBox(
        string title, string message, InputSystemMessageType messageType, string inputMessage, Action<string>? okCallback = null,
        Action? cancelCallback = null, string? okTxt = null, string? cancelTxt = null, float delayOpen = 0, bool isStack =
            false) =>
        After(delayOpen, () => OpenPopup<UIPopup_InputSystem>(UIType.PopupInputSystem, isStack)?.SetStringInputData(
            title, message, messageType, inputMessage, okCallback, cancelCallback, okTxt, cancelTxt));

    public void ShowToolTip(string mTitle, string mContent) =>
        OpenPopup<UIPopup_ToolTip>(UIType.PopupToolTip)?.SetData(mTitle, mContent);

    public void ShowToolTip(string mCode) => OpenPopup<UIPopup_ToolTip>(UIType.PopupToolTip)?.SetData(mCode);

    public void ShowToast(string message, string? sfx = null)
    {
        if (!string.IsNullOrEmpty(sfx)) AudioManager.Instance.Play(sfx);
        OpenPopup<UIPopup_Toast>(UIType.PopupToast, isStack: false, isSorting: false)?.ShowToast(message);
    }

    /// <summary>
    /// Shows the picture of a goods line, or with the kind "grade" the frame of that grade. No name hides the image.
    /// </summary>
    public void LoadItemImage(Image? target, string? atlasPath, string? imageName)
    {
        if (target is null) return;
        var name = ItemPictures.NameOf(atlasPath, imageName ?? "");
        target.SetActive(name.Length > 0);
        if (name.Length == 0) return;

        if (atlasPath == "grade") target.Skin = new GradeSkin(Grades.Parse(name));
        else target.Picture = name;
    }
}
