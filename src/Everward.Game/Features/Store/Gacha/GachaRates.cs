/*
 * Pages through the odds of one kind of draw. The constructor collects the kind's rows and builds
 * the popup; OnShow and the arrow buttons both go through ShowLevel, which refills the grade tags
 * and the item list from the row of that level. Skill rates take a detour through RateText, since
 * a favoured skill changes what a draw can give.
 */
using System.Globalization;
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The odds of a kind of draw, a level to a page. It opens on the player's own level.</summary>
public sealed class GachaRates : UIBase
{
    const int Columns = 8;

    readonly DrawKind kind;
    readonly List<TooltipInfo> pages;
    readonly Row grades = Ui.Row().Justified(Align.Center);
    readonly RecyclingList<(string Code, string Rate, bool IsPossible)> items;
    int level = 1;

    public GachaRates(DrawKind kind)
    {
        (this.kind, pages) = (kind, [.. TableManager.Instance.TooltipInfoData.Where(row => row.type == kind.Goal)]);
        items = Ui.List<Column, (string Code, string Rate, bool IsPossible)>(
            () => Ui.Lines(new ItemCell(116).At(Anchor.Center), Ui.Text().Centered()), Fill, Columns);
        Add(Ui.Popup(TitleKey, Hide, 1180,
            Ui.Row(
                Ui.IconButton("icon-back", () => Turn(-1), ButtonSkin.Secondary).Named("previous"),
                Ui.Heading(Ui.Live(() => $"Lv. {level}")).Centered().Wide(200),
                Ui.IconButton("icon-forward", () => Turn(1), ButtonSkin.Secondary).Named("next")).Justified(Align.Center),
            grades, items,
            kind == DrawKind.Equip ? Ui.Note("gacha_rates_slots").Centered() : null).Tall(920));
    }

    string TitleKey => kind == DrawKind.Equip ? "tooltip_euipTitle" : $"tooltip_{kind.Key}Title";

    protected override void OnShow() => ShowLevel(kind.Level.Level);

    /// <summary>
    /// Levels count from 1, so the step is made from zero and wraps at both ends. With 10 pages,
    /// back from level 1 gives (0 - 1 + 10) % 10 + 1 = 10, and forward from 10 gives 1.
    /// </summary>
    void Turn(int by) => ShowLevel((level - 1 + by + pages.Count) % pages.Count + 1);

    void ShowLevel(int shown)
    {
        level = shown;
        // A level without a row gets a blank one, so that `page` is not null.
        var page = pages.Find(row => row.index == level) ?? new TooltipInfo();
        // A rate's position is its grade, counted up from Common; a rate of "0" gets no tag.
        grades.SetChildren(page.gradeRate.Select((rate, grade) =>
            rate == "0" ? null : Ui.Tag(Ui.Raw(Ui.Tr($"text_gradeToolTip{grade}", rate)), (Grade.Common + grade).Color())));
        // The table index is the position plus one. It is taken before the filter, so dropping an
        // index that has no item does not shift the rates of the rest.
        items.SetItems(
            page.itemRate.Select((rate, i) => (Code: kind.CodeAt(i + 1) ?? "", RateText(i + 1, rate), rate > 0))
                .Where(item => item.Code.Length > 0),
            keepPosition: false);
    }

    /// <summary>With a favoured skill, the top skills show their shares of the second pick instead.</summary>
    string RateText(int index, double rate)
    {
        if (kind != DrawKind.Skill || index < SkillPickUp.FirstIndex || SkillPickUp.Chosen == 0) return Percent(rate);
        // With 5 candidates the favoured skill shows 50% and the others 100 * 0.5 / 4 = 12.5%. A
        // single candidate leaves nothing to share out, and the check avoids dividing by zero.
        return index == SkillPickUp.Chosen
            ? Markup.Colored(Percent(100 * SkillPickUp.Chance), Theme.Gold)
            : Percent(SkillPickUp.Candidates.Count > 1 ? Math.Round(100 * SkillPickUp.OtherChance(SkillPickUp.Candidates.Count), 2) : 0);
    }

    /// <summary>
    /// The table's share as it is written, to seven significant digits like every rate list, and never in exponent form,
    /// so that a rare item never reads as 0%.
    /// </summary>
    public static string Percent(double rate)
    {
        // For 0.00001234, G7 writes "1.234E-05"; the way through decimal turns that into
        // "0.00001234". Text that decimal cannot parse is kept as it is.
        var text = rate.ToString("G7", CultureInfo.InvariantCulture);
        return (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
            ? exact.ToString("0.############################", CultureInfo.InvariantCulture)
            : text) + "%";
    }

    void Fill(Column cell, (string Code, string Rate, bool IsPossible) item)
    {
        // Cells are reused while scrolling, so both the item and its rate are written on each
        // fill.
        cell.Find<ItemCell>()!.Set(kind.GoodsType, item.Code).IsOwned = item.IsPossible;
        cell.Children.OfType<Label>().Single().Text = item.Rate;
    }
}
