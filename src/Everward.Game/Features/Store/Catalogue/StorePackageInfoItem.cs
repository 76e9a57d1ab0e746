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
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using SkiaSharp;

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

    internal static string CountText(DBData.GoodsItem line) =>
        Ui.Tr("text_num", GameUtil.GetCommaFormat(line.Amount(), line.type, true));

    void SetItemData(DBData.GoodsItem line)
    {
        cell.Set(line.type, line.code);
        (nameText.Text, countTxt.Text) = (Ui.Tr(line.code), CountText(line));
    }
}
