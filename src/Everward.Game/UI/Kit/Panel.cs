using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>A column in the ornate frame, with a ribbon for its title and, if it can be closed, a button named "close".</summary>
public class Panel : Column
{
    public Panel(Phrase title, Action? close, params IEnumerable<Widget?> content) : base(content)
    {
        (Skin, Gap, TakesInput) = (FrameSkin.Instance, Theme.Gap, true);
        Padding = new Insets(Theme.ScreenMargin, close is null ? 56 : 64, Theme.ScreenMargin, Theme.ScreenMargin);
        Title = Add(Ui.Ribbon(title).Pinned(Anchor.Top, y: -16).Margined((RibbonSkin.Tail + (close is null ? 16 : 72), 0)));
        if (close is not null) CloseButton = Add(Ui.CloseButton(close, 48).Pinned(Anchor.TopRight, -Theme.ScreenMargin, 11));
    }

    public Label Title { get; }

    public KitButton? CloseButton { get; }
}
