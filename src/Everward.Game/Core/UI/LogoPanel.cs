/*
 * Starts a tween when the panel is shown, which raises the opacity of the logo's white tint over
 * FadeSeconds while the starfield skin behind it is left alone.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>The splash: the logo fades in while the game starts.</summary>
sealed class LogoPanel : Cover
{
    const float FadeSeconds = 0.6f;

    readonly Image logo = new Image("title-logo").High(420).At(Anchor.Center);

    public LogoPanel()
    {
        (SortOrder, Skin) = (Layers.Loading, StarfieldSkin.Instance);
        Add(logo);
    }

    protected override void OnShow() => this.Tween(FadeSeconds, t => logo.Tint = Theme.White.Faded(t));
}
