/*
 * Times a save of a heavy account through a game driver whose data lies in a temporary folder. The
 * account is edited directly on the server, then Login and LoadUserInfo bring it into the client
 * before timing starts. Each timed run marks presets and config as changed, saves, and waits until
 * the answer arrives.
 */
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Records;

namespace Everward.Dev.Bench;

/// <summary>
/// The largest sync there is, from a guild member late in the game to a database on disk and back: encoding, HTTP, the
/// transaction with its ranks, and the reply's handling.
/// </summary>
sealed class FullSync : IMeasurement
{
    const int LateStage = 50_000;
    const double LateAmount = 1.234567890123e40;

    public string Key => "sync_p99_ms";

    public double Budget => 30;

    public double Measure()
    {
        var folder = Directory.CreateTempSubdirectory("everward-");
        try
        {
            using var game = new GameDriver(new DriverOptions { DataFolder = folder.FullName });
            LoadLateAccount(game);
            return Sampling.Milliseconds(() => Sync(game), runs: 300, percentile: 99);
        }
        finally
        {
            // The game is disposed on leaving the try block, before this deletes the folder that
            // holds its data.
            folder.Delete(recursive: true);
        }
    }

    static void LoadLateAccount(GameDriver game)
    {
        game.Server.Accounts.JoinGuild(game.GuestId);
        game.Server.Accounts.Edit(game.GuestId, account =>
        {
            var player = account.Player;
            (player.Nick, player.Stage, player.MaxStage) = ("Veteran", LateStage, LateStage);
            (player.PvpPoints, player.FishToday) = (1, 1);
            player.RecordWorldBoss(LateAmount);
            foreach (var currency in Currencies.All) account.Money[currency] = LateAmount;
        });
        Await(game, done => NetworkManager.API.Login(Auth.Guest, game.GuestId, ok => done(ok)));
        Await(game, NetworkManager.API.LoadUserInfo);
    }

    static void Sync(GameDriver game)
    {
        DataManager.Instance.isPresetChange = DataManager.Instance.isConfigChange = true;
        Await(game, NetworkManager.API.ReSaveSystem);
        game.Http.Clear();
    }

    static void Await(GameDriver game, Action<RecvBool> request)
    {
        // Set to true only by a successful answer: a failed request leaves it false, so the wait
        // does not end on it.
        var completed = false;
        request(ok => completed = ok);
        game.WaitUntil(() => completed);
    }
}
