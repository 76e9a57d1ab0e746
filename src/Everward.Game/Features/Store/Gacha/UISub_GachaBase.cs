using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The store's draw tab: the banners of weapons, armour and skills side by side.</summary>
public sealed class UISub_GachaBase : Column
{
    public static readonly IReadOnlyList<DrawKind> Kinds = [DrawKind.Weapon, DrawKind.Equip, DrawKind.Skill];

    public UISub_GachaBase() => this.Spaced(Theme.WideGap).Holding(
        Ui.Split(Kinds.Select(kind => new UISub_GachaPanel(kind).Grows())).Spaced(32)
            .Margined(new Insets(0, Theme.WideGap, 0, 0)),
        Ui.Note("gacha_hint"));
}
