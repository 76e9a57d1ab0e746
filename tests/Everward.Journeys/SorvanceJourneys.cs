/*
 * Checks the sorvance levels, their tiers and the ladder of tower floors by playing them in a
 * driven game. The price journeys run on tables from Fixture, whose round costs and caps let the
 * expected stones be worked out by hand. AtTierScreen adds a player at tier 0 with 10,000 stones
 * and opens the tier screen, while the souls tab and the ladder are reached through the stats
 * panel. Journeys that check saving wait about a second after the last press and then restart
 * before they compare again.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Sorvance;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class SorvanceJourneys
{
    /// <summary>
    /// Fixture writes both numbers into the tables, so the literals in the journeys, such as 9,500
    /// stones, hold only while these stay at 100.
    /// </summary>
    const int Cap = 100;
    const int Cost = 100;

    static DataManager Data => DataManager.Instance;

    static GameData.Sorvance Attack => Data.SorvanceList.Single(owned => owned.Code == "atk");

    /// <summary>Stat items that cost 100 a level under a cap of 100 at the first tier, and 120 at the second.</summary>
    static DriverOptions Fixture()
    {
        // The shipped rows are copied with a few columns changed, so the shipped tables stay as
        // they are. Tier 0 caps items at 100 and costs 500 to leave, and tier 1 caps them at 120.
        var shipped = GameTables.Shipped;
        var items = shipped.SorvanceInfoData.Select(row => row.type == "stat" ? row with { cost = Cost } : row);
        var tiers = shipped.SorvanceUpInfoData.Select(row => row.lv switch
        {
            0 => row with { conditionLv = Cap, cost = 500 },
            1 => row with { conditionLv = Cap + 20 },
            _ => row,
        });
        return new() { Tables = shipped.With(new SorvanceInfoData([.. items])).With(new SorvanceUpInfoData([.. tiers])) };
    }

    static GameDriver AtTierScreen(Action<DataManager> adjust)
    {
        var game = GameDriver.SignedIn(Career.Mid, data =>
        {
            // Tier and stones are set before adjust runs, so a journey may replace them. The tier
            // must be 0 for the cap of 100 to apply.
            SorvanceRules.Tier!.Level = 0;
            data.Goods.SorvanStone = 10_000;
            adjust(data);
        }, Fixture());
        game.Open(MainPanel.UISorvance);
        return game;
    }

    [Fact]
    public void TenLevelsAtNinetyFiveOfAHundredBuyTheFiveLeftForFiveHundred()
    {
        // Ten levels from 95 would pass the cap of 100, so five are bought: 5 x 100 = 500, which
        // leaves 9,500 of the 10,000 stones.
        using var game = AtTierScreen(_ => Attack.Level = 95);
        game.Click("entry2");
        game.Click("x10");
        game.Click("levelup");

        Assert.Equal((Cap, 9_500), (Attack.Level, Data.Goods.SorvanStone));
        Assert.False(game.IsShown("levelup"));
        game.Seconds(1.1);

        game.Restart();
        Assert.Equal((Cap, 9_500), (Attack.Level, Data.Goods.SorvanStone));
        // The chosen multiple is kept over the restart as well, not just the level and the stones.
        Assert.Equal(10, SorvanceRules.Multiple);
    }

    /// <summary>
    /// The levels bought are the smaller of the multiple and what is left to the cap, times 100. At
    /// 95 with a multiple of 10 that is 5 for 500, and at the cap it is 0 for 0.
    /// </summary>
    [Theory]
    [InlineData(10, 90, 10, 1_000)]
    [InlineData(10, 95, 5, 500)]
    [InlineData(10, Cap, 0, 0)]
    [InlineData(1, 0, 1, Cost)]
    [InlineData(1, 99, 1, Cost)]
    public void APressOfTheTierScreenBuysUpToTheMultipleAtAFlatPrice(int multiple, int level, int levels, double price)
    {
        using var game = AtTierScreen(_ => Attack.Level = level);
        var row = SorvanceRules.StatRows.Single(item => item.stat == "atk");
        Assert.Equal((levels, price), SorvanceRules.FlatStep(row, multiple));
    }

    [Fact]
    public void WithEveryItemAtTheCapTheTierRisesAndLiftsTheCap()
    {
        using var game = AtTierScreen(data =>
        {
            foreach (var owned in data.SorvanceList.Where(owned => owned.Type == "stat")) owned.Level = Cap;
            // A single item one level short is enough to hold the tier back, so the panel must
            // show its warning in place of the button.
            Attack.Level = Cap - 1;
        });
        var heard = game.Sounds.Count;
        game.Click("entry1");
        Assert.DoesNotContain(game.Sounds.Skip(heard), sound => sound is Sfx.Click);
        Assert.True(game.IsShown("warning") && !game.IsShown("tierup"));
        Assert.Equal("500", game.TextOf("tierPanel/tierCost"));
        game.Click("tierPanel/close");

        game.Click("entry2");
        game.Click("x1");
        game.Click("levelup");
        // The missing level costs 100 and leaves 9,900. The tier then takes 500, which leaves
        // 9,400.
        Assert.Equal((Cap, 10_000 - Cost), (Attack.Level, Data.Goods.SorvanStone));
        game.Click("entry1");
        heard = game.Sounds.Count;
        game.Click("tierup");
        game.Step(2);
        Assert.DoesNotContain(game.Sounds.Skip(heard), sound => sound is Sfx.Click or "돌파음");
        Assert.Equal((1, 10_000 - Cost - 500), (SorvanceRules.TierLevel, Data.Goods.SorvanStone));
        game.Click("tierPanel/close");
        // At level 100 the button is hidden under tier 0. It comes back because tier 1 raises the
        // cap to 120.
        Assert.True(game.IsShown("levelup"));

        game.Restart();
        Assert.Equal((1, Cap, Cap + 20.0), (SorvanceRules.TierLevel, Attack.Level, SorvanceRules.Cap));
    }

    [Fact]
    public void TheSoulsOfTheLadderTabPriceEachLevelByTheLevelItReaches()
    {
        // In this tab a level costs 100 times the level it reaches. From 4, the step to 5 costs
        // 500 and the step to 6 costs 600, so 1,100 stones last for exactly two presses and the
        // third is refused.
        using var game = GameDriver.SignedIn(Career.Mid, data =>
        {
            (SorvanceRules.Tier!.Level, Attack.Level, data.Goods.SorvanStone) = (0, 4, 1_100);
        }, Fixture());
        game.Open(MainPanel.UIStats, "stat_tabSorvance", "souls");
        game.Click("upgrade-atk");
        Assert.Equal((5, 600), (Attack.Level, Data.Goods.SorvanStone));
        game.Click("upgrade-atk");
        Assert.Equal((6, 0), (Attack.Level, Data.Goods.SorvanStone));
        game.Click("upgrade-atk");
        game.WaitForText(Ui.Tr("empty_goods2", Ui.Tr("sorvan_stone")));
        Assert.Equal(6, Attack.Level);
        game.Seconds(1.1);

        game.Restart();
        Assert.Equal((6, 0), (Attack.Level, Data.Goods.SorvanStone));
        game.Open(MainPanel.UIStats, "stat_tabSorvance", "souls");
        Assert.Contains("Lv.6", game.TextOf("UISorvanceStat"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSoulsClearTheSharedChangeFlagsWhenShownYetAStatUpgradeWaitingBeneathIsStillSaved()
    {
        using var game = GameDriver.SignedIn(Career.Mid, data => data.Goods.Gold = 1e12);
        var attack = Data.GoldUpgradeLvList.Single(stat => stat.Code == "atk");
        game.Open(MainPanel.UIStats);
        var before = attack.Level;
        game.Click("upgrade-atk");
        // The upgrade has raised both shared flags and its save is still waiting, which is the
        // state the souls panel must open into.
        Assert.True(Data.isValueChanged && Data.isToastChanged);

        UIControlManager.Instance.Panels.Show(MainPanel.UISorvanceStat);
        game.Step();
        // Showing the panel clears the flags, but the waiting save must not depend on them: the
        // restart below still finds the level one higher.
        Assert.False(Data.isValueChanged || Data.isToastChanged);
        game.Seconds(1.1);

        game.Restart();
        Assert.Equal(before + 1, Data.GoldUpgradeLvList.Single(stat => stat.Code == "atk").Level);
    }

    [Fact]
    public void TheTierScreenClearsTheSharedChangeFlagsWhenShown()
    {
        using var game = AtTierScreen(_ => { });
        game.Back();
        // Set by hand after leaving the screen, so that opening it again has something to clear.
        Data.isValueChanged = Data.isToastChanged = true;
        game.Open(MainPanel.UISorvance);
        Assert.False(Data.isValueChanged || Data.isToastChanged);
    }

    [Fact]
    public void UnderTheMenuLockTheSoulsStayShut()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Server.Settings.LockedMenus.Add(MenuLock.SORVANCE_LOCK);
        // The lock is set on the server alone, so the game is given just over a minute to learn of
        // it before the tab is tried.
        game.Seconds(61);
        game.Open(MainPanel.UIStats, "stat_tabSorvance", "souls");
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UISorvanceStat));
    }

    [Fact]
    public void TheLadderNamesTheStageItWaitsForAndAClearedFloorRaisesTheRung()
    {
        using var game = GameDriver.SignedIn(Career.Late, _ => SorvanceRules.Rung!.Level = 0);
        var needs = SorvanceRules.RungRow!.userStage;
        // One stage below the need, so the ladder must name the stage it waits for. Raising the
        // best stage by one then lets the same button enter the tower.
        Data.Account.maxstage = needs - 1;
        game.Open(MainPanel.UIStats);
        game.Click("stat_tabSorvance");
        game.Click("tower");
        game.WaitForText(Ui.Tr("stage_condition", needs));

        Data.Account.maxstage = needs;
        game.Click("tower");
        game.WaitForScene(SceneType.DungeonSorvTowerScene);
        Assert.True(game.WaitForResult().IsCleared);
        game.Seconds(1);
        Assert.Equal(1, SorvanceRules.RungLevel);

        game.Restart();
        Assert.Equal(1, SorvanceRules.RungLevel);
    }
}
