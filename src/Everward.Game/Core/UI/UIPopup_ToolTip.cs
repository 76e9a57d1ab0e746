using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>A title and a text that explain something. The box is as high as the text, and scrolls a long one.</summary>
public sealed class UIPopup_ToolTip : UIBase
{
    readonly Label content = Ui.Label(null, Theme.Body with { Size = 24 }).Wrapped();
    readonly ScrollView scroll;
    readonly Dialog dialog;

    public UIPopup_ToolTip()
    {
        SortOrder = Layers.System;
        scroll = new ScrollView(content) { MinHeight = 140, MaxHeight = 720, Padding = Theme.ScreenMargin, Skin = BoxSkin.Card };
        dialog = Add(Ui.Popup("", CloseToolTipPopup, 860, scroll));

        // Closing the top of the stack plays the click already.
        dialog.Find<KitButton>("close")!.Sound = null;
        this.OnWhileShown(NotifyInfo.ClosePopup, ClosePopup);
    }

    public void SetData(string mCode)
    {
        var tooltips = TableManager.Instance.TooltipInfoData;
        if (!tooltips.Contains(mCode)) MissingTexts.Current.Add(mCode);
        var row = tooltips.GetTooltipInfo(mCode);
        SetData(row.name_text, row.desc_text);
    }

    public void SetData(string mTitle, string mContent)
    {
        (dialog.Title.Text, content.Text) = (mTitle, mContent);
        scroll.ScrollToStart();
    }

    public void CloseToolTipPopup() => ClosePopup();
}
