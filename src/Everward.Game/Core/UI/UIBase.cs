using Everward.Engine.Widgets;

namespace Everward.Game.Core.UI;

/// <summary>
/// The base of every screen and popup. It fills its parent and lets presses through wherever it has no content.
/// </summary>
public class UIBase : Widget
{
    public virtual void Initialize() => SetActive(true);

    public virtual void Open() { }

    /// <summary>Called by the UI service just before it hides the screen.</summary>
    public virtual void Close() { }

    public virtual void Refresh() { }

    /// <summary>Closes the top of the popup stack, whichever screen that is.</summary>
    public virtual void ClosePopup()
    {
        if (ActiveSelf) UIManager.Instance.CloseStackUI();
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);
}
