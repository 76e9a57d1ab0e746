/*
 * Works through the settings screen: rating, sleep mode, volumes and switches, language, coupons,
 * leaving the account and support mail. AtSettings signs in a mid-career account and opens the
 * screen, on a given tab if asked. The tests then press, drag and type by widget name and check
 * both the immediate effect and, after a restart or in PrefsUtil, what was kept. NumberShown and
 * SlideTo serve the two controls that need a value read or worked out first.
 */
using System.Text.RegularExpressions;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Audio;
using Everward.Game.Battle.Effects;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Journeys;

public partial class SettingsJourneys
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Without a tab the page is left unscrolled; with one it is scrolled to its foot. The caller
    /// disposes of the game.
    /// </summary>
    static GameDriver AtSettings(string? tab = null)
    {
        var game = GameDriver.SignedIn(Career.Mid);
        game.Open(MainPanel.UISetting);
        if (tab is null) return game;

        game.Click(tab);
        // The account's buttons lie at the foot of the page.
        game.Wheel("ScrollView", -20);
        return game;
    }

    [Fact]
    public void The_review_button_asks_for_the_installations_one_rating_and_then_leads_to_the_store_page()
    {
        using var game = AtSettings();
        game.Click("setting_tabAccount");
        var storePage = Ui.Tr("link_unavailable");

        // The prompt is refused on this machine, so the store page is its fallback, at once.
        game.Click("setting_review");
        game.Step(5);
        Assert.True(StoreReviewPopup.IsAlreadyReview);
        // The mark is stored in the preferences as well as in memory, which is what makes the
        // request a single one for the installation.
        Assert.Equal(1, PrefsUtil.GetInt("StoreReview"));
        Assert.True(game.Shows(storePage));

        // Asked once, the tutorial's own request is spent too.
        game.Seconds(10);
        // The mark is already set, so this must open neither the prompt nor its fallback page.
        StoreReviewPopup.Open(isPlayStore: true);
        game.Step(5);
        Assert.False(game.Shows(storePage));
    }

    /// <summary>Drags the wake slider from its knob at 0 to the given value out of 100, and lets go.</summary>
    static void SlideTo(GameDriver game, double value)
    {
        var slider = game.Find<KitSlider>("exit_slider");
        // The padding is not part of the knob's travel. On a track of 400, for example, the value
        // 95 lies at 380, which is 180 right of the middle, and the drag adds half a unit to that.
        var track = slider.Frame.Width - slider.Padding.Left - slider.Padding.Right;
        var centre = track / 2;
        // A press lands at the slider's middle; the travel is counted from there.
        game.Drag("exit_slider", (float)(track * value / 100 - centre) + 0.5f, 0);
    }

    [Fact]
    public void IdleSecondsOpenSleepModeTheFightGoesOnAndOnlyTheSliderEndWakesIt()
    {
        using var game = AtSettings();
        game.Click("sleep-300");
        game.Click("close");
        Assert.Equal(300, PrefsUtil.GetInt(PrefKeys.SleepSeconds, 0));

        // 298 seconds stay under the chosen 300 and the next 3 pass it, so the switch is caught
        // close to its limit.
        game.Seconds(298);
        Assert.False(Data.sleepMode);
        // Counted before sleep begins, to show later that the fight went on while nothing was
        // drawn.
        var kills = Data.MonsterKillCount;
        game.Seconds(3);
        Assert.True(Data.sleepMode);
        Assert.True(game.IsShown("exit_slider"));
        Assert.False(game.Runtime.Camera.Draws);

        game.Seconds(20);
        Assert.True(Data.MonsterKillCount > kills);
        Assert.True(Data.sleepMode);

        // 94 is just short of the end: the knob springs back to 0 and sleep goes on. At 95 the
        // game wakes.
        SlideTo(game, 94);
        Assert.True(Data.sleepMode);
        Assert.Equal(0, game.Find<KitSlider>("exit_slider").Value);
        Assert.True(game.IsShown("arrow_ani"));

        SlideTo(game, 95);
        Assert.False(Data.sleepMode);
        Assert.False(game.IsShown("exit_slider"));
        Assert.True(game.Runtime.Camera.Draws);
        Assert.Contains("밀어서잠금해제음", game.Sounds);
    }

    [Fact]
    public void VolumesAndTogglesTakeEffectAndAreKept()
    {
        using var game = AtSettings();
        // Far enough left to push the slider to its lower end.
        game.Drag(PrefKeys.MusicVolume, -400, 0);
        Assert.Equal(0, game.App.Mixer.VolumeOf(SoundCategory.Music));
        game.Click("setting_tabDisplay");
        game.Click(Visibility.DamageKey);
        Assert.False(Visibility.DamageNumbers);
        game.Click("setting_tabSound");
        game.Click("sleep-0");

        game.Restart();
        Assert.Equal(0, game.App.Mixer.VolumeOf(SoundCategory.Music));
        Assert.False(Visibility.DamageNumbers);
        // Only damage numbers were switched off; this guards against one switch changing another.
        Assert.True(Visibility.HitEffects);
        game.Open(MainPanel.UISetting);
        game.Click("setting_tabDisplay");
        Assert.False(game.Find<Switch>(Visibility.DamageKey).IsOn);
        Assert.True(game.Find<Switch>(Visibility.HitEffectKey).IsOn);

        // Never means never: a long idle stretch leaves the game awake.
        game.Click("close");
        // More than six times the 300 seconds that put the game to sleep in the other test.
        game.Seconds(1900);
        Assert.False(Data.sleepMode);
    }

    [Fact]
    public void PictureInPictureReachesTheWindowAndIsKeptForTheNextStart()
    {
        using var game = AtSettings();
        // Off at first, so the press below has to turn it on.
        Assert.False(game.App.AllowsPictureInPicture);
        game.Wheel("ScrollView", -20);
        game.Click(PrefKeys.PictureInPicture);
        Assert.True(game.App.AllowsPictureInPicture);

        // The setting must reach the window at the start, before the settings screen is opened
        // again.
        game.Restart();
        Assert.True(game.App.AllowsPictureInPicture);
        game.Open(MainPanel.UISetting);
        game.Wheel("ScrollView", -20);
        game.Click(PrefKeys.PictureInPicture);
        Assert.False(game.App.AllowsPictureInPicture);
    }

    [Fact]
    public void AChangeOfLanguageSavesAndRestartsInThatLanguage()
    {
        using var game = AtSettings("setting_tabAccount");
        game.Click("lang-Japanese");
        // Cancelling must leave the language as it was, so the popup is refused once before it is
        // accepted.
        game.Click("PopupSystem/Cancel");
        game.Step(5);
        Assert.Equal("English", Data.SystemLangage);

        // Held on to because game.Runtime may point to a new one after the restart; the old one
        // being disposed shows that the game really went down.
        var old = game.Runtime;
        game.Click("lang-Japanese");
        game.Click("PopupSystem/OK");
        game.WaitUntil(() => old.IsDisposed);
        Assert.Equal(1, game.Http.Count("ExitApp"));
        // The restart does not lead back into the battle by itself, so the game is entered again
        // before the language is read.
        game.EnterGame();
        Assert.Equal("Japanese", Data.SystemLangage);
        Assert.Equal(SceneType.BattleScene, GameManager.Instance.SceneType);
    }

    [Fact]
    public void ACouponLightsTheMailOnceAndAnEmptyOneIsNotSent()
    {
        using var game = AtSettings("setting_tabAccount");
        // Puts the mail badge out, so that a lit one can only come from the coupon.
        RedDotManager.Instance.RedDotPost(false);
        game.Click("setting_couponUse");
        game.WaitForText("Enter a coupon code.");

        // Lets the last press wear off; a press right after another is ignored, as the end of this
        // test shows.
        game.Seconds(2.1);
        game.Type("couponInput", "EVERWARD");
        game.Click("setting_couponUse");
        game.WaitForText("The coupon's rewards are in your mailbox.");
        Assert.True(RedDotManager.Instance.AreRedDotsActive(RedDots.Post));
        // An accepted code is cleared from the field.
        Assert.Equal("", game.Find<Engine.Widgets.TextField>("couponInput").Text);

        // The same code is sent again with the badge out: it must stay out, since the coupon was
        // already used.
        RedDotManager.Instance.RedDotPost(false);
        game.Seconds(2.1);
        game.Type("couponInput", "EVERWARD");
        game.Click("setting_couponUse");
        // Pressed again at once: ignored, not even a toast, and nothing sent.
        game.Click("setting_couponUse");
        game.Step(10);
        Assert.False(RedDotManager.Instance.AreRedDotsActive(RedDots.Post));
        // The flag is down again, so no request is left hanging.
        Assert.False(Data.isNetworkConnect);
    }

    [Fact]
    public void LoggingOutForgetsTheSignInAndDeletionNeedsTheExactNumber()
    {
        using var game = AtSettings("setting_tabAccount");
        game.Click("setting_delete");
        var number = NumberShown(game);
        // The right digits behind a space are still refused, since the input is compared as typed.
        game.Type("PopupInputSystem/Input", " " + number);
        game.Click("PopupInputSystem/OK");
        game.WaitForText("That is not the number shown.");
        Assert.False(game.HasQuit);

        game.Click("setting_logoutButton");
        game.Click("PopupSystem/OK");
        // Both parts are needed: the stored login is emptied and the server is told once.
        game.WaitUntil(() => PrefsUtil.GetString(PrefKeys.LoginId) == "" && game.Http.Count("LogOut") == 1);
        game.Step(5);
        game.Find("LoginPanel");

        // The first game is logged out by now, so the deletion itself needs a fresh sign-in.
        using var other = AtSettings("setting_tabAccount");
        other.Click("setting_delete");
        number = NumberShown(other);
        other.Type("PopupInputSystem/Input", number);
        other.Click("PopupInputSystem/OK");
        other.WaitUntil(() => other.HasQuit);
        // Exactly one request carries the block, so confirming does not send it twice.
        Assert.Single(other.Http.Requests, request => request.ToString().Contains("user_block", StringComparison.Ordinal));
    }

    [Fact]
    public void SupportMailGoesToTheSetAddressWithSpacesKeptAsPercentTwenty()
    {
        // The address is set through the options, so the check does not depend on a configured
        // one.
        using var game = new GameDriver(new DriverOptions { Settings = settings => settings with { SupportEmail = "help@everward.test" } });
        game.SignIn(Career.Mid);
        game.Open(MainPanel.UISetting);
        game.Click("setting_tabAccount");
        game.Wheel("ScrollView", -20);
        game.Click("setting_email");

        var letter = Assert.Single(game.OpenedPages).OriginalString;
        // The subject's brackets and spaces are percent-encoded too: "[" becomes %5B and a space
        // %20.
        Assert.StartsWith("mailto:help@everward.test?subject=%5BEverward%5D%20Support&body=Nickname%3A%20", letter);
        // Mail programs may show a plus sign literally instead of as a space.
        Assert.DoesNotContain("+", letter);
        // The machine is named by its model, after the system.
        Assert.Contains(Uri.EscapeDataString($" ({GameDriver.DeviceModel})"), letter);
    }

    /// <summary>
    /// Two steps let the popup appear. The first text with a four-digit number wins, and without
    /// one First throws.
    /// </summary>
    static string NumberShown(GameDriver game)
    {
        game.Step(2);
        return game.Texts.Select(text => FourDigits().Match(text)).First(match => match.Success).Value;
    }

    /// <summary>
    /// The word boundaries keep four digits inside a longer number from matching: 12345 gives
    /// nothing.
    /// </summary>
    [GeneratedRegex(@"\b\d{4}\b")]
    private static partial Regex FourDigits();
}
