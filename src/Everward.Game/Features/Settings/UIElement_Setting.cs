/*
 * Builds the settings side panel once, as three tabbed pages. Its sliders and switches get their
 * values from the stored preferences through callbacks, and a change is written back there before
 * the manager concerned is told. OnShow notes the music volume and frees the coupon button; OnHide
 * stops the sound if the music is at 0 and reschedules the offline reminder, so a new reminder
 * delay is acted on at closing. Language, sign-out, quitting, deletion and coupons are handed to
 * AccountActions, which does its own asking and sending.
 */
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Settings;

/// <summary>The settings: sound, the battle's look, reminders, sleep mode, chat, the version and the account.</summary>
public sealed class UIElement_Setting : UIBase
{
    /// <summary>
    /// Both the slider's upper end and the value read when nothing is stored, so an untouched
    /// preference shows the longest delay.
    /// </summary>
    const int MostReminderUnits = PlatformManager.DefaultReminderUnits;
    const double CouponRest = 2;

    readonly TextField couponInput = Ui.Field("couponInput", "insert_coupon", maxLength: 40);
    /// <summary>
    /// False from an accepted coupon press until its rest is over or the screen is shown again.
    /// </summary>
    bool isButtonActive = true;

    /// <summary>The music volume when the screen was shown: the music starts or stops only when it crosses 0 from there.</summary>
    float BGMSound;

