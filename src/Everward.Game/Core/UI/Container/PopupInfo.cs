namespace Everward.Game.Core.UI.Container;

public enum PopupButtonType { None, Yes, No, Confirm, Close, RePlay, GoHome, FinishGame, Start }

public enum PopupAnimationType { None, Alpha, Scale, LeftToRight, TopToBottom }

/// <summary>What one showing of the general-purpose popup needs.</summary>
public sealed record PopupInfo
{
    PopupInfo()
    {
    }

    public string Title { get; private init; } = "";
    public string Content { get; private init; } = "";
    public IReadOnlyList<PopupButtonType> Buttons { get; private init; } = [];

    /// <summary>Told which button closed the popup.</summary>
    public Action<PopupButtonType>? Listener { get; private init; }

    public PopupAnimationType Animation { get; private init; }

    /// <summary>Holds the battlefield while the popup shows.</summary>
    public bool PauseScene { get; private init; }

    /// <summary>Puts a popup together one value at a time: empty texts, no buttons, no listener, no animation, no pause.</summary>
    public sealed class Builder
    {
        string title = "";
        string content = "";
        IReadOnlyList<PopupButtonType> buttons = [];
        Action<PopupButtonType>? listener;
        PopupAnimationType animation;

        public bool PauseScene { get; set; }

        public Builder SetTitle(string value) => Set(() => title = value);

        public Builder SetContent(string value) => Set(() => content = value);

        public Builder SetButtons(params PopupButtonType[] value) => Set(() => buttons = value);

        public Builder SetListener(Action<PopupButtonType>? value) => Set(() => listener = value);

        public Builder SetAnimation(PopupAnimationType value) => Set(() => animation = value);

        public PopupInfo Build() => new()
        {
            Title = title,
            Content = content,
            Buttons = buttons,
            Listener = listener,
            Animation = animation,
            PauseScene = PauseScene,
        };

        Builder Set(Action assign)
        {
            assign();
            return this;
        }
    }
}
