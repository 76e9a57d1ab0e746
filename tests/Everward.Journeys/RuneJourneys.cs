/*
 * Levels runes on the rune screen and checks prices, delayed saving, badges and texts. AtTheRunes
 * signs in a new career just past the content gate, lets the test set its goods, and opens the
 * panel on the wanted tab. Levels are read through RuneRules and goods through DataManager, while
 * the request count shows how many saves the presses led to. Tabs count from 0 and runes from 1,
 * so "tab3" is rune 4.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Runes;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class RuneJourneys
{
    /// <summary>
    /// Small prices keep the sums readable: rune 1 costs 10 a level up to level 5, runes 3 to 6
    /// cost 1 up to level 3. Rune 2 costs 2,500,000,000, more than an int can hold.
    /// </summary>
    static readonly GameTables Tables = GameTables.Shipped.With(GameTables.Parse(("RuneInfoData", """
        runeLv,costType,runeStat,runeStatValue,upgradeCost,buffStatValue
        0..5,rune1,runeAtk,{runeLv},10,{runeLv}
        0..2,rune2,runeAtk,{runeLv},2500000000,{runeLv}
        0..3,rune3,runeAtk,{runeLv},1,{runeLv}
        0..3,rune4,runeAtk,{runeLv},1,{runeLv}
        0..3,rune5,runeAtk,{runeLv},1,{runeLv}
        0..3,rune6,runeAtk,{runeLv},1,{runeLv}
        """)).RuneInfoData);

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void ATapTakesOneLevelAndAHoldStopsWhenTheGoodsRunShort()
    {
        using var game = AtTheRunes(data => data.Goods.Rune1 = 25);
        game.Click("RecevieBtn");
        Assert.Equal((1, 15), (RuneRules.LevelOf(1), Data.Goods.Rune1));

        // The hold has 15 to spend: one level takes it to 5, which is short of the price of 10, so
        // it stops there with a notice.
        game.Hold("RecevieBtn", 1.3);
        Assert.Equal((2, 5), (RuneRules.LevelOf(1), Data.Goods.Rune1));
        Assert.True(game.Shows(Ui.Tr("empty_goods2", Ui.Tr("rune1"))));
        Assert.False(RedDotManager.Instance.AreRedDotsActive(RuneRules.BadgeOf(1)));
        // The save waits until the presses are over, so the tap and the hold share one request.
        game.Seconds(1.5);
        Assert.Equal(1, game.Http.Count("SaveRune"));

        game.Restart();
        Assert.Equal((2, 5), (RuneRules.LevelOf(1), Data.Goods.Rune1));
    }

    [Fact]
    public void GoodsBeyondTheRangeOfAnIntStillPay()
    {
        // 3,000,000,000 less 2,500,000,000 leaves 500,000,000; a cast to int on the way would
        // spoil the comparison or the rest.
        using var game = AtTheRunes(data => data.Goods.Rune2 = 3e9, "tab1");
        Assert.True(RedDotManager.Instance.AreRedDotsActive(RuneRules.BadgeOf(2)));
        game.Click("RecevieBtn");
        Assert.Equal((1, 5e8), (RuneRules.LevelOf(2), Data.Goods.Rune2));
    }

    [Fact]
    public void ClosingSavesAtOnceAndTheLastTabIsKept()
    {
        // Five goods at 1 each would buy five levels, but the top level is 3, so 2 are left.
        using var game = AtTheRunes(data => data.Goods.Rune4 = 5, "tab3");
        game.Hold("RecevieBtn", 1.2);
        Assert.True(game.Shows(Ui.Tr("default_maxlevel")));
        // Closing does not wait for the delay, and closing again without a change must send
        // nothing more.
        game.Click("UIRune/close");
        Assert.Equal(1, game.Http.Count("SaveRune"));

        game.Open(MainPanel.UIRune);
        game.Click("UIRune/close");
        Assert.Equal(1, game.Http.Count("SaveRune"));

        game.Restart();
        Assert.Equal((3, 2), (RuneRules.LevelOf(4), Data.Goods.Rune4));
        game.Open(MainPanel.UIRune);
        Assert.Contains(Ui.Tr("rune4"), game.TextOf("UIRune/TitleText"));
        Assert.Contains("MAX", game.Texts);
    }

    /// <summary>
    /// A buff of 10 reads as 22, 10, 11 or 2.2 depending on the rune, so the number alone does not
    /// decide the effect. The precision allows for rounding in doubles.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 22)]
    [InlineData(2, 10, 10)]
    [InlineData(3, 50, 1.5)]
    [InlineData(4, 10, 11)]
    [InlineData(5, 7, 7)]
    [InlineData(6, 10, 2.2)]
    public void EachRuneStatesItsEffectInItsOwnTerms(int rune, double buff, double stated) =>
        Assert.Equal(stated, RuneRules.EffectOf(rune, buff), precision: 12);

    [Fact]
    public void EachRuneNamesTheTempleDaysThatPayIt()
    {
        // "tab2" is rune 3, so its best day is weekday 3 and day 0 is the extra one.
        using var game = AtTheRunes(_ => { }, "tab2");
        // The shipped temple keeps one rune a weekday, and Sunday pays a little of each.
        Assert.All(RuneRules.All, rune => Assert.Equal([rune, 0], RuneRules.SourceDays(rune)));
        var line = game.TextOf("UIRune/RuneSource");
        Assert.Equal(
            $"{Ui.Tr("DungeonRune")} · {Ui.Tr("rune_sourceBest", Ui.Tr("text_yoil3"))} · {Ui.Tr("rune_sourceAlso", Ui.Tr("text_yoil0"))}",
            line);
        Assert.Equal("rune-temple3", game.Find<Image>("UIRune/RuneSourceImg").Picture);
    }

    [Fact]
    public void EachTabNamesItsLevelAndWhatIsHeldAgainstTheNextPrice()
    {
        // Fractions are cut, not rounded: 25.7 shows as 25, and after paying 10 the remaining 15.7
        // shows as 15.
        using var game = AtTheRunes(data => (data.Goods.Rune1, data.Goods.Rune3) = (25.7, 12_345));
        Assert.Equal(
            [$"{Ui.Tr("rune1")} Lv.0", $"{Ui.Tr("ownCountText")} : 25/10", $"{Ui.Tr("ownCountText")} : 12,345/1"],
            [game.TextOf("UIRune/tab0/levelText"), game.TextOf("UIRune/tab0/countText"), game.TextOf("UIRune/tab2/countText")]);

        game.Click("RecevieBtn");
        Assert.Equal(($"{Ui.Tr("rune1")} Lv.1", $"{Ui.Tr("ownCountText")} : 15/10"),
            (game.TextOf("UIRune/tab0/levelText"), game.TextOf("UIRune/tab0/countText")));
    }

    [Fact]
    public void TheLastLevelStillShowsItsPriceAndTheStatsWaitHalfASecond()
    {
        // Level 4 is one below the top. Paying 10 of 13 leaves 3, still shown against the last
        // price although the button is gone.
        using var game = AtTheRunes(data => (data.Goods.Rune1, data.RuneList[0].Level) = (13, 4));
        game.Click("RecevieBtn");
        Assert.Equal("3/10", game.TextOf("UIRune/CostText"));
        Assert.False(game.IsShown("RecevieBtn"));

        // The click came 0.2 s after the release; the rebuild follows 0.5 s after that.
        game.Seconds(0.25);
        Assert.True(Data.isToastChanged);
        // Before this step 0.45 s have passed since the release's click, after it 0.55 s, so the
        // half second ends in between.
        game.Seconds(0.1);
        Assert.False(Data.isToastChanged);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    static GameDriver AtTheRunes(Action<DataManager> adjust, params string[] clicks)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = (int)Tables.CommonData.Value("contentLimit", RuneRules.Gate) + 1;
            adjust(data);
        }, new() { Tables = Tables });
        game.Open(MainPanel.UIRune, clicks);
        return game;
    }
}
