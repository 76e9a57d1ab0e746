/*
 * Shows the ad buff panel in four states by writing level, seconds and the ad-free flag into the
 * data of a signed-in player, then running the game for a second before the panel opens.
 */
using Everward.Dev.Accounts;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class AdBuffShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Buff("adbuff-first", level: 1, seconds: 0, adFree: false),
        Buff("adbuff-running", level: 2, seconds: 3725, adFree: false),
        Buff("adbuff-expired", level: 2, seconds: 0, adFree: false),
        Buff("adbuff-adfree", level: 2, seconds: 0, adFree: true),
    ];

    /// <summary>
    /// The running buff gets 3725 seconds, or 1 h 2 min 5 s, so no part of the time is zero.
    /// </summary>
    static Shot Buff(string name, int level, double seconds, bool adFree) => new(name, game =>
    {
        game.SignIn(Career.Mid);
        var data = DataManager.Instance;
        var buff = data.GameInfo("AdBuff")!;
        (buff.level, buff.value, data.Account.ad_block) = (level, seconds, adFree ? "Y" : "N");
        game.Seconds(1);
        game.Open(MainPanel.UIAdBuff);
    });
}
