/*
 * Checks that changes and the daily reset reach the server once and survive a restart, with
 * DataManager read afterwards for what was loaded back.
 */
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Journeys;

/// <summary>The whole game on its own tables, across restarts.</summary>
public class SavingJourneys
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void AChangeThatNoScreenSavedIsThereAfterClosingTheWindow()
    {
        // Written straight into the data, so no screen has asked for a save; closing the window
        // must send it.
        using var game = GameDriver.SignedIn(account => account.Money[MoneyType.Stone] = 100);
        (Data.Goods.Stone, Data.WeaponList[0].Level) = (40, 7);

        game.CloseWindow();
        game.Restart();

        Assert.Equal((40, 7), (Data.Goods.Stone, Data.WeaponList[0].Level));
        Assert.Equal(1, game.Http.Count("DataInsert"));
    }

    [Fact]
    public void MidnightIsNoticedByTheMinutesSyncAndNotAgainByTheNextStart()
    {
        // Midnight is 40 seconds away, well within the 90 seconds waited for the reset.
        var sundayNight = new DateTimeOffset(2027, 1, 10, 23, 59, 20, TimeSpan.Zero);
        using var game = new GameDriver(new DriverOptions { Start = sundayNight });
        game.SignIn();

        game.WaitUntil(() => game.Http.Count("DataDayReset") > 0, seconds: 90);
        game.Seconds(1);
        game.Restart();

        Assert.Equal((1, 1), (game.Http.Count("DataDayReset"), game.Http.Count("DataInsert")));
        // The sign-in day and the day after midnight.
        Assert.Equal(2, Data.AttendData.data.Count(day => day.isEnabled));
    }
}
