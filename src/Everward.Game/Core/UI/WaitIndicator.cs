using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>The spinner. It keeps out of the way at first, so that a quick reply neither flickers nor swallows a click.</summary>
sealed class WaitIndicator : Widget
{
    const float Grace = 0.3f;
    const float DegreesPerFrame = 6;

    readonly Cover cover = new(Theme.Veil.Faded(0.4f));

    public WaitIndicator()
    {
        SortOrder = Layers.Indicator;
        var spinner = Ui.Icon("icon-spinner", 120);
        spinner.Add(new loop_r { Speed = DegreesPerFrame });
        Add(cover.Holding(spinner));
    }

    protected override void OnShow()
    {
        cover.SetActive(false);
        After(Grace, () => cover.SetActive(true));
    }
}
