/*
 * Plays the fishing event through a driven game: tapping the lake, the twenty-coin catch,
 * collection rewards, the list of chances and the ranking. Every test starts from AtTheLake, which
 * signs in a new account and opens the fishing tab, then clicks widgets by path and lets game time
 * pass before it asserts. Results are read from the shared DataManager, from the widgets shown and
 * from the count of requests by name. Tests about lasting results call Restart and then read the
 * same data again.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Events.Fishing;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class FishingJourneys
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Adds up the copies over the fish records and not the number of kinds, so twenty catches read
    /// as 20 even when some of them repeat.
    /// </summary>
    static int Landed => Data.CollectionList.Where(record => record.Type == FishingRules.Kind).Sum(record => record.Count);

    /// <summary>
    /// The adjust callback runs after the stages are set, so a test can override them as well as
    /// add coins or catches. The caller owns the driver and must dispose it.
    /// </summary>
    static GameDriver AtTheLake(Action<DataManager>? adjust = null, DriverOptions? options = null)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = data.Account.stage = 100;
            adjust?.Invoke(data);
        }, options);
        game.Open(MainPanel.UIEventView);
        game.Click("event_tabFishing");
        return game;
    }

    [Fact]
    public void ATapOnABiteLandsAFishWhoseSizeBecomesTheRecordAndRanksThePlayer()
    {
        using var game = AtTheLake();
        Assert.True(Data.isFishingMode);
        var lake = game.Find<MiniFishing>("MiniFishing");
        // A bite comes in its own time, so the test waits on the lake's flag instead of a fixed
        // delay. A tap made before the flag is set would be the refused one.
        game.WaitUntil(() => lake.get_fish_bool, 120);
        game.Click("FishingView");
        game.Seconds(0.5);

        Assert.Equal(1, Landed);
        Assert.Equal(1, game.Http.Count("SaveFishing"));
        Assert.True(game.IsShown("FishingResultPannel"));
        var size = Data.Account.fishing;
        Assert.True(size > 0);
        // On a new account the first catch is both the current size and the record, so the two
        // figures must agree.
        Assert.Equal(size, Data.Account.maxfishing);
        Assert.Equal(FishingRules.SizeText(size), game.TextOf("TodayScoreText"));
        // Nothing is clicked here: the result panel has to go away by itself within this time.
        game.Seconds(2.6);
        Assert.False(game.IsShown("FishingResultPannel"));

        game.Click("fishing_ranking");
        game.Seconds(0.5);
        Assert.True(game.IsShown("myRank"));
        Assert.NotEqual("", Data.MyRank!.fishing);
        Assert.Contains(FishingRules.SizeText(size), game.TextOf("myRank/scoreTxt"));
        game.Click("fishing_tabRewards");
        Assert.True(game.Shows("Rank 1"));

        // Within the same ten minutes of the server's clock the ranking is shown again without asking for it.
        game.Click("close");
        game.Click("fishing_ranking");
        game.Seconds(0.5);
        // The count covers both openings of the ranking, so 1 means that the second one sent
        // nothing.
        Assert.Equal(1, game.Http.Requests.Count(request => request.ToString().Contains("fishingrank", StringComparison.Ordinal)));

        game.Restart();
        Assert.Equal((1, size), (Landed, Data.Account.maxfishing));
        Assert.False(Data.isFishingMode);
    }

    [Fact]
    public void ATapWithNothingBitingScaresTheNextTurnAway()
    {
        using var game = AtTheLake();
        var lake = game.Find<MiniFishing>("MiniFishing");
        // Both conditions are needed: no fish on the line, and the lake back in its idle
        // animation, so that the tap meets a quiet lake.
        game.WaitUntil(() => !lake.get_fish_bool && lake.fish_ani == "idle");
        game.Click("FishingView");
        game.WaitForText("Nothing is biting yet.");
        Assert.True(lake.no_fish_touch);
        Assert.Equal(0, game.Http.Count("SaveFishing"));
    }

    [Fact]
    public void APressThatDoesNothingIsSilentAndARefusedOneSoundsOnlyTheError()
    {
        // Nineteen coins are one short of the twenty that the button takes, so its unlocked press
        // must stay silent and save nothing.
        using var game = AtTheLake(data => data.Goods.FishingCoin = 19);
        var lake = game.Find<MiniFishing>("MiniFishing");
        game.WaitUntil(() => !lake.get_fish_bool && lake.fish_ani == "idle");
        // Each press: the content lock it is made under, what is clicked, and the button sounds that it makes.
        (bool Locked, string Path, string[] Heard)[] presses =
        [
            (false, "FishingView", [Sfx.Error]),
            (false, "RecevieBtn", []),
            (true, "RecevieBtn", [Sfx.Error]),
            (true, "fishing_ranking", [Sfx.Error]),
            (true, "fishing_collection", [Sfx.Error]),
            (false, "fishing_collection", [Sfx.Click]),
            (false, "ClaimAll", []),
            (false, "fish2/AcceptBtn", [Sfx.Error]),
        ];
        // The order of the presses matters: the sixth opens the collection, and the last two click
        // buttons inside it.
        foreach (var (locked, path, heard) in presses)
        {
            // Replies bring the server's lock, so it is set just before the press.
            game.Seconds(2.1);
            using (game.Runtime.Enter()) Data.ContentLock = locked ? "Y" : "N";
            game.Sounds.Clear();
            game.Click(path);
            game.Seconds(0.1);
            // Only clicks and errors are compared, so other sounds of the game can't fail the
            // test. An empty list means that the press made neither.
            Assert.Equal(heard, game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error));
        }

        Assert.False(game.IsShown("UIPopup_FishingRanking/Dialog"));
        Assert.Equal((0, 0), (game.Http.Count("SaveFishing"), game.Http.Count("SaveCollection")));
    }

    [Fact]
    public void TwentyCoinsLandTwentyFishAtOnceAndNineteenDoNothing()
    {
        using var game = AtTheLake(data => data.Goods.FishingCoin = 19);
        game.Click("RecevieBtn");
        game.Seconds(0.5);
        Assert.Equal((0, 0, 19d), (Landed, game.Http.Count("SaveFishing"), Data.Goods.FishingCoin));
        Assert.Equal("19/20", game.TextOf("RecevieBtn"));

        // Sets exactly the price, so the next press must leave 0 coins while sending one save for
        // all twenty fish.
        Data.Goods.FishingCoin = 20;
        game.Seconds(2);
        game.Click("RecevieBtn");
        game.Seconds(0.5);
        Assert.Equal((20, 1, 0d), (Landed, game.Http.Count("SaveFishing"), Data.Goods.FishingCoin));
        Assert.True(game.IsShown("FishingResultPannel"));
        Assert.Equal(FishingRules.SizeText(Data.Account.fishing), game.TextOf("ScoreText"));

        game.Restart();
        Assert.Equal((20, 0d), (Landed, Data.Goods.FishingCoin));
    }

    [Fact]
    public void TwentyFiveCatchesAtTenAStepPayTwoStepsAtOnceOrOneAPress()
    {
        // Gives each fish steps of 10 copies and a reward of 100. With 25 copies two steps are
        // complete, since 25 / 10 is 2, and the 5 left over pay nothing.
        var fish = GameTables.Shipped.CollectionInfoData.Select(row =>
            row.collectionType == FishingRules.Kind ? row with { collectionLv = [10, 5], reward = 100 } : row);
        var options = new DriverOptions { Tables = GameTables.Shipped.With(new CollectionInfoData([.. fish])) };
        using var game = AtTheLake(data =>
        {
            foreach (var record in data.CollectionList.Where(record => record.Code is "fish1" or "fish2")) record.Count = 25;
        }, options);
        game.Click("fishing_collection");
        var dia = Data.Goods.Dia;
        game.Click("fish2/AcceptBtn");
        game.Seconds(1.2);
        // A press on one fish claims a single step even though two are ready: Reward goes to 1 and
        // 100 diamonds arrive.
        Assert.Equal((1, 100d), (Data.CollectionList.Single(record => record.Code == "fish2").Reward, Data.Goods.Dia - dia));
        Assert.Equal("1/5", game.TextOf("fish2/QuestText"));

        game.Click("ClaimAll");
        game.Seconds(1.2);
        Assert.Equal([2, 2], Data.CollectionList.Where(record => record.Code is "fish1" or "fish2").Select(record => record.Reward));
        // The total is 100 from the single press and 300 from ClaimAll, which pays both steps of
        // fish1 and the remaining step of fish2.
        Assert.Equal(400, Data.Goods.Dia - dia);
        Assert.Equal(2, game.Http.Count("SaveCollection"));

        game.Click("ClaimAll");
        game.Seconds(1.2);
        // The count stays at 2 because nothing is left to claim, so this press sends no request.
        Assert.Equal(2, game.Http.Count("SaveCollection"));

        game.Restart();
        Assert.Equal([2, 2], Data.CollectionList.Where(record => record.Code is "fish1" or "fish2").Select(record => record.Reward));
    }

    [Fact]
    public void TheChancesListEveryFishThatCanBeDrawn()
    {
        using var game = AtTheLake();
        game.Click("RateButton");
        game.Seconds(0.3);
        Assert.True(game.Shows("Minnow"));
        Assert.True(game.Shows("22%"));
        Assert.Equal(12, FishingRules.Rates().Count);
        // The rates are texts, parsed with the invariant culture so that the machine's decimal
        // sign doesn't matter. The sum is compared to three decimals because adding doubles can
        // leave a tiny error.
        Assert.Equal(100, FishingRules.Rates().Sum(rate => double.Parse(rate.rate, System.Globalization.CultureInfo.InvariantCulture)), 3);
    }

    [Fact]
    public void ARecycledRankingRowKeepsNothingOfThePlayerItShowedBefore()
    {
        using var game = AtTheLake();
        // The test handles the row directly instead of clicking, so it enters the game's runtime
        // first. Declared after the driver, the scope is left before the driver is disposed.
        using var scope = game.Runtime.Enter();
        var row = new FishingRankItem(isOwn: false);
        game.Screen.Add(row);
        row.SetItemData(new DBData.Fishing { nick = "Zelora", rank = "7", max = "2470", exp = "90000", gname = "Lanterns" });
        string Text(string name) => row.Find<Label>(name)!.PlainText;
        // The raw size is shown divided by 100 with one decimal: 2470 reads as 24.7m.
        Assert.Equal(("Zelora", "24.7m"), (Text("nickTxt"), Text("scoreTxt")));

        // A record with no fields set must blank each label. A row that skipped missing values
        // would still show Zelora here.
        row.SetItemData(new DBData.Fishing());
        Assert.Equal(("", "", ""), (Text("nickTxt"), Text("scoreTxt"), Text("levelTxt")));
    }
}
