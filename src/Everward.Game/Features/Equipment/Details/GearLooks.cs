using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>The small displays of an item. Each reads its item whenever it is drawn.</summary>
public static class GearLooks
{
    const double EndlessPercentPerLevel = 0.1;

    public static Grade GradeOf(Gear item) => Grades.Of("equip", item.Code);

    public static string LevelText(Gear item) => $"<color=#31A6D4>Lv.{item.Level}</color> /{item.ShownCap}";

    public static string EndlessPercent(int sublevel) => FormattableString.Invariant($"{sublevel * EndlessPercentPerLevel:G15}");

    /// <summary>The grade and tier on a plate of the grade's colour.</summary>
    public static TagLabel GradeTag(Func<Gear> item) => Ui.Tag("", Theme.Grey).Live(tag => tag.Set(
        $"{TableManager.Instance.TextInfoData.GetTextInfo(item().Code).grade_text} {GameUtil.GetTier("equip", item().Code)}",
        GradeOf(item()).Color()));

    public static ItemCell Cell(Func<Gear> item, float size) => new ItemCell(size).Live(cell => cell.Set("equip", item().Code));

    /// <summary>Up to so many stats at a level, with their values at the next one while there is one.</summary>
    public static Column StatLines(Func<IReadOnlyList<GearStat>> stats, Func<int> level, Func<bool> grows, int most = 2) =>
        Ui.Column(Enumerable.Range(0, most).Select(place => new StatLine(Ui.Raw(""))
            .When(() => stats().ElementAtOrDefault(place).Code is { Length: > 0 })
            .Live(line =>
            {
                if (stats().ElementAtOrDefault(place) is not { Code: { Length: > 0 } code } stat) return;

                var next = grows() ? StatFormat.Of(code, stat.At(level() + 1)) : null;
                line.Set(Ui.Tr(code), StatFormat.Of(code, stat.At(level())), next);
            }))).Spaced(Theme.SmallGap);

    /// <summary>"Held/needed" beside the currency's icon.</summary>
    public static Row CostLine(Func<MoneyType> goods, Func<double> price) => Ui.Row(
        Ui.Icon(null).Live(icon => icon.Picture = goods().Key()),
        Ui.Strong().Live(label =>
        {
            var (held, key) = (DataManager.Instance.Goods[goods()], goods().Key());
            label.Text = $"{GameUtil.GetCommaFormat(held, key)}/{GameUtil.GetCommaFormat(price(), key, true)}";
            label.Color = held >= price() ? Theme.White : Theme.Coral;
        }));
}
