/*
 * Shows a run's damage skill by skill: InitDamageMeter starts a new meter with new rows, and each
 * row's bar then reads that meter live while the hits are recorded on it from outside.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Hud;

/// <summary>A row for each skill of a <see cref="DamageMeter"/>, with its damage and its share.</summary>
public sealed class UIContentsDamageMeter : Column
{
    readonly Column rows = Ui.Column().Spaced(Theme.SmallGap);

    public UIContentsDamageMeter()
    {
        (Width, Gap, Padding, Skin, TakesInput) = (400, Theme.Gap, Theme.WideGap, BoxSkin.Glass, true);
        AddRange(
            Ui.Row(Ui.Strong("hud_damageMeter").Grows(), Ui.CloseButton(() => SetActive(false), 44)),
            rows,
            Ui.Note("hud_noSkills").Centered().Wrapped().When(() => !Meter.Skills.Any()));
    }

    public DamageMeter Meter { get; private set; } = new([]);

    public void InitDamageMeter(IEnumerable<string> skillCodes)
    {
        // Replaced before the rows are built, since they take their skills from it. Whoever
        // records hits must go through the property each time, or the damage would land on the
        // meter of an earlier run.
        Meter = new(skillCodes);
        rows.SetChildren(Meter.Skills.Select(code => Ui.Row(
            Ui.Icon(ItemPictures.NameOf("skill", code), 52),
            Ui.Bar(Theme.Orange).Named(code).Grows()
                .Live(bar => bar.Set(Meter.ShareOf(code), GameUtil.GetDamageFormat(BigDouble.Truncate(Meter.DamageOf(code))))))));
    }
}
