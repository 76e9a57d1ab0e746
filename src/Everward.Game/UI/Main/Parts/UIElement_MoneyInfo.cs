/*
 * Fills a popup with one row per entry of the goods table, loaded anew each time it is shown. A
 * row takes its texts once from SetItemData, which also stores the pair of kind and code that Held
 * uses to look up the amount live.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.UI.Main.Parts;

/// <summary>Lists every currency and material with the amount held and what it is for.</summary>
sealed class UIElement_MoneyInfo : UIBase
{
    readonly RecyclingList<TextInfo> list =
        Ui.List(() => new GoodsItem(), (GoodsItem row, TextInfo goods) => row.SetItemData(goods));

    public UIElement_MoneyInfo() => Add(Ui.Popup("money_title", Hide, 900, list).Tall(860));

    protected override void OnShow() => list.SetItems(TableManager.Instance.TextInfoData.GetTextInfoGoodsList());

    sealed class GoodsItem : Row
    {
        readonly ItemCell cell = new(80);
        readonly Label title = Ui.Strong().Named("title");
        readonly Label description = Ui.Note();
        (string Kind, string Code) goods = ("", "");

        public GoodsItem()
        {
            this.AsListRow().Spaced(Theme.WideGap).AddRange(
                cell, Ui.Lines(title, description).Grows(),
                Ui.Strong(Ui.Live(() => GameUtil.GetCommaFormat(Held, goods.Kind, true))).Named("held").RightAligned().Wide(170));
        }

        /// <summary>
        /// Gacha items are counted in their own list by code, and one that is not there counts as
        /// 0. Any other kind is read as a currency name, and a name that is no currency also gives
        /// 0.
        /// </summary>
        double Held => goods.Kind == "gachaItem"
            ? DataManager.Instance.GachaItemList.Find(item => item.Code == goods.Code)?.Count ?? 0
            : Currencies.TryParse(goods.Kind, out var money) ? DataManager.Instance.Goods[money] : 0;

        public void SetItemData(TextInfo row)
        {
            // For plain goods the code is itself the kind: type "goods" with code "Gold" becomes
            // ("Gold", "Gold"). Any other type stays the kind, so "gachaItem" keeps its code apart
            // for the lookup in Held.
            goods = (row.type is "goods" or "" ? row.code : row.type, row.code);
            Name = row.code;
            cell.Set(goods.Kind, goods.Code);
            (title.Text, description.Text) = (row.name_text, row.desc_text);
        }
    }
}
