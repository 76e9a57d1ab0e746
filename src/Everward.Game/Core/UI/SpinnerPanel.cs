using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.UI;

/// <summary>The wait indicator, which holds back input until a slow reply has come.</summary>
sealed class SpinnerPanel : Cover
{
    const float DegreesPerFrame = 6;

    public SpinnerPanel() : base(Theme.Veil.WithAlpha(90))
    {
        SortOrder = Layers.Indicator;
        Add(Ui.Icon("icon-spinner", 120)).Add(new loop_r { Speed = DegreesPerFrame });
    }
}
