/*
 * Keeps one panel and refills it for each showing. ShowPopup writes the texts, listener and
 * buttons of a PopupInfo into it, shows it and hands it to PopupAnimator. Each button made by
 * ButtonFor leads to OnClosePopup, which tells the listener and then hides the panel. A direct
 * call to HidePopup skips the listener.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Managers;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI.Container;

/// <summary>A general-purpose popup with typed buttons and an entry animation. It shows one thing at a time.</summary>
public sealed class PopupManager : Singletons<PopupManager>
{
    readonly Label content = Ui.Strong().Centered().Wrapped();
    readonly Row buttons = Ui.Row();
    readonly Panel popup;
    Action<PopupButtonType>? listener;

    public PopupManager()
    {
        popup = new Panel("", null, Ui.Card(content).Padded(2 * Theme.ScreenMargin), buttons);
        WidgetRoot.Of(Runtime).Add(popup.Named("Popup").Wide(720).At(Anchor.Center).Layered(Layers.AboveOverlays).Hidden());
    }

    public bool IsShow => popup.ActiveSelf;

    public void ShowPopup(PopupInfo info)
    {
        // A request made while the popup shows is dropped, not queued, so its listener is never
        // told.
        if (IsShow) return;
        if (info.PauseScene) Runtime.IsWorldPaused = true;
        (popup.Title.Text, content.Text, listener) = (info.Title, info.Content, info.Listener);
        buttons.SetChildren(info.Buttons.Where(type => type != PopupButtonType.None).Select(ButtonFor));
        popup.SetActive(true);
        PopupAnimator.StartAnimation(popup, info.Animation);
    }

    public void ShowPopup(string title, string contents) =>
        ShowPopup(new PopupInfo.Builder().SetTitle(title).SetContent(contents).SetButtons(PopupButtonType.Confirm).Build());

    public void ShowPopup(string contents) => ShowPopup("", contents);

    /// <summary>Hides the popup and lets the battlefield go on, also when it was not held.</summary>
    public void HidePopup()
    {
        Runtime.IsWorldPaused = false;
        popup.SetActive(false);
    }

    public void OnClosePopup(PopupButtonType type)
    {
        // The field is emptied before the call, so a second press during the same showing finds no
        // listener, and one showing reports at most one button.
        var told = listener;
        listener = null;
        told?.Invoke(type);
        HidePopup();
    }

    KitButton ButtonFor(PopupButtonType type)
    {
        var agrees = type is PopupButtonType.Yes or PopupButtonType.Confirm or PopupButtonType.RePlay or PopupButtonType.Start;
        return Ui.Button(agrees ? ButtonSkin.Primary : ButtonSkin.Secondary, $"popup_{type}", () => OnClosePopup(type)).Grows();
    }
}
