/*
 * Captures the title flow from splash to login, terms, start and server list, plus an ad card that
 * needs no launch. LaunchTo starts the game and looks up the panel a shot depends on.
 */
using Everward.Dev.Driver;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Services;

namespace Everward.Dev.Shots;

sealed class TitleShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("title-splash", game => game.Launch()),
        new("title-login", game => LaunchTo(game, "LoginPanel")),
        new("title-terms", game =>
        {
            game.Launch();
            game.Click("GuestLogin");
        }),
        new("title-start", game =>
        {
            // The guest has to be remembered before LaunchTo starts the game, since this shot
            // expects TouchToStart rather than LoginPanel.
            game.RememberGuest();
            LaunchTo(game, "TouchToStart");
        }),
        new("title-servers", game =>
        {
            LaunchTo(game, "LoginPanel");
            EventBus.Publish(Receive.ServerCheck);
        }),
        new("ad-card", game => game.Runtime.Get<IRewardedAds>().Load("").Result!.Show()) { SettleSeconds = 2 },
    ];

    static void LaunchTo(GameDriver game, string panel)
    {
        game.Launch();
        game.Find(panel);
    }
}
