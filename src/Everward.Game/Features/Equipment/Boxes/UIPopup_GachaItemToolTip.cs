/*
 * Lists a box's possible contents, each with its amount and its share of the summed weights as a
 * percentage. SetData takes a box code, adds up the weights and hands the rows to the list, whose
 * cells read that total as they are filled.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Boxes;

/// <summary>Everything that a random box can give, with its chance.</summary>
public sealed class UIPopup_GachaItemToolTip : UIBase, ICodePopup
{
    readonly RecyclingList<RandomItemInfo> list;
    double totalRate;

    public UIPopup_GachaItemToolTip()
    {
        list = Ui.List(() => new ChanceRow(), (ChanceRow view, RandomItemInfo row) => view.SetItemData(row, totalRate));
        Add(Ui.Popup("box_chances", Hide, 820, list).Tall(780));
    }

    public void SetData(string code)
    {
        var contents = BoxRules.ContentsOf(code);
        // The total must be set before the items, or rows would be filled with the previous box's
        // total. An empty box sums to 0 but has no row to divide by it.
        totalRate = contents.Sum(row => row.valueRate);
        list.SetItems(contents, keepPosition: false);
    }

    sealed class ChanceRow : Row
    {
        readonly ItemCell cell = new(72);
        readonly Label title = Ui.Text();
        readonly Label chance = Ui.Text().Colored(Theme.Teal);

        public ChanceRow() => this.AsListRow().Spaced(Theme.Gap).AddRange(cell, title.Grows(), chance);

        public void SetItemData(RandomItemInfo row, double totalRate)
        {
            cell.Set(row.goodType, row.goodCode).Tier = "";
            title.Text = $"{Ui.Tr(row.goodCode)} {Ui.Tr("text_num", GameUtil.GetCommaFormat(row.goodCount))}";
            // A weight of 5 in a total of 40 reads 12.5%. Fifteen digits hide the noise of binary
            // fractions, and the invariant culture keeps the decimal point a dot.
            chance.Text = FormattableString.Invariant($"{row.valueRate / totalRate * 100:G15}%");
        }
    }
}
