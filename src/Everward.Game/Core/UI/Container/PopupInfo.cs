namespace Everward.Game.Core.UI.Container;

public enum PopupButtonType { None, Yes, No, Confirm, Close, RePlay, GoHome, FinishGame, Start }

public enum PopupAnimationType { None, Alpha, Scale, LeftToRight, TopToBottom }

/// <summary>What one showing of the general-purpose popup needs.</summary>
public sealed record PopupInfo
{
    public string Title { get; init; } = "";
    public string Content { get; init; } = "";
    public IReadOnlyList<PopupButtonType> Buttons { get; init; } = [];

    /// <summary>Told which button closed the popup.</summary>
    public Action<PopupButtonType>? Listener { get; init; }

    public PopupAnimationType Animation { get; init; }

    /// <summary>Holds the battlefield while the popup shows.</summary>
    public bool PauseScene { get; init; }
}
