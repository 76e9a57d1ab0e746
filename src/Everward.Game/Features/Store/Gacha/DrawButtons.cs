using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Store.Gacha;

static class DrawButtons
{
    /// <summary>
    /// The button of one batch size, named "draw10" and so on, priced in what it would be paid with now, and dimmed while
    /// the draw is locked or unaffordable. It is silent itself: a refusal sounds its error, and a draw that goes ahead
    /// its click.
    /// </summary>
    public static KitButton For(DrawKind kind, int count, ButtonSkin look, Action<int> draw) =>
        Ui.Button(look, Ui.Live(() => Ui.Tr("gacha_draw", count)), () => draw(count)).Named($"draw{count}").Priced(stacked: true).Sounding(null)
            .DimmedUnless(() => !kind.IsStageLocked && kind.PriceOf(count).IsAffordable)
            .Live(button => button.Price.Set(kind.PriceOf(count).Currency, kind.PriceOf(count).Amount));
}
