/*
 * Drives the artifact panel and its title tab through a game signed in with prepared accounts,
 * checking what levelling and buying leave in memory, on screen and in the calls sent. Tests start
 * from an edited career, act by clicks and holds, and let game time pass with steps or waits
 * before asserting. Three of them restart the game at the end of their path to see that the result
 * was saved. The lookups go through the shared DataManager instance, so they describe whichever
 * game is running.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Services;
using Everward.Game.Battle.Stats;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class ArtifactJourneys
{
    /// <summary>
    /// Replaces only the artifact and title tables and keeps the other shipped ones, so the
    /// expected numbers rest on these rows: artifacts cap at level 10, and title 1 costs 50 past
    /// stage 300 and adds 10 atk and 200 hp. The quotes keep a list such as "10,200" in one column.
    /// </summary>
    static readonly DriverOptions Fixture = new()
    {
        Tables = GameTables.Shipped.With(
            GameTables.Parse(("ArtifactInfoData", """
                index,artifactCode,type,artifactGrade,stat,statValue,maxLv,upgradeRate,upgradeRate2
                1,artifact1,artifact,3,hp,100,10,100,50
                2,artifact2,artifact,3,criDmg,0.5,10,100,50
                """)).ArtifactInfoData,
            GameTables.Parse(("TitleInfoData", """
                index,limitTitle,limitStage,cost,statList,statValue,icon_path,name_ko,name_en,name_jp,name_ch
                1,0,300,50,"atk,hp","10,200",title_crest1,떠돌이,Drifter,流れ者,漂泊者
                2,1,100,10,"atk","5",title_crest1,모험가,Adventurer,冒険者,冒險者
                """)).TitleInfoData),
    };

    /// <summary>
    /// Read anew at each use, so an assertion after a restart does not hold on to an earlier
    /// instance.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Single makes the test fail if the code is missing or owned twice.
    /// </summary>
    static GameData.Artifact Artifact(string code) => Data.ArtifactList.Single(owned => owned.Code == code);

    static GameDriver WithArtifacts(params (int Level, int Count)[] artifacts) => GameDriver.SignedIn(Career.Mid, data =>
    {
        // Pairs go by place in the owned list, not by code: the first argument sets entry 0. Pass
        // no more pairs than the account has artifacts.
        foreach (var (place, (level, count)) in artifacts.Index())
            (data.ArtifactList[place].Level, data.ArtifactList[place].Count) = (level, count);
    }, Fixture);

    [Fact]
    public void LevellingAllStopsEachArtifactAtItsCapAndKeepsTheSpareCopies()
    {
        // A level costs one copy. The first artifact needs 7 of its 9 copies to go from 3 to the
        // cap of 10, leaving 2; the second spends all 4 and stops at 7.
        using var game = WithArtifacts((3, 9), (3, 4));
        game.Open(MainPanel.UIArtifact);
        Assert.True(game.IsShown("artifact_tab/badge"));
        game.Click("receiveBtn");
        game.Step(3);

        Assert.Equal(((10, 2), (7, 0)), ((Artifact("artifact1").Level, Artifact("artifact1").Count),
            (Artifact("artifact2").Level, Artifact("artifact2").Count)));
        // Both artifacts go up in a single save.
        Assert.Equal(1, game.Http.Count("SaveArtifact"));
        // The badge goes out although artifact1 still has 2 copies, because a capped artifact
        // cannot use them.
        Assert.False(game.IsShown("artifact_tab/badge"));
        Assert.True(game.Shows("Worn Whetstone +10"));

        game.Restart();
        Assert.Equal((10, 2), (Artifact("artifact1").Level, Artifact("artifact1").Count));
    }

    [Fact]
    public void AHoldSpendsCopiesUntilNoneAreLeftAndSavesOnceASecondLater()
    {
        using var game = WithArtifacts((0, 0), (2, 5));
        game.Open(MainPanel.UIArtifact);
        game.Click("upgrade-artifact2");
        Assert.Equal((3, 4), (Artifact("artifact2").Level, Artifact("artifact2").Count));

        // The click left level 3 with 4 copies, so the hold ends at 3 + 4 = 7. That is below the
        // cap of 10, so it is the lack of copies that stops it.
        game.Hold("upgrade-artifact2", 1.5);
        Assert.Equal((7, 0), (Artifact("artifact2").Level, Artifact("artifact2").Count));
        game.WaitForText("Not enough:");
        // Nothing is sent while levels are still being bought; the click and the whole hold then
        // share one delayed save.
        Assert.Equal(0, game.Http.Count("SaveArtifact"));
        game.Seconds(1.2);
        Assert.Equal(1, game.Http.Count("SaveArtifact"));

        game.Restart();
        Assert.Equal(7, Artifact("artifact2").Level);
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void ATitleSellsOnlyPastItsStageAndAddsItsStats(int bestStage, bool sells)
    {
        // A new hero has no passives that multiply what the title adds.
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            // The limit is exclusive: with limitStage 300, a best stage of 300 is refused and 301
            // is accepted. The 50 coins match the price exactly, so a sale leaves 0.
            data.Account.maxstage = bestStage;
            data.Goods.TitleCoin = 50;
            foreach (var title in data.TitleList) title.Use = false;
        }, Fixture);
        game.Open(MainPanel.UIArtifact);
        game.Click("title_tab");
        // Title 2 names title 1 in limitTitle, so it is refused in both cases while title 1 is not
        // owned.
        game.Click("acquire-2");
        game.WaitForText("Acquire the title before it first.");

        game.Seconds(0.3);
        game.Click("acquire-1");
        game.Step(5);
        if (!sells)
        {
            game.WaitForText("Clear stage 300 to open this.");
            Assert.Equal(50, Data.Goods.TitleCoin);
            return;
        }

        Assert.Equal(0, Data.Goods.TitleCoin);
        Assert.Equal(1, game.Http.Count("SaveATitle"));
        game.Seconds(1);
        // Taken with the title in use. Switching it off must lower these by exactly the row's 10
        // and 200.
        var (atk, hp) = (DataManager.Attr[Stat.Atk], DataManager.Attr[Stat.Hp]);
        var title = Data.TitleList.Single(owned => owned.Index == 1);
        title.Use = false;
        DataManager.Attr.Refresh(false);
        // The refreshed stats may not be there at once, so wait for atk to move before comparing
        // both.
        game.WaitUntil(() => DataManager.Attr[Stat.Atk] != atk);
        Assert.Equal((atk - 10, hp - 200), (DataManager.Attr[Stat.Atk], DataManager.Attr[Stat.Hp]));
        title.Use = true;

        game.Restart();
        Assert.True(Data.TitleList.Single(title => title.Index == 1).Use);
        Assert.Equal(0, Data.Goods.TitleCoin);
    }

    [Fact]
    public void OfflineALevelUpStopsTheGameInsteadOfSpendingACopy()
    {
        // Starts reachable so that signing in and opening the panel work; the connection drops
        // only just before the click.
        var network = new Switch();
        using var game = GameDriver.SignedIn(Career.Mid, data => (data.ArtifactList[0].Level, data.ArtifactList[0].Count) = (1, 3),
            Fixture with { Platform = platform => platform with { Network = network } });
        game.Open(MainPanel.UIArtifact);
        network.IsReachable = false;
        game.Click("upgrade-artifact1");

        game.WaitForText("NETWORK ERROR");
        // The level and the copies must both be untouched, so the refusal comes before anything is
        // spent.
        Assert.Equal((1, 3), (Artifact("artifact1").Level, Artifact("artifact1").Count));
        Assert.True(Data.isNetworkError);
    }

    sealed class Switch : IReachability
    {
        public bool IsReachable { get; set; } = true;
    }
}
