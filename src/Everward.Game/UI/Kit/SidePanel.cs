using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;

namespace Everward.Game.UI.Kit;

/// <summary>The panel beside the battle, between the top bar and the tabs. It slides in whenever it is shown.</summary>
public sealed class SidePanel : Panel
{
    public const float PanelWidth = 792;
    public const float PanelHeight = 816;

    const float SlideDistance = 240;

    public SidePanel(Phrase title, Action? close, params IEnumerable<Widget?> content) : base(title, close, content)
    {
        this.Sized(PanelWidth, PanelHeight).Pinned(Anchor.TopRight).Layered(Layers.SidePanel);
        Margin = new Insets(0, 120, Theme.WideGap, 0);
    }

    protected override void OnShow() =>
        this.Tween(Theme.SlideSeconds, t => Offset = new Vector2((1 - t) * SlideDistance, 0), Ease.OutCubic);
}
