/*
 * Shows a ribboned box with the text that Announce is given; the close button only hides it, so
 * the same banner serves the next announcement.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Main.Parts;

/// <summary>Names a content that has just opened, and stays until it is closed.</summary>
sealed class ContentBanner : Row
{
    const string Fanfare = "콘텐츠해금음";

    readonly Label text = Ui.Strong().Centered().Wrapped().Named("ContentsOpenTxt").Grows();

    public ContentBanner()
    {
        (Width, MinHeight, Gap, Padding) = (640, 116, Theme.Gap, new Insets(Theme.ScreenMargin, 40, Theme.WideGap, 18));
        (Skin, SortOrder, TakesInput) = (BoxSkin.Toast, Layers.Menu, true);
        AddRange(
            Ui.Ribbon("main_unlocked", Theme.Violet).Pinned(Anchor.Top, y: -24),
            Ui.Icon("icon-sparkle", 48), text, Ui.CloseButton(() => SetActive(false), 48));
    }

    /// <summary>
    /// Calling it while the banner is showing replaces the text and replays the sound and the
    /// pop-in, which grows from 0.6 and overshoots full size briefly before settling at 1.
    /// </summary>
    public void Announce(string textCode)
    {
        text.Text = Ui.Tr(textCode);
        SetActive(true);
        AudioManager.Instance.Play(Fanfare);
        this.Tween(Theme.SlideSeconds * 2, t => Scale = float.Lerp(0.6f, 1, t), Ease.OutBack);
    }
}
