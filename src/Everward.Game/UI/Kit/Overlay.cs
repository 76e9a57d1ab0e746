using Everward.Engine;
using Everward.Engine.Widgets;

namespace Everward.Game.UI.Kit;

/// <summary>A popup or page. It fills the screen, and the one that was shown last lies on top.</summary>
public abstract class Overlay : Widget
{
    protected Overlay(Action? close) => (Close, Floats, FillsScreen, TakesInput) = (close, true, true, true);

    /// <summary>The uppermost overlay that is showing, which is the one that the back key means.</summary>
    public static Overlay? Top => GameRuntime.Current.GetOrCreate<Pile>().LastOrDefault(overlay => overlay.IsOnScreen);

    /// <summary>What its close button does; none when it has none.</summary>
    public Action? Close { get; }

    protected override void OnShow()
    {
        // Inside a system popup, or any layer above the overlays, the order of that layer holds.
        for (var outer = ParentWidget; outer is not null; outer = outer.ParentWidget)
        {
            if (outer.SortOrder >= Layers.AboveOverlays) return;
        }
        Runtime.GetOrCreate<Pile>().Add(this);
        Renumber();
    }

    protected override void OnHide()
    {
        Runtime.GetOrCreate<Pile>().Remove(this);
        Renumber();
    }

    void Renumber()
    {
        foreach (var (depth, overlay) in Runtime.GetOrCreate<Pile>().Index()) overlay.SortOrder = Layers.FirstOverlay + depth;
    }

    sealed class Pile : List<Overlay>;
}
