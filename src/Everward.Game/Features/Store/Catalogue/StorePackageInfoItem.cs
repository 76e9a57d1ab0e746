/*
 * Shows a package's goods in the buying dialog, one row for each goods line; rows are reused for
 * other lines, so SetItemData has to rewrite the picture, the name and the amount each time.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>One line of a package's goods.</summary>
public sealed class StorePackageInfoItem : Row
{
    readonly ItemCell cell = new(72);
    readonly Label nameText = Ui.Strong();
    readonly Label countTxt = Ui.Strong().Colored(Theme.Gold);

    public StorePackageInfoItem() => this.AsListRow().Spaced(Theme.Gap).Holding(cell, nameText.Grows(), countTxt);

    public static RecyclingList<DBData.GoodsItem> List() =>
        Ui.List(() => new StorePackageInfoItem(), (StorePackageInfoItem row, DBData.GoodsItem line) => row.SetItemData(line));

    /// <summary>
    /// StorePackageItem calls this too, so a package's card and its dialog write an amount alike.
    /// </summary>
    internal static string CountText(DBData.GoodsItem line) =>
        Ui.Tr("text_num", GameUtil.GetCommaFormat(line.Amount(), line.type, true));

    void SetItemData(DBData.GoodsItem line)
    {
        cell.Set(line.type, line.code);
        (nameText.Text, countTxt.Text) = (Ui.Tr(line.code), CountText(line));
    }
}
