using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Server.Accounts;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    public const string DefaultNickname = "Marigold";

    /// <summary>A game that stands in the battle scene; see <see cref="SignIn"/>.</summary>
    public static GameDriver SignedIn(Action<StoredAccount>? prepare = null, DriverOptions? options = null)
    {
        var game = new GameDriver(options);
        try
        {
            game.SignIn(prepare);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Launches as a guest who has played before, and goes through the title into the battle scene.</summary>
    /// <param name="prepare">Changes the stored account before it is loaded: its stage, goods and records.</param>
    public void SignIn(Action<StoredAccount>? prepare = null)
    {
        RememberGuest(prepare);
        Launch();
        EnterGame();
    }

    /// <summary>Stores an account and the preferences of a returning guest, so that the next launch signs in silently.</summary>
    public void RememberGuest(Action<StoredAccount>? prepare = null)
    {
        Server.Accounts.Edit(GuestId, account =>
        {
            if (account.Player.Nick.Length == 0) account.Player.Nick = DefaultNickname;
            account.Player.HasStarted = true;
            prepare?.Invoke(account);
        });
        using var scope = Runtime.Enter();
        PrefsUtil.SetString(PrefKeys.LoginId, GuestId);
        PrefsUtil.SetString(PrefKeys.LoginSite, "guest");
        PrefsUtil.SetInt(PrefKeys.Terms, 1);
    }

    /// <summary>Touches the title and waits until the fight is on and the loading panel gone.</summary>
    public void EnterGame()
    {
        Click("TouchToStart");
        WaitForScene(SceneType.BattleScene);
    }

    public void WaitForScene(SceneType scene) => WaitUntil(
        () => GameManager.Instance.SceneType == scene && GameManager.Instance.GameType != GameType.Loading
            && !DataManager.Instance.isLoadingView,
        what: scene.ToString());

    /// <summary>Kills the program, saving nothing more, and plays back into the battle scene on what the server has.</summary>
    public void Restart(TimeSpan away = default)
    {
        Relaunch(away);
        EnterGame();
    }
}
