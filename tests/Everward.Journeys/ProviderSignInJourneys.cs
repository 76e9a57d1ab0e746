/*
 * Checks signing in and out through Google and Apple. Launch starts a game whose account services
 * and web view are both the one StandInProvider, so a test can set how the provider answers and
 * see what the game asked of it. Google goes from a token to a federated id and then to the login
 * request. Apple opens a page, and the test itself reports the address that page has loaded.
 * Switches on the provider must be set before the click that uses them.
 */
using System.Web;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Services;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class ProviderSignInJourneys
{
    /// <summary>
    /// A constant because the InlineData attributes below build their addresses from it.
    /// </summary>
    const string Home = "https://game.example";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so switches and counts do not carry
    /// over.
    /// </summary>
    readonly StandInProvider provider = new();

    [Theory]
    [InlineData("GoogleLogin")]
    [InlineData("AppleLogin")]
    public void OnTheDesktopProvidersFail(string button)
    {
        // No platform is passed, so the driver's default one answers, and both buttons must fail
        // without storing a login id.
        using var game = new GameDriver();
        game.Launch();
        game.Click(button);

        game.WaitForText(Ui.Tr("default_loginfail"));
        Assert.True(game.IsShown("LoginPanel"));
        Assert.Null(PrefsUtil.GetString(PrefKeys.LoginId));
    }

    [Fact]
    public void GoogleSignsInWithTheFederatedId()
    {
        using var game = Launch();
        game.Click("GoogleLogin");

        var login = game.Http.Requests.First(request => request.Path == Api.Url.Login);
        // The prefix shows that the second id was sent, not the raw Google token.
        Assert.Equal(("federated-token", "google"), (login.Form[Api.Param.UserId], login.Type));
    }

    [Fact]
    public void AGoogleSignInThatIsRefusedStillSaysThatItFailed()
    {
        provider.Refuses = true;
        using var game = Launch();
        game.Click("GoogleLogin");

        game.WaitForText(Ui.Tr("default_loginfail"));
        Assert.Null(PrefsUtil.GetString(PrefKeys.LoginId));
    }

    [Fact]
    public void AProviderThatFailsToSignOutStillLetsThePlayerLogOut()
    {
        provider.SignOutFails = true;
        using var game = GameDriver.SignedIn(Career.Mid, options: new DriverOptions { Platform = platform => platform with { Accounts = provider } });
        game.Open(MainPanel.UISetting);
        game.Click("setting_tabAccount");
        game.Wheel("ScrollView", -20);
        game.Click("setting_logoutButton");
        game.Click("PopupSystem/OK");

        // The request still goes out although the provider's sign-out throws.
        game.WaitUntil(() => game.Http.Count("LogOut") == 1);
        game.Step(5);
        game.Find("LoginPanel");
        Assert.Equal(1, provider.SignOuts);
    }

    [Theory]
    [InlineData(Home + "/auth/apple_result?status=success&sub=001234.abcd.5678&state={0}", "001234_abcd_5678", false)]
    [InlineData(Home + "/auth/apple_result?status=success&state={0}", null, false)]
    [InlineData(Home + "/auth/apple_result?status=success&sub=victim&state=x{0}", null, false)]
    [InlineData(Home + "/auth/apple_result??status=success&sub=victim&state={0}", null, false)]
    [InlineData("https://evil.example/auth/apple_result?status=success&sub=victim&state={0}", null, true)]
    [InlineData(Home + "/go?to=/auth/apple_result&status=success&sub=victim&state={0}", null, true)]
    public void AppleIsBelievedOnlyFromTheGamesOwnResultPage(string url, string? userId, bool staysOpen)
    {
        using var game = Launch();
        game.Click("AppleLogin");
        // The click must have opened the page by now. The state is read from the page's own query
        // and put into the reported address, so only cases that alter it fail to match.
        provider.PageLoaded!(string.Format(null, url, HttpUtility.ParseQueryString(provider.Page!.Query)["state"]));

        // Dots in the id are stored as underscores. A result page with no sub, another state or a
        // doubled question mark signs nobody in but closes the view. Another host, or the result
        // path merely inside a query, is not the result page, so the view stays open.
        Assert.Equal(userId, PrefsUtil.GetString(PrefKeys.LoginId));
        Assert.Equal(staysOpen, provider.Page is not null);
    }

    /// <summary>
    /// Uses the instance's provider, so the test can still steer it after the launch. The caller
    /// disposes the game.
    /// </summary>
    GameDriver Launch()
    {
        var apple = new SignInSettings { AppleAuthorizeUrl = "https://id.example/in", AppleRedirectUrl = Home + "/auth/apple" };
        var game = new GameDriver(new DriverOptions
        {
            Settings = settings => settings with { SignIn = apple },
            Platform = platform => platform with { Accounts = provider, WebView = provider },
        });
        game.Launch();
        return game;
    }

    sealed class StandInProvider : IAccountServices, IWebView
    {
        /// <summary>
        /// Set by Show and cleared by Close, so it is null exactly while no page is open.
        /// </summary>
        public Uri? Page { get; private set; }

        public Action<string>? PageLoaded { get; private set; }

        public Task<bool> Start() => Task.FromResult(true);

        public bool Refuses { get; set; }

        /// <summary>
        /// A refusal is a task that throws a cancellation when awaited, not an empty token.
        /// </summary>
        public Task<string> SignInWithGoogle(string webClientId) =>
            Refuses ? Task.FromException<string>(new OperationCanceledException()) : Task.FromResult("token");

        public Task<string> SignInWithCredential(string identityToken) => Task.FromResult("federated-" + identityToken);

        public bool SignOutFails { get; set; }

        public int SignOuts { get; private set; }

        public void SignOut()
        {
            // Counted before the throw, so a failed attempt can still be checked.
            SignOuts++;
            if (SignOutFails) throw new InvalidOperationException("The provider is unreachable.");
        }

        public void SetPushEnabled(bool enabled) { }

        public void LogEvent(string name) { }

        /// <summary>
        /// Keeps the callback without calling it; no page is loaded until the test says so.
        /// </summary>
        public bool Show(Uri page, string title, Action<string> pageLoaded)
        {
            (Page, PageLoaded) = (page, pageLoaded);
            return true;
        }

        public void Close() => Page = null;
    }
}
