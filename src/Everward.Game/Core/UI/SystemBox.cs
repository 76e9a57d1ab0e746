/*
 * Builds the dialog that its subclasses fill and answer. A subclass sets the texts with SetTexts
 * and the buttons with SetActivateButton. A press then goes to its own ButtonOK or ButtonCancel,
 * and CloseUI hides the box with a click sound. An optional extra widget sits between the text
 * card and the footer.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>What the message box and the input box share: a title, a text on a card, and OK with or without Cancel.</summary>
public abstract class SystemBox : UIBase
{
    const float BoxWidth = 720;

    readonly Label message = Ui.Strong().Centered().Wrapped();
    readonly KitButton ok;
    readonly KitButton cancel;

    protected SystemBox(int orderInBand, Widget? extra = null)
    {
        // The input box passes 1, which puts it one step above Layers.System.
        SortOrder = Layers.System + orderInBand;

        // No cool-down: the next box may follow at once, with the same buttons.
        ok = Ui.Primary("", ButtonOK).Named("OK").Sounding(null).CoolingFor(0);
        cancel = Ui.Secondary("", ButtonCancel).Named("Cancel").Sounding(null).CoolingFor(0);
        var text = new ScrollView(Ui.Lines(message)) { MinHeight = 190, MaxHeight = 640, Padding = Theme.ScreenMargin };
        Dialog =
            Add(Ui.Popup("", null, BoxWidth, text.Skinned(BoxSkin.Card), extra, Ui.Footer(cancel, ok).Justified(Align.Center)));
        Dialog.Panel.Gap = Theme.WideGap;
        // Caps each button at 360 of the 720, so that OK without Cancel does not fill the footer.
        ok.MaxWidth = cancel.MaxWidth = BoxWidth / 2;
    }

    public bool IsShow => IsActive;

    protected Dialog Dialog { get; }

    public abstract void ButtonOK();

    public abstract void ButtonCancel();

    public void CloseUI()
    {
        Hide();
        AudioManager.Instance.Play(Sfx.Click);
    }

    protected void SetTexts(string title, string text) => (Dialog.Title.Text, message.Text) = (title, text);

    protected void SetActivateButton(SystemMessageType messageType, string? okTxt, string? cancelTxt)
    {
        // NONE returns before the captions are set, so texts passed along with it are ignored too.
        if (messageType == SystemMessageType.NONE) return;
        ok.Caption.Text = string.IsNullOrEmpty(okTxt) ? Ui.Tr("default_ok") : okTxt;
        cancel.Caption.Text = string.IsNullOrEmpty(cancelTxt) ? Ui.Tr("default_cancel") : cancelTxt;
        cancel.SetActive(messageType == SystemMessageType.OKCANCEL);
    }
}
