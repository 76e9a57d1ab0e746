/*
 * Shows one kind of goods per row, and builds the list that holds the rows. List feeds the goods
 * entries of the text table to SetItemData, which stores a kind and a code. The amount is no part
 * of that data: a live callback set in the constructor works it out from the stored pair through
 * Held, so a change of holdings needs no new SetItemData.
 */
using System.Globalization;
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using SkiaSharp;

namespace Everward.Game.Features.Store.Goods;

/// <summary>A row of the goods list: a currency or consumable, what it is for, and how much of it the player holds.</summary>
public sealed class GoodsItem : Row
{
    readonly ItemCell cell = new(88);
    readonly Label titleTxt = Ui.Strong();
    readonly Label descTxt = Ui.Note().Wrapped();
    readonly Label costTxt = Ui.Strong().Colored(Theme.Gold);
    (string Kind, string Code) goods = ("", "");

    public GoodsItem()
    {
        this.AsListRow().Spaced(Theme.Gap).High(116).Holding(cell, Ui.Lines(Ui.Row(titleTxt.Grows(), costTxt), descTxt).Grows());
        costTxt.Live(label => label.Text = GameUtil.GetCommaFormat(Held(goods.Kind, goods.Code), goods.Code, true));
    }

    /// <summary>A list of every kind of goods. Its amounts follow the purse by themselves.</summary>
    public static RecyclingList<TextInfo> List(int columns) =>
        Ui.List(() => new GoodsItem(), (GoodsItem row, TextInfo text) => row.SetItemData(text), columns)
            .With(list => list.SetItems(TableManager.Instance.TextInfoData.GetTextInfoGoodsList()));

    /// <summary>
    /// Kind "gachaItem" is looked up by code in its own list, and any other kind is taken as a
    /// currency key. An item not in the list, or a key that is no currency, counts as 0.
    /// </summary>
    static double Held(string kind, string code) => kind == "gachaItem"
        ? DataManager.Instance.GachaItemList.Find(item => item.Code == code)?.Count ?? 0
        : Currencies.FromKey(kind) is not MoneyType.None and var money ? DataManager.Instance.Goods[money] : 0;

    void SetItemData(TextInfo row)
    {
        // A row of type "goods", or of no type, uses its code as its kind as well: code X gives
        // (X, X). With type "gachaItem" the same code gives ("gachaItem", X), which sends Held to
        // the item list.
        goods = (row.type is "goods" or "" ? row.code : row.type, row.code);
        cell.Set(goods.Kind, goods.Code);
        (Name, titleTxt.Text, descTxt.Text) = (row.code, row.name.Localized(), row.desc.Localized());
    }
}
