/*
 * Collects two ticks and, once both are on and a login id is stored, records the consent and
 * publishes LoginCheck with "terms". OnConfirm makes these checks in turn and stops at the first
 * that fails. Each agreement also has a button that opens its page in the browser or, failing
 * that, shows a local text.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.App;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.UI;

/// <summary>Asks a new player to agree to the terms of service and the privacy policy.</summary>
public sealed class UIPopup_Terms : UIBase
{
    readonly CheckBox terms = new("terms_agreeService") { Name = "Terms" };
    readonly CheckBox privacy = new("terms_agreePrivacy") { Name = "Privacy" };

    /// <summary>
    /// The button's own sound is off because OnConfirm plays the click itself, and only when it
    /// succeeds.
    /// </summary>
    public UIPopup_Terms() => Add(Ui.Popup("terms_title", null, 860,
        Ui.Text("terms_intro").Centered().Wrapped().Padded(Theme.SmallGap),
        Agreement(terms, "TermsLink", links => links.Terms, "terms_localService"),
        Agreement(privacy, "PrivacyLink", links => links.Privacy, "terms_localPrivacy"),
        Ui.Primary("default_ok", OnConfirm).Named("Confirm").Sounding(null).DimmedUnless(() => IsAgreed).Wide(360)));

    bool IsAgreed => terms.IsOn && privacy.IsOn;

    public void OnConfirm()
    {
        if (Refuse.If(!IsAgreed, "join_agree")) return;
        if (string.IsNullOrEmpty(PrefsUtil.GetString(PrefKeys.LoginId)))
        {
            Ui.Toast("google_login_waitText");
            return;
        }
        // Stored before the event goes out, so that a handler that reads the preference finds it
        // set.
        PrefsUtil.SetInt(PrefKeys.Terms, 1);
        AudioManager.Instance.Play(Sfx.Click);
        EventBus.Publish(Receive.LoginCheck, "terms");
    }

    protected override void OnShow() => terms.IsOn = privacy.IsOn = false;

    static Row Agreement(CheckBox box, string linkName, Func<LinkSettings, string> address, string localText) =>
        Ui.ListRow(box.Grows(), Ui.Secondary("terms_view", () => OpenPage(address, localText)).Small().Named(linkName));

    /// <summary>Opens the operator's page; while there is none, says what the game itself does.</summary>
    static void OpenPage(Func<LinkSettings, string> address, string localText)
    {
        var environment = GameEnvironment.Current;
        var link = address(environment.Settings.Links);
        // The language name is joined to the end of the link, for example "Korean". An empty link,
        // a result that is not an absolute URI or a browser that does not open all lead to the
        // local text.
        var isOpened = link.Length > 0
            && Uri.TryCreate(link + DataManager.Instance.SystemLangage, UriKind.Absolute, out var page)
            && environment.Platform.Browser.Open(page);
        if (!isOpened) Ui.Notify(localText);
    }
}
