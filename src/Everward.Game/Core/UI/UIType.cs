namespace Everward.Game.Core.UI;

/// <summary>The screens that the UI service makes by name and keeps for the rest of the game.</summary>
public enum UIType
{
    PopupSystem,
    PopupInputSystem,
    PopupToast,
    PopupToolTip,
    CanvasTitle = 5,
    CanvasMainUI,
}
