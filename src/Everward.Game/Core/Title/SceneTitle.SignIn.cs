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
    const string Unavailable = "default_loginUnavailable";

    /// <summary>Signs in silently with the stored identity, or lets the player choose one.</summary>
    public void Login()
    {
        var userId = PrefsUtil.GetString(PrefKeys.LoginId, "");
        if (userId.Length == 0)
        {
            CanvasTitle.ShowLoginPanel(true);
            return;
        }

        var auth = PrefsUtil.GetString(PrefKeys.LoginSite) switch
        {
            GoogleSite => Auth.Google,
            AppleSite => Auth.Apple,
            _ => Auth.Guest,
        };
        NetworkManager.API.Login(auth, userId, _ => ResultLogin());
    }

    public void GuestSignIn() => SignInAs(GuestSite, SystemUtil.GetUUID());

    /// <summary>Where the platform has no account services, says so rather than that the sign-in failed.</summary>
    public void GoogleServiceSignIn()
    {
        if (PlatformManager.Instance.HasAccountServices) GameRuntime.Current.Tasks.Forget(AwaitGoogle());
        else LoginFailed(Unavailable);
    }

    public void AppleSignIn()
    {
        var (attempt, view) = (new AppleSignIn(Host.Settings.SignIn), Host.Platform.WebView);
        // Without its settings or a web view to show Apple's page in, the sign-in cannot even begin.
        if (attempt.AuthorizationPage is not { } page || !view.Show(page, Notices.Text("default_applelogin"), OnPageLoaded))
            LoginFailed(Unavailable);

        void OnPageLoaded(string url)
        {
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
        PrefsUtil.SetString(PrefKeys.LoginId, userId);
        PrefsUtil.SetString(PrefKeys.LoginSite, site);
        Login();
    }

    static void LoginFailed() => LoginFailed("default_loginfail");

    static void LoginFailed(string notice)
    {
        CanvasTitle.CloseTermsPopup();
        CanvasTitle.ShowLoginPanel(true);
        Notices.Refuse(notice);
    }

    static void ResultLogin()
    {
        PlatformManager.Instance.RescheduleOfflineReminder();
        if (PrefsUtil.GetInt(PrefKeys.Terms) != 0) CanvasTitle.NickNameCheck();
        else CanvasTitle.SetTerms();
    }
}
