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

namespace Everward.Game.Features.Store.Offers;

/// <summary>An offer in the list of those that are open.</summary>
public sealed class TimePackageItem : CommandButton
{
    readonly Image picture = Ui.Icon(null, 72);
    readonly Label titleTxt = Ui.Text();
    readonly Label timeTxt = Ui.Note();

    public TimePackageItem() =>
        this.High(96).Padded((Theme.Gap, 0)).Holding(Ui.Row(picture, Ui.Lines(titleTxt, timeTxt).Grows()));

    public void SetItemData(TimeOffer offer, bool isSelect)
    {
        (picture.Picture, titleTxt.Text) = (offer.Product.Picture, offer.Product.Name);
        timeTxt.Text = offer.IsBought ? Ui.Tr("buy_finish") : offer.TimeLeft;
        Skin = isSelect ? BoxSkin.Highlight : BoxSkin.Section;
    }
}
