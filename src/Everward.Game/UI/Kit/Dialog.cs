using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;

namespace Everward.Game.UI.Kit;

/// <summary>A panel in the middle of a veiled screen, as high as its content.</summary>
public sealed class Dialog : Overlay
{
    const float StartScale = 0.9f;
    const float Tallest = 1000;

    public Dialog(Phrase title, Action? close, float width, params IEnumerable<Widget?> content) : base(close)
    {
        Skin = new FlatSkin(Theme.Veil);
        Panel = Add(new Panel(title, close, content) { MaxHeight = Tallest }.Wide(width).At(Anchor.Center));
    }

    public Panel Panel { get; }

    public Label Title => Panel.Title;

    /// <summary>Leaves the sound of closing to the close action, which also closes the dialog where no button is pressed.</summary>
    public Dialog ClosesSilently() => this.With(_ => Panel.CloseButton?.With(button => button.Sound = null));

    /// <summary>Fixes the panel's height, which a list inside it needs.</summary>
    public Dialog Tall(float height) => this.With(_ => Panel.Height = height);

    protected override void OnShow()
    {
        base.OnShow();
        this.Tween(Theme.SlideSeconds, t => Panel.Scale = float.Lerp(StartScale, 1, t), Ease.OutBack);
    }
}
