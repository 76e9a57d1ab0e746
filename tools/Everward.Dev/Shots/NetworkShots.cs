/*
 * Pictures two network notices, one by handing the client a timeout directly, the other by
 * changing the server's version after sign-in and then asking for the time again.
 */
using Everward.Game.Net;
using Everward.Game.Net.Client;

namespace Everward.Dev.Shots;

sealed class NetworkShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("network-error", game =>
        {
            game.SignIn();
            NetworkManager.API.OnErrorHandler(NetworkError.TimeOut);
            game.Seconds(1);
        }),
        new("network-outdated", game =>
        {
            game.SignIn();
            game.Server.Settings.Version = "9.0.0";
            NetworkManager.API.LoadTime(null);
            game.Seconds(1);
        }),
    ];
}