    public UIElement_Setting()
    {
        // Captions and pages pair up by position, so both lists must keep the same order.
        var tabs = Ui.Tabs(null, "setting_tabSound", "setting_tabDisplay", "setting_tabAccount");
        Add(Ui.SidePanel("menu_settings", Hide, tabs, tabs.Pages(SoundPage(), DisplayPage(), AccountPage())));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Worked out anew on each read: a server list of "1.9.9|1.10.0" gives 1.10.0, and an empty
    /// list gives an empty text.
    /// </summary>
    static string LatestVersion => VersionLine.Latest(Data.server_Version);

    static string AppVersion => GameEnvironment.Current.Settings.AppVersion;

    /// <summary>
    /// Compares texts, not numbers: when the latest is 1.10.0, a build calling itself 1.10 does not
    /// match it.
    /// </summary>
    static bool IsLatest => VersionLine.IsLatest(AppVersion, LatestVersion);

    /// <summary>
    /// The preference counts units, not minutes, hence the multiplication before the conversion to
    /// a time text.
    /// </summary>
    static string ReminderText => Ui.Tr("text_offline_noti",
        GameUtil.ConvertToTimeString(PrefsUtil.GetInt(PrefKeys.ReminderDelay, MostReminderUnits) * PlatformManager.ReminderUnitMinutes));

    protected override void OnShow()
    {
        isButtonActive = true;
        BGMSound = PrefsUtil.GetFloat(PrefKeys.MusicVolume, 1);
    }

    protected override void OnHide()
    {
        // During teardown neither the audio nor the platform is touched any more.
        if (Runtime.IsDisposed) return;

        // Covers what SetBGMSound leaves alone: opened at 0, raised to 0.3 and dragged back to 0,
        // the music was started but neither of its branches stops it.
        if (PrefsUtil.GetFloat(PrefKeys.MusicVolume, 1) <= 0) AudioManager.Instance.AllStop();
        // The slider just stores its number; the reminder itself is set here, once per closing,
        // instead of at every step of a drag.
        PlatformManager.Instance.RescheduleOfflineReminder();
    }

    /// <summary>
    /// The voice volume shows for Korean alone. The reminder slider stores its value on release as
    /// well as on change, so the position it is left at is the one kept.
    /// </summary>
    Widget SoundPage() => Ui.Scroll(
        Ui.Section("setting_sound",
            Volume("setting_music", PrefKeys.MusicVolume, SetBGMSound),
            Volume("setting_effects", PrefKeys.EffectVolume, AudioManager.Instance.SetSfxVolume),
            Volume("setting_voice", PrefKeys.VoiceVolume, AudioManager.Instance.SetVoiceVolume)
                .When(() => Data.SystemLangage == nameof(Language.Korean))),
        Ui.Section("setting_screen",
            Line("setting_camera", Ui.Slider("CameraSlider", () => Player.StoredZoom,
                SetCameraView, min: 0.5, max: 1, step: 0.05).Wide(300))),
        Ui.Section("setting_sleepTitle",
            Ui.Note("setting_sleepInfo").Wrapped(),
            Ui.Footer(IdleTimes.Choices.Select(choice => IdleChoice(choice.Seconds, choice.Caption)))),
        Ui.Section("setting_reminders",
            Switch(SettingToggles.Push, SetPushMsg),
            Ui.Note(Ui.Live(() => ReminderText)),
            Ui.Slider("OfflinePushControl", () => PrefsUtil.GetInt(PrefKeys.ReminderDelay, MostReminderUnits), SetOfflinePush,
                min: 1, max: MostReminderUnits, step: 1).With(slider => slider.Released += () => SetOfflinePush(slider.Value)),
            Switch(SettingToggles.PictureInPicture, () => PlatformManager.Instance.UsePiPMode(SettingToggles.PictureInPicture.IsOn)),
            Ui.Note("setting_pipInfo").Wrapped()));

    /// <summary>
    /// Most switches here only store their key. Two also need a push: the top bar's is followed by
    /// a Goods notice, the chat button's by setting up the main UI again.
    /// </summary>
    static Widget DisplayPage() => Ui.Scroll(
        Ui.Section("setting_battle", SettingToggles.Battle.Select(toggle => Switch(toggle))),
        Ui.Section("setting_screenInfo", Switch(SettingToggles.CappedStats), Switch(SettingToggles.ManaInTopBar, () =>
            EventBus.Publish(NotifyInfo.Goods, true))),
        Ui.Section("setting_chat", Switch(SettingToggles.ChatButton, UIControlManager.Instance.InitializedMainUI),
            Switch(SettingToggles.ChatNotices), Switch(SettingToggles.ChatSystem)));

    /// <summary>
    /// The green tag and the update button share one condition, so exactly one of them shows.
    /// MailSupport plays the click itself, and a redeemed coupon has its own sound, hence their
    /// null button sounds.
    /// </summary>
    Widget AccountPage() => Ui.Scroll(
        Ui.Section("setting_version",
            Ui.Row(
                Ui.Text(Ui.Live(() => IsLatest
                    ? Ui.Tr("text_versioninfo", AppVersion)
                    : Ui.Tr("text_versioninfo2", AppVersion, LatestVersion))).Grows(),
                Ui.Tag("setting_latest", Theme.Green).When(() => IsLatest),
                Ui.Primary("setting_update", SetUpdateStore).Small().When(() => !IsLatest)),
            Ui.Footer(Ui.Secondary("setting_review", SendToStoreReview))),
        Ui.Section("setting_language",
            Ui.Grid(2, Enum.GetValues<Language>().Select(LanguageButton))),
        Ui.Section("setting_coupon",
            Ui.Row(couponInput.Grows(), Ui.Primary("setting_couponUse", OnclickCoupon).Sounding(null))),
        Ui.Section("setting_help",
            Ui.Footer(Ui.Secondary("setting_email", AccountActions.MailSupport).Sounding(null),
                Ui.Secondary("setting_community", OpenWebURLManager.OpenCommunity).Sounding(null))),
        Ui.Section("setting_account",
            Ui.Footer(Ui.Secondary("setting_logoutButton", AccountActions.LogOut), Ui.Secondary("setting_quit", AccountActions.Quit)),
            Ui.Danger("setting_delete", AccountActions.DeleteAccount)));

    static Widget Line(Phrase caption, Widget control) => Ui.ListRow(Ui.Text(caption).Grows(), control);

    /// <summary>
    /// The key names the slider as well as the preference; a missing preference reads as 1, full
    /// volume.
    /// </summary>
    static Widget Volume(Phrase caption, string key, Action<float> apply) =>
        Line(caption, Ui.Slider(key, () => PrefsUtil.GetFloat(key, 1), value =>
        {
            PrefsUtil.SetFloat(key, (float)value);
            apply((float)value);
        }, step: 0.05).Wide(300));

    /// <summary>A toggle that stores the opposite of its key, then does what else it must.</summary>
    static Widget Switch(SettingToggle toggle, Action? then = null) => Ui.ListRow(
        Ui.Text(toggle.Caption).Grows(),
        Ui.Switch(toggle.Key, () => toggle.IsOn, _ =>
        {
            // Must come before the follow-up, which reads the stored state: with push on, the flip
            // stores false and SetPushMsg then turns notifications off. The widget's own value is
            // ignored.
            toggle.Flip();
            then?.Invoke();
        }));

    /// <summary>
    /// The lit button follows the stored number through IdleTimes.Lit, so a stored 600, which is no
    /// choice, lights the "off" button.
    /// </summary>
    static Widget IdleChoice(int seconds, string caption) => Ui.Secondary(caption, () =>
    {
        IdleTimes.Choose(seconds);
        AudioManager.Instance.Play(Sfx.Click);
    }).Sounding(null).Named($"sleep-{seconds}").Live(button =>
        button.Look = IdleTimes.Lit(IdleTimes.Stored) == seconds ? ButtonSkin.Primary : ButtonSkin.Secondary);

    /// <summary>
    /// The current language is held as text, so it is compared with the enum member's name.
    /// </summary>
    static KitButton LanguageButton(Language language) =>
        Ui.Secondary($"lang_{language}", () => AccountActions.ChangeLanguage(language)).Named($"lang-{language}")
            .Live(button => button.Look = Data.SystemLangage == language.ToString()
                ? ButtonSkin.Primary
                : ButtonSkin.Secondary);

    void SetBGMSound(float volume)
    {
        AudioManager.Instance.SetBGMVolume(volume);
        // BGMSound stays as it was on showing, whatever the drag does: opened at 0, a step to 0.05
        // starts the stage music; opened at 0.5, a step to 0 stops it.
        if (BGMSound == 0 && volume > 0) BattleManager.Instance.StageBGMPlay();
        else if (BGMSound != 0 && volume == 0) AudioManager.Instance.AllStop();
    }

    static void SetCameraView(double value)
    {
        PrefsUtil.SetFloat(Player.CameraSlideKey, (float)value);
        // Without a player the value is still stored, and there is just nothing to move yet.
        GameManager.Instance.Player?.setCameraView((float)value);
    }

    static void SetPushMsg()
    {
        if (SettingToggles.Push.IsOn) PlatformManager.Instance.ONNotification();
        else PlatformManager.Instance.OffNotification();
    }

    /// <summary>
    /// The cast drops the fraction, so 2.9 stores 2; the lower bound turns 0.4, cut to 0, into 1.
    /// </summary>
    static void SetOfflinePush(double value) => PrefsUtil.SetInt(PrefKeys.ReminderDelay, Math.Max(1, (int)value));

    /// <summary>
    /// The check runs on its own as a task; the button does not wait for it.
    /// </summary>
    void SetUpdateStore() => Runtime.Tasks.Forget(GameUtil.CheckForUpdate());

    /// <summary>
    /// The first press asks for the store's rating prompt, the one request of this installation that the tutorial
    /// shares; once asked, the button leads to the store page instead.
    /// </summary>
    void SendToStoreReview()
    {
        if (StoreReviewPopup.IsAlreadyReview) SetUpdateStore();
        else StoreReviewPopup.Open(isPlayStore: true);
    }

    void OnclickCoupon()
    {
        if (!isButtonActive) return;

        // Closed before the code is looked at, so a press refused for an empty field starts the
        // rest too.
        isButtonActive = false;
        After(CouponRest, () => isButtonActive = true);
        // Blanks alone trim to an empty code, which Redeem refuses. The field is cleared from the
        // redeemed callback, so a code refused before sending stays there to be corrected.
        AccountActions.Redeem(couponInput.Text.Trim(), () => couponInput.Text = "");
    }
}
