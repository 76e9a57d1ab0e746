/*
 * Plays the stats panel, where gold and level points buy upgrades, and checks prices, delayed
 * saves, locks and caps. The purchase journeys start from AtStats, which fixes the attack price
 * and stops the fight so that the gold can be checked to the coin. Purchases change the local data
 * at once and reach the server later as a SaveStat request, which Saves counts, and a restart then
 * shows what was kept. The price and lock checks call GoldStatRules directly and need no panel.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Stats;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class StatsJourneys
{
    static DataManager Data => DataManager.Instance;

    static int Attack => Data.GoldUpgradeLvList.Single(stat => stat.Code == "atk").Level;

    /// <summary>
    /// Counts over the driver's whole request log, so a journey compares totals rather than what
    /// came since its last step.
    /// </summary>
    static int Saves(GameDriver game) => game.Http.Requests.Count(request => request.ToString().Contains("SaveStat"));

    /// <summary>A new player with the stats panel open, on a field where nothing earns him gold.</summary>
    static GameDriver AtStats(double gold, Action<DataManager>? adjust = null)
    {
        // Gives the gold attack row a base price of 100 and a growth of 1.5, so the amounts in the
        // journeys do not depend on the shipped table.
        var stats = GameTables.Shipped.StatInfoData.Select(stat =>
            stat is { s_upgradeType: "goldTap", s_statType: "atk" }
                ? stat with { n_materialCount = 100, f_growthRate = 1.5f }
                : stat);
        var tables = GameTables.Shipped.With(new StatInfoData([.. stats]));
        var game = GameDriver.SignedIn(Career.New, adjust, new() { Tables = tables });
        game.Hero().ChangeState(FighterState.Wait);
        BattleManager.Instance.Fight!.Destroy();
        MonsterSpawnManager.Instance.Clear();
        // The gold is set after the fighter, the fight and the monsters are stopped, so that no
        // late reward is added to it.
        Data.Goods.Gold = gold;
        game.Open(MainPanel.UIStats);
        return game;
    }

    [Fact]
    public void ThreeTapsPayTheRisingPriceAndAreSavedOnceASecondLater()
    {
        using var game = AtStats(gold: 1000);
        // The prices are 101.5, 103 and 104.5, each rounded up by itself: 102, 103 and 105, which
        // takes 1000 to 898, 795 and 690. ToList makes the taps happen here, in order.
        var purses = Enumerable.Range(0, 3).Select(_ =>
        {
            game.Click("upgrade-atk");
            return Data.Goods.Gold;
        }).ToList();
        Assert.Equal([898, 795, 690], purses);

        game.Seconds(0.5);
        Assert.Equal(0, Saves(game));
        Assert.True(game.Shows("Combat Power"));
        // Now 1.1 seconds have passed since the last tap, so the delayed save has gone out, once
        // for the three taps.
        game.Seconds(0.6);
        Assert.Equal(1, Saves(game));

        game.Restart();
        Assert.Equal(3, Attack);
        // The fight runs again after the restart and may earn a little. The upper end stays under
        // 795, the purse after two taps, so a lost third payment would still show.
        Assert.InRange(Data.Goods.Gold, 690, 790);
    }

    [Fact]
    public void AHoldBuysUntilTheGoldRunsOutAndAMultipleBuysAllOrNothing()
    {
        using var game = AtStats(gold: 600);
        // Ten levels cost 1085 together, more than the 600 held, so none is bought, although the
        // first few could be paid for.
        game.Click("x10");
        game.Click("upgrade-atk");
        Assert.Equal(0, Attack);
        game.WaitForText("Not enough Gold.");

        game.Click("x1");
        game.Hold("upgrade-atk", 2);
        // Five levels cost 102 + 103 + 105 + 106 + 108 = 524, which leaves 76, and the sixth at
        // 109 is out of reach.
        Assert.Equal((5, 76), (Attack, Data.Goods.Gold));
    }

    [Fact]
    public void OpeningAnotherPanelSavesAtOnceAndGivesTheGoodsSlotsBack()
    {
        using var game = AtStats(gold: 1000);
        Assert.Equal(MoneyType.ManaStone, game.Find<CurrencyChip>("GoodsSlot2").Currency);
        game.Click("upgrade-atk");
        UIControlManager.Instance.ToggleUIElement(MainPanel.UIAddMoney);
        // Three steps are far less than the second a save normally waits, so this save comes from
        // the change of panel.
        game.Step(3);

        Assert.Equal(1, Saves(game));
        Assert.Equal(MoneyType.Dia, game.Find<CurrencyChip>("GoodsSlot2").Currency);
    }

    [Fact]
    public void SwitchingToAnotherUpgradeScreenWithinTheSecondKeepsWhatWasPaidFor()
    {
        using var game = AtStats(gold: 1000);
        game.Click("upgrade-atk");
        game.Click("upgrade-atk");
        game.Seconds(0.2);
        game.Open(MainPanel.UISkill);
        Assert.Equal(1, Saves(game));
        Assert.Equal(MoneyType.SkillStone, game.Find<CurrencyChip>("GoodsSlot").Currency);

        // The wait runs past the time of the original delayed save, which must not send the same
        // purchases a second time.
        game.Seconds(1.5);
        Assert.Equal(1, Saves(game));
        game.Restart();
        Assert.Equal(2, Attack);
        // Two taps leave 795, and one would leave 898, so the range tells them apart while
        // allowing for gold earned after the restart.
        Assert.InRange(Data.Goods.Gold, 795, 895);
    }

    [Fact]
    public void LevelPointsAreSpentAndResetForFree()
    {
        // The experience is set before the game starts, and the points it gives are read before
        // any are spent, as the total to compare with later.
        using var game = AtStats(gold: 0, data => data.Goods.Exp = TableManager.Instance.ExpInfoData[4].prevExp);
        var points = Data.ExpLevelPoint;
        Assert.True(game.IsShown("stat_tabLevel/badge"));
        game.Click("stat_tabLevel");
        game.Click("stat_resetButton");
        game.WaitForText("You have not spent any points.");

        // Three seconds of holding must be enough to spend the whole stock, since the text below
        // expects 0 left.
        game.Hold("upgrade-hp", 3);
        Assert.Equal($"Points 0 / {points}", game.TextOf("LevelPointText"));
        game.Seconds(1.2);
        Assert.False(game.IsShown("stat_tabLevel/badge"));
        game.Restart();
        Assert.Equal(points, LevelStatRules.SpentPoints);

        game.Open(MainPanel.UIStats);
        game.Click("stat_tabLevel");
        game.Click("stat_resetButton");
        game.Click("PopupSystem/OK");
        game.Seconds(0.5);
        game.Restart();
        Assert.Equal(0, LevelStatRules.SpentPoints);
    }

    [Fact]
    public void AnUnlimitedRowGivesItsNameItsBonusAndItsLevelButNoNextStep()
    {
        // With a power of 1.5 the bonus is 1.5 to the level, less one: level 2 gives 2.25, so
        // 125%, level 3 gives 3.375, so 238% after rounding, and level 0 gives 0%.
        var stats = GameTables.Shipped.StatInfoData.Select(stat =>
            stat.s_statType.StartsWith("infinity", StringComparison.Ordinal) ? stat with { f_powValue = 1.5f } : stat);
        (string Code, int Level, string Name, string Bonus)[] rows =
            [("infinityAtk", 2, "Infinite ATK", "125%"), ("infinityHp", 3, "Infinite HP", "238%"), ("infinityDef", 0, "Infinite DEF", "0%")];
        using var game = GameDriver.SignedIn(Career.Late, data =>
        {
            foreach (var row in rows) data.GoldUpgradeLvList.Single(stat => stat.Code == row.Code).Level = row.Level;
        }, new() { Tables = GameTables.Shipped.With(new StatInfoData([.. stats])) });
        game.Open(MainPanel.UIStats, "previous");

        var texts = game.Texts.ToList();
        foreach (var row in rows)
        {
            var at = texts.IndexOf(row.Name);
            // Checked before the slice, because a missing name gives -1 and the slice would then
            // compare unrelated texts.
            Assert.True(at >= 0, $"{row.Name} is not on the screen");
            // The bonus and the level must be the two texts straight after the name, with nothing
            // in between.
            Assert.Equal([row.Bonus, $"Lv.{row.Level}"], texts[(at + 1)..(at + 3)]);
        }
    }

    /// <summary>The last five are shipped stats' own base and growth, at prices that the curve must keep.</summary>
    [Theory]
    [InlineData(100, 1.5f, 0, 3, 310)]
    [InlineData(100, 0.1f, 9, 1, 102)]
    [InlineData(100, 1.5f, 7, 0, 0)]
    [InlineData(8, 1.5f, 10, 10, 315)]
    [InlineData(4000, 400f, 999, 100, 42_380_000)]
    [InlineData(5e10, 5e9f, 50, 1, 305_000_000_000)]
    [InlineData(5e7, 5e6f, 50, 3, 930_000_000)]
    [InlineData(5, 1f, 99_999, 1, 100_005)]
    public void APriceIsRoundedUpAtEveryLevel(double baseCost, float growth, int level, int levels, double price) =>
        Assert.Equal(price, GoldStatRules.Price(GameTables.Shipped, baseCost, growth, level, levels));

    /// <summary>The stat rows ask for their prices every frame they draw, and games on other threads share the curve.</summary>
    [Fact]
    public void APriceAllocatesNothingAndIsTheSameOnEveryThread()
    {
        // The prices asked for fit base + growth × (level + 1), rounded up level by level: here 8
        // + 1.5 × 11 up to 8 + 1.5 × 20, 315 in sum. Rounding the total of 312.5 once would give
        // 313.
        static double Ten() => GoldStatRules.Price(GameTables.Shipped, 8, 1.5f, 10, 10);
        // A first call outside the measurement takes the one-time costs, such as compiling the
        // method.
        Ten();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Ten();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.All(
            Enumerable.Range(0, 64).AsParallel().WithDegreeOfParallelism(8).Select(_ => Enumerable.Range(0, 200).Sum(_ => Ten())),
            sum => Assert.Equal(200 * 315, sum));
    }

    [Fact]
    public void CapsAndLocksLimitWhatIsOnSale()
    {
        using var game = GameDriver.SignedIn(Career.New);
        // Works the offer out anew on each call, so that it reflects changes made to the account
        // and to the levels in between.
        StatOffer Offer(string code) =>
            GoldStatRules.OfferOf(TableManager.Instance.StatsGoldTapList.Single(stat => stat.s_statType == code));

        var stage = Assert.IsType<StatLock.ByStage>(Offer("criRate").Lock).Stage;
        // Having the lock's own stage as best is not enough; one more opens it.
        Data.Account.maxstage = (int)stage;
        Assert.False(Offer("criRate").IsOnSale);
        Data.Account.maxstage++;
        Assert.True(Offer("criRate").IsOnSale);

        GoldStatRules.Multiple = 1000;
        Assert.IsType<StatLock.ByStat>(Offer("superCriRate").Lock);
        // A multiple of 1000 is cut to the ten levels left under the cap. Reaching this level also
        // lifts the lock of superCriRate, ten levels before the cap.
        Offer("criRate").Owned.Level = Offer("criRate").Cap - 10;
        Assert.Equal(10, Offer("criRate").Levels);
        Assert.Null(Offer("superCriRate").Lock);

        // The tier lock has two conditions, a gold level and mana levels, and meeting the first
        // alone keeps the row off sale. Once open it sells a single level, whatever the multiple.
        var tier = Assert.IsType<StatLock.ByTier>(Offer("infinityAtk").Lock);
        Offer("chaosCriDmg").Owned.Level = (int)tier.GoldLevel;
        Assert.False(Offer("infinityAtk").IsOnSale);
        Offer("superManaHp").Owned.Level = (int)tier.ManaLevels;
        Assert.Equal((true, 1), (Offer("infinityAtk").IsOnSale, Offer("infinityAtk").Levels));
    }

    [Theory]
    [InlineData(MainPanel.UIStats)]
    [InlineData(MainPanel.UIArtifact)]
    public void ShowingAnUpgradeScreenForgetsTheChangesThatOthersLeftPending(MainPanel panel)
    {
        using var game = AtStats(gold: 0);
        // AtStats leaves the stats panel open, so this toggle hides it, and the later one shows
        // the panel under test afresh.
        UIControlManager.Instance.ToggleUIElement(MainPanel.UIStats);
        game.Step(3);
        (Data.isValueChanged, Data.isToastChanged) = (true, true);
        UIControlManager.Instance.ToggleUIElement(panel);
        game.Step(3);
        Assert.False(Data.isValueChanged || Data.isToastChanged);
    }
}
