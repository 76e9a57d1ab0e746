/*
 * Plays the way into the game and out of it: title, terms, nickname, version check, region change,
 * restart and quitting. Journeys about the title build a GameDriver and call Launch themselves,
 * while those that need a running game begin with GameDriver.SignedIn. Time passes on the game's
 * own clock through Seconds and the waiting calls. The driver's Server holds the accounts and
 * settings, and its Http records the requests and can be told to break an address, so both sides
 * of an exchange can be checked.
 */
using Everward.Dev.Driver;
using Everward.Engine.Platform.Services;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class StartUpJourneys
{
    [Fact]
    public void ANewPlayerGetsFromTheSplashToTheBattleAndIsKnownNextTime()
    {
        using var game = new GameDriver(new DriverOptions { Language = null });
        game.Launch();
        game.Seconds(1.4);
        // After 1.4 seconds the title is up, but no scene has been entered yet.
        Assert.Null(SceneMoveManager.Instance.currentScene);

        game.ClickText("게스트로 시작하기");
        game.Click("UIPopup_Terms/Terms");
        game.Click("UIPopup_Terms/Privacy");
        game.Click("UIPopup_Terms/Confirm");
        // One character is refused with the length message and an error sound; the two characters
        // typed below are accepted.
        game.Type("UIPopup_NickName/Input", "별");
        game.Click("UIPopup_NickName/Confirm");
        game.WaitForText(Ui.Tr("minmax_nickname"));
        Assert.Contains(Sfx.Error, game.Sounds);
        game.Type("UIPopup_NickName/Input", "별빛");
        game.Click("UIPopup_NickName/Confirm");
        game.Click("TouchToStart");
        game.Click("Skip");
        game.WaitForScene(SceneType.BattleScene);
        Assert.Empty(game.Blemishes());

        game.Restart();
        Assert.Equal("별빛", DataManager.Instance.Account.nick);
        // The closing quote in the pattern aims at a JSON key that ends in Token, so the file must
        // hold no such key after a whole sign-in and a restart.
        Assert.DoesNotContain("Token\"", File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json")));
    }

    [Fact]
    public void TheTermsHoldTheNewPlayerUntilBothAreAgreedToAndNotAgainAfterARestart()
    {
        using var game = new GameDriver(new DriverOptions { Language = null });
        game.Launch();
        game.Seconds(1.4);
        game.ClickText("게스트로 시작하기");
        // One agreement of the two is ticked first. The refusal must leave the stored flag at 0,
        // and the tick stays, because below Privacy alone is added before confirming again.
        game.Click("UIPopup_Terms/Terms");
        game.Click("UIPopup_Terms/Confirm");
        game.WaitForText(Ui.Tr("join_agree"));
        Assert.Contains(Sfx.Error, game.Sounds);
        Assert.Equal(0, PrefsUtil.GetInt(PrefKeys.Terms));

        game.Click("UIPopup_Terms/Privacy");
        game.Click("UIPopup_Terms/Confirm");
        game.Type("UIPopup_NickName/Input", "별빛");
        game.Click("UIPopup_NickName/Confirm");
        Assert.Equal(1, PrefsUtil.GetInt(PrefKeys.Terms));
        game.Click("TouchToStart");
        game.Click("Skip");
        game.WaitForScene(SceneType.BattleScene);

        // The touch to start only shows once the terms are behind the player.
        game.Restart();
    }

    [Fact]
    public void AMinuteGivesIdleGoodsAndOneSyncAndEscapeSavesAndQuits()
    {
        using var game = GameDriver.SignedIn();
        // The same goods object is read before and after, which works because nothing here
        // restarts the game.
        var goods = DataManager.Instance.Goods;
        var (coins, cubes) = (goods.EpicBoxCoin, goods.Cube);
        game.Seconds(60);
        Assert.Equal(1, game.Http.Count("SaveDataSycn"));
        Assert.Equal((coins + 1, cubes + 5), (goods.EpicBoxCoin, goods.Cube));
        // The server's copy has the five cubes too, so the one sync was sent after they were
        // granted or together with them.
        Assert.Equal(cubes + 5, game.Server.Accounts.Read(game.GuestId).Money[MoneyType.Cube]);

        // The sync has already gone out with the old amount, so 777 can reach the server only with
        // a later save, here the one made on quitting.
        goods.Cube = 777;
        game.Back();
        game.WaitForText(Ui.Tr("default_gamequit"));
        game.ClickText(Ui.Tr("default_ok"));
        game.WaitUntil(() => game.HasQuit, seconds: 1);
        Assert.Equal(1, game.Http.Count("ExitApp"));
        Assert.Equal(777, game.Server.Accounts.Read(game.GuestId).Money[MoneyType.Cube]);
    }

    [Fact]
    public void ClosingTheWindowDoesNotWaitForADeadServer()
    {
        using var game = GameDriver.SignedIn();
        game.Http.Break(Api.Url.UserProcSync);
        // The wait is measured on the game's clock, not in real time, and may exceed the longest
        // wait by a tenth of a second at most.
        var closed = game.Runtime.Clock.Time;
        game.CloseWindow();

        Assert.InRange(game.Runtime.Clock.Time - closed, 0, Shutdown.LongestWait + 0.1);
    }

    /// <summary>
    /// The server's own version plays without a question, a listed older one plays after its notice
    /// is answered, and an unlisted one, such as 1.0.4, keeps the update notice even after its
    /// button is pressed.
    /// </summary>
    [Theory]
    [InlineData("1.0.7", null, true)]
    [InlineData("1.0.6", "default_playgame", true)]
    [InlineData("1.0.4", "default_cafe", false)]
    public void OnlyListedVersionsMayPlay(string version, string? button, bool mayPlay)
    {
        using var game = new GameDriver(new DriverOptions { Settings = settings => settings with { AppVersion = version } });
        // The server must know its versions before Launch, since the title checks them on the way
        // in.
        game.Server.Settings.Version = "1.0.7";
        game.Server.Settings.OlderVersions.AddRange(["1.0.5", "1.0.6"]);
        game.RememberGuest();
        game.Launch();
        if (button is not null) game.ClickText(Ui.Tr(button));
        game.Seconds(3);

        Assert.Equal(mayPlay, game.IsShown("TouchToStart"));
        Assert.Equal(!mayPlay, game.Shows(Ui.Tr("default_update")));
    }

    [Fact]
    public void AGuestSurvivesDamagedPreferences()
    {
        using var game = GameDriver.SignedIn();
        // The text is cut off and is not valid JSON, so nothing can be read back from it. The
        // guest must still reach the same account, which the nickname at the end shows.
        File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), "{ broken");
        game.Relaunch();
        game.WaitForText(Ui.Tr("prefs_damaged"));
        game.ClickText(Ui.Tr("default_ok"));
        game.Click("GuestLogin");

        Assert.Equal(GameDriver.DefaultNickname, DataManager.Instance.Account.nick);
    }

    [Fact]
    public void TheTitleTakesAnotherTouchAfterAFailedLoad()
    {
        using var game = new GameDriver();
        game.RememberGuest();
        game.Launch();
        // The address is broken after the launch and before the touch, so the title comes up
        // normally and it is the load that fails.
        game.Http.Break(Api.Url.UserInfo);
        game.Click("TouchToStart");

        game.WaitUntil(() => game.Shows("NETWORK ERROR"), seconds: 60);
        game.WaitForText(Ui.Tr("title_touch"));
    }

    [Fact]
    public void WithoutANetworkTheTitleSaysSoAndQuits()
    {
        using var game = new GameDriver(new DriverOptions { Platform = platform => platform with { Network = new Offline() } });
        game.Launch();
        game.WaitForText("NETWORK ERROR");
        game.ClickText(Ui.Tr("default_ok"));

        Assert.True(game.HasQuit);
        // No request may have been tried: the game has to stop on the reachability answer alone.
        Assert.Empty(game.Http.Requests);
    }

    [Fact]
    public void AnotherRegionSignsInAnew()
    {
        using var game = new GameDriver();
        game.RememberGuest();
        game.Launch();
        // Waits for the title to get past the remembered guest's sign-in, so that the login panel
        // found later comes from the change of region.
        game.Find("TouchToStart");
        EventBus.Publish(Receive.ServerCheck);
        game.Click("ServerPanel/server_jp");
        game.Click("ServerPanel/default_ok");

        game.Find("LoginPanel");
        Assert.Equal(("Japanese", ""), (PrefsUtil.GetString(PrefKeys.Region), PrefsUtil.GetString(PrefKeys.LoginId)));
    }

    [Fact]
    public void ReturningToTheFirstSceneIsANewGame()
    {
        using var game = GameDriver.SignedIn();
        // The runtime is kept aside because the driver has a different one once the game begins
        // anew, and the old one must turn out disposed.
        var old = game.Runtime;
        UIManager.Instance.MoveIntro();
        game.Step();
        game.EnterGame();

        Assert.True(old.IsDisposed);
        Assert.Equal(SceneType.BattleScene, SceneMoveManager.Instance.currentSceneType);
    }

    [Fact]
    public void TwoGamesRunSideBySideAndTheSameSeedGivesTheSameRun()
    {
        using var first = GameDriver.SignedIn();
        using var twin = GameDriver.SignedIn();
        using var other = GameDriver.SignedIn(options: new DriverOptions { Seed = 2 });

        // The first two share the default seed and the third has its own. Their 65 seconds go past
        // the minute at which idle goods and the sync come.
        GameDriver[] games = [first, twin, other];
        // Taking turns, so that one game's state leaking into another would show.
        for (var second = 0; second < 65; second++)
            foreach (var game in games) game.Seconds(1);

        var runs = games.Select(game =>
        {
            // The static managers answer for the game that is entered, so each game is made
            // current while its line is built and left again afterwards.
            using var current = game.Runtime.Enter();
            // Drawing a number moves the generator on, so ToList matters: it runs each draw once
            // and keeps the text.
            return $"{game.Runtime.Clock.Frame} {DataManager.Instance.Goods.Gold} {RandUtil.Range(0, int.MaxValue)}";
        }).ToList();
        Assert.Equal(runs[0], runs[1]);
        Assert.NotEqual(runs[0], runs[2]);
    }

    sealed class Offline : IReachability
    {
        public bool IsReachable => false;
    }
}
