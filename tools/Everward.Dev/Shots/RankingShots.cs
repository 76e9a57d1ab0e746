/*
 * Pictures the ranking panel for a late account. The panel is opened first and given half a second
 * before any click, where Shot.Panel would hand the clicks to Open at once.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class RankingShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Ranking("ranking-stage"),
        Ranking("ranking-rewards", "RankdRewardBtnObj"),
        Ranking("ranking-worldboss", "ranking_tabWorldBoss"),
        Ranking("ranking-pvp", "ranking_tabPvp"),
    ];

    static Shot Ranking(string name, params string[] clicks) => new(name, game =>
    {
        game.SignIn(Career.Late);
        game.Open(MainPanel.UIRanking);
        game.Seconds(0.5);
        foreach (var click in clicks) game.Click(click);
    });
}
