using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Store.Offers;

/// <summary>An offer in the list of those that are open.</summary>
public sealed class TimePackageItem : CommandButton
{
    readonly Image picture = Ui.Icon(null, 72);
    readonly Label titleTxt = Ui.Text();
    readonly Label timeTxt = Ui.Note();

    // The list's handler sounds, and only for a change of offer.
    public TimePackageItem() =>
        this.Sounding(null).High(96).Padded((Theme.Gap, 0)).Holding(Ui.Row(picture, Ui.Lines(titleTxt, timeTxt).Grows()));

    public void SetItemData(TimeOffer offer, bool isSelect)
    {
        (picture.Picture, titleTxt.Text) = (offer.Thumb, offer.Product.Name);
        timeTxt.Text = offer.IsBought ? Ui.Tr("buy_finish") : offer.TimeLeft;
        Skin = isSelect ? BoxSkin.Highlight : BoxSkin.Section;
    }
}
