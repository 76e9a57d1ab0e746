/*
 * Signs the player in with an identity kept in preferences. Login replays the stored id and site,
 * or shows the login panel when there is no id. A provider that yields an id passes it to
 * SignInAs, which stores it and calls Login again, so a first sign-in and a later silent one take
 * the same path. ResultLogin then leads on to the terms or the nickname check.
 */
using Everward.Engine;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Services;
using Everward.Game.Net;

namespace Everward.Game.Core.Title;

public sealed partial class SceneTitle
{
    const string GuestSite = "guest";
    const string GoogleSite = "google";
    const string AppleSite = "apple";

    /// <summary>Signs in silently with the stored identity, or lets the player choose one.</summary>
    public void Login()
    {
        var userId = PrefsUtil.GetString(PrefKeys.LoginId, "");
        if (userId.Length == 0)
        {
            CanvasTitle.ShowLoginPanel(true);
            return;
        }

        // A stored site other than google or apple, or none, signs in as a guest.
        var auth = PrefsUtil.GetString(PrefKeys.LoginSite) switch
        {
            GoogleSite => Auth.Google,
            AppleSite => Auth.Apple,
            _ => Auth.Guest,
        };
        NetworkManager.API.Login(auth, userId, _ => ResultLogin());
    }

    public void GuestSignIn() => SignInAs(GuestSite, SystemUtil.GetUUID());

    public void GoogleServiceSignIn() => GameRuntime.Current.Tasks.Forget(AwaitGoogle());

    public void AppleSignIn()
    {
        var (attempt, view) = (new AppleSignIn(Host.Settings.SignIn), Host.Platform.WebView);
        if (attempt.AuthorizationPage is not { } page || !view.Show(page, Notices.Text("default_applelogin"), OnPageLoaded))
            LoginFailed();

        void OnPageLoaded(string url)
        {
            // Pages without a result leave the view open, so the player can pass through several
            // before one ends the attempt.
            if (!attempt.TryReadResult(url, out var userId)) return;
            view.Close();
            SignInAs(AppleSite, userId);
        }
    }

    async Task AwaitGoogle()
    {
        // Null is a failure that the sign-in service has already announced.
        if (await PlatformManager.Instance.SignInWithGoogle() is { } userId) SignInAs(GoogleSite, userId);
    }

    void SignInAs(string site, string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            LoginFailed();
            return;
        }

        CanvasTitle.ShowLoginPanel(false);
        // Both values must be written before Login, which reads them back from preferences instead
        // of taking them as arguments.
        PrefsUtil.SetString(PrefKeys.LoginId, userId);
        PrefsUtil.SetString(PrefKeys.LoginSite, site);
        Login();
    }

    static void LoginFailed()
    {
        CanvasTitle.CloseTermsPopup();
        CanvasTitle.ShowLoginPanel(true);
        Notices.Refuse("default_loginfail");
    }

    static void ResultLogin()
    {
        PlatformManager.Instance.RescheduleOfflineReminder();
        // Zero means the terms are still to be shown; they come before the nickname check.
        if (PrefsUtil.GetInt(PrefKeys.Terms) != 0) CanvasTitle.NickNameCheck();
        else CanvasTitle.SetTerms();
    }
}
