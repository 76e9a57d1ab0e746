/*
 * Adds a text field to the shared box. SetStringInputData fills it and stores the two callbacks;
 * OK, Cancel or submitting the field, which counts as OK, calls the matching one and then closes
 * the box.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.UI;

/// <summary>The box that asks for one line of text.</summary>
public sealed class UIPopup_InputSystem : SystemBox
{
    readonly TextField inputField;
    Action<string>? onOk;
    Action? onCancel;

    public UIPopup_InputSystem() : this(Ui.Field("Input")) { }

    UIPopup_InputSystem(TextField field) : base(orderInBand: 1, field)
    {
        inputField = field;
        field.Submitted += _ => ButtonOK();
    }

    public void SetStringInputData(
        string title, string message, InputSystemMessageType messageType, string inputMessage, Action<string>? okCallback = null,
        Action? cancelCallback = null, string? okTxt = null, string? cancelTxt = null)
    {
        Show();
        SetTexts(title, message);
        // The cast goes by number, so both enums must keep their members in the same order.
        SetActivateButton((SystemMessageType)messageType, okTxt, cancelTxt);
        (inputField.Text, onOk, onCancel) = (inputMessage, okCallback, cancelCallback);
        inputField.Focus();
    }

    public override void ButtonOK()
    {
        // The callback has to run before CloseUI, because hiding the box clears it in OnHide.
        onOk?.Invoke(inputField.Text);
        CloseUI();
    }

    public override void ButtonCancel()
    {
        onCancel?.Invoke();
        CloseUI();
    }

    protected override void OnHide() => (onOk, onCancel) = (null, null);
}
