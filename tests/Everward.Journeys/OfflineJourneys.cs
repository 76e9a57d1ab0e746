/*
 * Checks the reward for time spent away by restarting the game with a given absence and comparing
 * diamonds before and after. The rate is 300 a minute, paid during the restart itself, and the
 * panel then offers an ad for half as much again.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Journeys;

public class OfflineJourneys
{
    static DataManager Data => DataManager.Instance;

    static bool IsOpen => UIControlManager.Instance.Panels.IsShown(MainPanel.UIOffLine);

    /// <summary>
    /// Needs the offline panel open. The ad has to run for 5.5 seconds before Claim is pressed, and
    /// the steps after it let the reward arrive.
    /// </summary>
    static void WatchAd(GameDriver game)
    {
        game.Click("AdRewardButton");
        game.Seconds(5.5);
        game.Click("Claim");
        game.Step(5);
    }

    [Fact]
    public void TimeAwayPaysDiamondsByTheMinuteAnAdPaysHalfAgainAndAReturnAtOncePaysNothing()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Restart(TimeSpan.FromMinutes(4));
        Assert.False(IsOpen);
        // The minute's save marks the player as present.
        game.Seconds(60.5);

        var dia = Data.Goods.Dia;
        game.Restart(TimeSpan.FromMinutes(101));
        Assert.True(IsOpen);
        // 101 minutes at 300 make 30,300. The ad adds 50 whole minutes, 15,000 and not 15,150,
        // because the half minute is dropped.
        Assert.Equal(dia + 30_300, Data.Goods.Dia);
        Assert.True(game.Shows("1h 41m"));

        WatchAd(game);
        Assert.Equal(dia + 45_300, Data.Goods.Dia);
        Assert.False(IsOpen);

        game.Seconds(1);
        game.Restart();
        Assert.False(IsOpen);
        Assert.Equal(dia + 45_300, Data.Goods.Dia);
    }

    [Fact]
    public void ADayIsTheMostThatIsPaid()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var dia = Data.Goods.Dia;
        game.Restart(TimeSpan.FromMinutes(3000));
        // 3,000 minutes are cut to 1,440, a full day.
        Assert.Equal(dia + 1440 * 300, Data.Goods.Dia);
        game.Click("default_ok");
        Assert.False(IsOpen);
    }

    [Fact]
    public void AnAdFinishedDuringASavePaysOnceWhenTheSaveEnds()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Restart(TimeSpan.FromMinutes(100));
        var dia = Data.Goods.Dia;
        game.Click("AdRewardButton");
        game.Seconds(5.5);
        // Stands in for a running save: the claim is held back with the panel open until the flag
        // drops.
        Data.isNetworkConnect = true;
        game.Click("Claim");
        game.Seconds(1);
        Assert.Equal(dia, Data.Goods.Dia);
        Assert.True(IsOpen);

        Data.isNetworkConnect = false;
        game.Step(5);
        Assert.Equal(dia + 50 * 300, Data.Goods.Dia);
        Assert.False(IsOpen);
        // Waits on to show that the held claim is not paid a second time.
        game.Seconds(2);
        Assert.Equal(dia + 50 * 300, Data.Goods.Dia);
    }
}
