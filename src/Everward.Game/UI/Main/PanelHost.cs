using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Main;

/// <summary>Builds the main screen's panels on first use, and shows and hides them.</summary>
public sealed class PanelHost(FeatureRegistry features) : Widget
{
    readonly Dictionary<MainPanel, UIBase> built = [];

    /// <summary>The panels that are showing and that give way to another, in the back key's order.</summary>
    public IReadOnlyList<MainPanel> Open => [.. BackKeyOrder.Panels.Where(IsShown)];

    /// <summary>Whether a panel stands beside the battle.</summary>
    public bool HasSidePanel => built.Values.Any(panel => panel.ActiveSelf && panel.Children.OfType<SidePanel>().Any());

    public bool IsShown(MainPanel id) => Built(id) is { ActiveSelf: true };

    /// <summary>The panel, if it has ever been shown.</summary>
    public UIBase? Built(MainPanel id) => built.GetValueOrDefault(id);

    /// <summary>Shows a panel without closing the others.</summary>
    public UIBase? Show(MainPanel id)
    {
        if (!built.ContainsKey(id) && features.Build(id) is { } panel) built[id] = Add(panel.Named(id.ToString()).Hidden());
        Built(id)?.Show();
        return Built(id);
    }

    public void Hide(params IEnumerable<MainPanel> ids)
    {
        foreach (var id in ids) Built(id)?.Hide();
    }

    public void Flip(MainPanel id)
    {
        if (IsShown(id)) Hide(id);
        else Show(id);
    }

    /// <summary>The dialog on top of a panel's own frame, which the back key closes before the panel.</summary>
    internal Overlay? DialogOver(MainPanel id) =>
        Overlay.Top is { Close: not null } top
        && built[id].ShownTree().Where(widget => widget is Overlay or SidePanel).Skip(1).Contains(top) ? top : null;
}
