using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>A kind's draw level in a medal, and the way to the next. It follows the account by itself.</summary>
public sealed class DrawLevelBar : Row
{
    public DrawLevelBar(DrawKind kind) => this.Spaced(Theme.Gap).Holding(
        Ui.Lines(
                Ui.Caption("gacha_level").Colored(Theme.White).Centered(),
                Ui.Heading(Ui.Live(() => $"{kind.Level.Level}")).Centered())
            .Spaced(-8).Sized(72, 72).Skinned(new MedalSkin(Theme.Royal)),
        Ui.Bar(Theme.Teal, 32).Live(bar => bar.SetProgress(kind.Level.Progress, kind.Level.Span)).Grows());
}
