/*
 * Lines up round buttons, each stacked with a caption by Captioned. The row is built once, and the
 * buttons that depend on the player's state carry a When condition that shows or hides them, while
 * Live functions keep colors, counts and times current. Presses go on to UIControlManager, except
 * for the guild buff and the long-play notice, which explain themselves on the spot.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The round buttons under the profile: buffs, offers, the dispatch and the long-play warning.</summary>
sealed class SideButtons : Row
{
    const float Size = 80;

    static readonly SKColor OfferColor = new(0xFFB8325A);

    public SideButtons()
    {
        (Gap, AlignX, Padding) = (28, Align.Start, (Theme.Gap, 0));
        AddRange(
            Captioned(MenuButtons.Round(MenuEntries.AdBuff), Ui.Tag(MenuEntries.AdBuff.Caption, Theme.Blue)
                .Live(tag => tag.Plate = IsAdBuffOn ? Theme.Jade : Theme.Grey)),
            Captioned(Ui.RoundButton("icon-preset", () => UIControlManager.Instance.ShowPreset("Stage"), Size)
                .Named("StagePreset"), Ui.Tag("preset_button", Theme.Blue)),
            TimePackageButton(),
            Captioned(MenuButtons.Round(MenuEntries.Dispatch), Ui.Tag(MenuEntries.Dispatch.Caption, Theme.Blue))
                .When(() => UIControlManager.HasEverySpirit),
            Captioned(Ui.RoundButton("icon-guild", () => GuildBuff.Current?.Explain(), Size).Named("GuildBuff"),
                Ui.Tag("menu_guild", Theme.Jade)).When(() => GuildBuff.Current is not null),
            Captioned(Ui.RoundButton("icon-notice", () => Ui.Notify("main_longPlay"), Size).Named("SystemWarning"),
                Ui.Tag("popupbox_notice", Theme.Red)).When(() => UIControlManager.Instance.HasSystemWarning));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Level 1 never counts as on, even with time left. Above it, either the account's ad block or
    /// remaining time is enough.
    /// </summary>
    static bool IsAdBuffOn => Data.AdBuffLevel > 1 && (Data.Account.ad_block == "Y" || Data.AdBuffTime > 0);

    /// <summary>
    /// The stack is 98 high for a button of 80, so a caption taller than 18 overlaps the button's
    /// lower edge. It ignores input so that a press there still reaches the button.
    /// </summary>
    static Widget Captioned(Widget button, TagLabel caption) => Ui.Stack(
        button.Sized(Size, Size).At(Anchor.Top), caption.At(Anchor.Bottom).With(_ => caption.IgnoresInput = true))
        .High(Size + 18).With(stack => stack.MinWidth = Size);

    /// <summary>
    /// The number on the badge counts the open offers, while the caption counts down just one of
    /// them.
    /// </summary>
    static Widget TimePackageButton()
    {
        var count = Ui.Tag(Ui.Live(() => $"{TimeOffers.Open.Count}"), Theme.Red).With(tag => tag.MinWidth = 30);
        var button = Ui.RoundButton("icon-gift", () => UIControlManager.Instance.OnClickTimeStore(), Size)
            .Named("TimePackageButton").Sounding(null).Skinned(new MedalSkin(OfferColor))
            .Holding(count.Pinned(Anchor.TopRight, 6, -4));
        // Open is sorted by end time, so its first entry is the offer that ends soonest. Taking it
        // needs at least one offer, which is also the condition for showing the button.
        return Captioned(button, Ui.Tag(Ui.Live(() => TimeOffers.SetTime(Data.sTime, TimeOffers.Open[0].QuestTime)), Theme.Red))
            .When(() => TimeOffers.Open.Count > 0);
    }
}
