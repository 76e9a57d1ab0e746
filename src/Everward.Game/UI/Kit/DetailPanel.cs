using Everward.Engine.Animation;
using Everward.Engine.Widgets;

namespace Everward.Game.UI.Kit;

/// <summary>Stands to the left of a side panel and leaves its list in reach. Its content is 672 × 728.</summary>
public sealed class DetailPanel : Panel
{
    const float PanelWidth = 720;
    const float StartScale = 0.92f;

    public DetailPanel(Phrase title, Action close, params IEnumerable<Widget?> content) : base(title, close, content)
    {
        this.Sized(PanelWidth, SidePanel.PanelHeight).Pinned(Anchor.TopRight).Layered(Layers.SidePanel);
        Margin = new Insets(0, 120, SidePanel.PanelWidth + 2 * Theme.WideGap, 0);
    }

    protected override void OnShow() => this.Tween(Theme.SlideSeconds, t => Scale = float.Lerp(StartScale, 1, t), Ease.OutBack);
}
