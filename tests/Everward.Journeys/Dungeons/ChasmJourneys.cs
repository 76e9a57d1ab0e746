/*
 * Plays the chasm screen through a driven game and checks what holding, tapping and dragging the
 * upgrade buttons do to stat levels, coins and saves. AtChasm signs in a hero with chosen levels
 * and coins and opens the panel, the tests press its buttons, and LevelOf and Data read the result
 * from the live game. Several tests then restart the game to prove that the new state was stored.
 * The last one checks the whole-number rule for mission points without a game.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Chasm;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Journeys.Dungeons;

public class ChasmJourneys
{
    /// <summary>At chasm level 3 a stat level costs 13 coins, the cap is 40, and the next chasm level asks for 100 levels in all.</summary>
    const int StatPrice = 13, Cap = 40, LevelPrice = 320;

    static DataManager Data => DataManager.Instance;

    static int LevelOf(string code) => ChasmRules.Record(code).Level;

    /// <summary>A late hero before the chasm, with the third stat open, the fourth shut and the given stat levels.</summary>
    static GameDriver AtChasm(double coins, int third, int fourth = 0)
    {
        var game = GameDriver.SignedIn(Career.Late, data =>
        {
            // Follows the order of ChasmRules.StatCodes, because the loop below pairs codes and
            // levels by position; the first two stats start at the cap.
            int[] levels = [Cap, Cap, third, fourth];
            data.ArtifactList.First(owned => owned.Code == ChasmRules.LevelCode).Level = 3;
            foreach (var (i, code) in ChasmRules.StatCodes.Index()) data.ArtifactList.First(owned => owned.Code == code).Level = levels[i];
            foreach (var orb in data.OrbList.Where(orb => orb.Code == "o_item33")) orb.Level = 100;
            foreach (var relic in data.ArtifactList.Where(owned => owned.Type == "greed")) relic.Level = 0;
            data.Goods.ChasmCoin = coins;
        });
        game.Open(MainPanel.UIChasm);
        return game;
    }

    [Fact]
    public void AHoldBuysWhileTheCoinsLastAndIsSavedOnceASecondLater()
    {
        // Five times 13 is 65 coins, so the hold takes the stat from 10 to 15 and then runs dry.
        using var game = AtChasm(coins: 5 * StatPrice, third: 10);
        game.Hold("upgrade-chasm3", 1);

        Assert.Equal((15, 0), (LevelOf("chasm3"), Data.Goods.ChasmCoin));
        game.WaitForText(Ui.Tr("empty_goods1", Ui.Tr("chasm_coin")));
        Assert.Equal(0, game.Http.Count("SaveArtifact"));
        // Passes the one-second delay; five purchases then share a single save.
        game.Seconds(1.1);
        Assert.Equal(1, game.Http.Count("SaveArtifact"));

        game.Restart();
        Assert.Equal((15, 0), (LevelOf("chasm3"), Data.Goods.ChasmCoin));
    }

    [Fact]
    public void ATapBuysOneLevelAndADragOrAStatAtItsCapOrStillShutBuysNone()
    {
        using var game = AtChasm(coins: 1000, third: 10);
        game.Click("upgrade-chasm3");
        Assert.Equal((11, 1000 - StatPrice), (LevelOf("chasm3"), Data.Goods.ChasmCoin));
        game.Drag("upgrade-chasm3", 0, 80);
        Assert.Equal(11, LevelOf("chasm3"));

        Assert.False(game.IsShown("upgrade-chasm1"));
        Assert.True(game.IsShown("lock-chasm4"));
        Assert.True(game.Shows("(Lv.0/Lv.560)"));
    }

    [Fact]
    public void ReachingTheSumOffersTheChasmLevelWhichWaitsForARequestInFlightAndLiftsTheCaps()
    {
        // 40 + 40 + 19 + 0 is 99, one short of the 100 required, and the coins pay for exactly one
        // stat level and then the chasm level.
        using var game = AtChasm(coins: StatPrice + LevelPrice, third: 19);
        Assert.True(game.IsShown("LimitText"));
        Assert.False(game.IsShown("receiveBtn"));

        game.Click("upgrade-chasm3");
        Assert.False(game.IsShown("LimitText"));
        // Poses as a request in flight, so the claim must change neither level nor coins.
        Data.isNetworkConnect = true;
        game.Click("receiveBtn");
        game.WaitForText(Ui.Tr("network_syncWait"));
        Assert.Equal((3, LevelPrice), (ChasmRules.Level, Data.Goods.ChasmCoin));

        Data.isNetworkConnect = false;
        game.Seconds(2);
        game.Click("receiveBtn");

        Assert.Equal((4, 0), (ChasmRules.Level, Data.Goods.ChasmCoin));
        Assert.Equal(Ui.Tr("chasmUp") + " Lv.4", game.TextOf("TitleText"));
        // The first stat still stands at 40, so its button can return only because the cap has
        // risen.
        Assert.True(game.IsShown("upgrade-chasm1"));
        game.Restart();
        Assert.Equal((4, 20), (ChasmRules.Level, LevelOf("chasm3")));
    }

    [Theory]
    [InlineData(12.7, 12)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(-1, 0)]
    [InlineData(double.NaN, 0)]
    public void APriceCountsAsWholeMissionPointsThatThirtyTwoBitsHold(double price, int points) =>
        Assert.Equal(points, DungeonRules.MissionPoints(price));
}
