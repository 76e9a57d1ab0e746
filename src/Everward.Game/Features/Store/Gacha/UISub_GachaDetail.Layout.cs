/*
 * Lays out the draw screen: the best draw and level bar at the left, the results grid at the
 * right, the auto switch and batch buttons below. Build runs once, from the constructor, but its
 * conditions are lambdas that read the running flags afresh. Presses go to Press, SetAuto and
 * Leave.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Gacha;

public sealed partial class UISub_GachaDetail
{
    static readonly (int Count, ButtonSkin Look)[] Batches =
        [(10, ButtonSkin.Secondary), (30, ButtonSkin.Secondary), (300, ButtonSkin.Special), (3000, ButtonSkin.Primary)];

    readonly GachaGridView grid = new();
    readonly BestDraw best = new();

    /// <summary>
    /// During a single batch without auto, neither the buttons nor the running line show.
    /// </summary>
    Page Build() => Ui.Page(kind.TitleKey, kind.Ticket.Key(), Leave,
            Ui.Split(
                Ui.Column(best.Grows(), new DrawLevelBar(kind)).Wide(520),
                grid.Grows().Skinned(new SpotlightSkin(Theme.Royal))),
            Ui.Row(
                Ui.Check("gacha_auto", () => isAutoRunning, SetAuto).Wide(524),
                Ui.Footer(Batches.Select(batch => DrawButtons.For(kind, batch.Count, batch.Look, Press)))
                    .Grows().When(() => !Data.isGachaRunning),
                Ui.Strong("gacha_auto_running").Centered().Grows().When(() => Data.isGachaRunning && isAutoRunning)).High(88))
        .WithChips(kind.Ticket, MoneyType.Dia)
        .ClosableWhen(() => !Data.isGachaRunning);
}
