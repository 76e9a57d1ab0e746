/*
 * Follows orbs through the alchemy hub: drawing, wearing, levelling, merging, breaking through,
 * dismantling, and the tabs and offers around them. Tests enter through AtTheOrbs, which signs in
 * a new career just past the hub's gate, adjusts the data and opens the hub with a few clicks.
 * They then press buttons and check DataManager, the texts, the events heard or the requests sent.
 * Several restart the game at the end to show that the result was saved and not only displayed.
 * List positions count from zero while item codes count from one, so OrbList[32] is o_item33.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Orbs;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.Net;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class OrbJourneys
{
    /// <summary>
    /// Flat costs keep the sums below easy to follow: each level takes 10 stones whatever the orb
    /// or level, and each dismantled copy pays 150.
    /// </summary>
    static readonly GameTables Tables = GameTables.Shipped.With(
        GearFixture.Constants,
        new OrbInfoData([.. GameTables.Shipped.OrbInfoData.Select(row =>
            row with { upgradeCost = 10, upgradeAddCost = 0, dismissCost = 150 })]));

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void TenDrawnOrbsAreKeptAndTheWornOneGlowsAboutTheHero()
    {
        using var game = AtTheOrbs(data => data.Goods.GachaOrbCoin = 10);
        game.Click("orb_tabDraw");
        game.Click("gachaOrb/draw10");
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);
        game.Click("UISub_GachaDetail/close");
        // Counts are summed because repeated draws stack on one entry, so ten draws may fill fewer
        // than ten entries.
        Assert.Equal(10, Data.OrbList.Sum(orb => orb.Count));

        game.Click("orb_tabInfo");
        // Takes the last obtained orb in the list; which one that is depends on the draw, so
        // everything after works from its code.
        var drawn = Data.OrbList.FindLast(orb => orb.Use)!.Code;
        game.Click(drawn);
        var power = Data.PowerValue;
        game.Click("equip_wear");
        game.Seconds(1);

        Assert.True(Data.PowerValue > power);
        // The orb about the hero is checked on the live skin, and after the restart on the saved
        // skin list.
        Assert.Equal(Gear.Of(drawn).Index, GameManager.Instance.Player!.AniController.Skin.OrbNumber);
        game.Restart();
        Assert.Equal(drawn, Assert.Single(Data.OrbList, orb => orb.Own).Code);
        Assert.Equal(drawn, Data.UseSkinList.First(skin => skin.part == "skinEffect").skin_name);
        Assert.Equal((0, 10), (Data.Goods.GachaOrbCoin, Data.Account.draw_orb));
    }

    [Fact]
    public void ATopOrbWaitsAtTwoHundredUntilTheOtherOrbsGrowByForty()
    {
        using var game = AtTheOrbs(data =>
        {
            (data.OrbList[32].Use, data.OrbList[32].Level) = (true, 198);
            (data.OrbList[31].Use, data.OrbList[31].Level) = (true, 39);
            data.Goods.OrbStone = 1000;
        }, "o_item33");
        // Holding the button would go on levelling, but it stops at 200, where the button gives
        // way to the top-level text.
        game.Hold("text_levelup", 1);
        Assert.True(game.Shows(Ui.Tr("default_maxlevel")));
        Assert.EndsWith("/200", game.TextOf("UIPopup_OrbInfo/LevelText"));
        Assert.False(game.IsShown("text_levelup"));

        // A kind of equipment or a word such as "close" on the same channel names no orb.
        EventBus.Publish(NotifyInfo.Equip, "weapon");
        EventBus.Publish(NotifyInfo.Equip, "close");
        game.Step();
        Assert.Contains("Lv.200", game.TextOf("UIPopup_OrbInfo/LevelText"));

        // One level takes the other orb from 39 to 40, which lifts the top orb's limit from 200 to
        // 201.
        game.Click("o_item32");
        game.Click("text_levelup");
        game.Click("o_item33");
        Assert.EndsWith("/201", game.TextOf("UIPopup_OrbInfo/LevelText"));
        game.Click("text_levelup");
        game.Seconds(1.5);
        // Four levels on two orbs, three on the top one and one on the other, leave in a single
        // request once the presses have paused.
        Assert.Equal(1, game.Http.Count("UpgradeOrb"));

        game.Restart();
        // Four levels at 10 stones each cost 40.
        Assert.Equal((201, 40, 1000 - 40), (Data.OrbList[32].Level, Data.OrbList[31].Level, Data.Goods.OrbStone));
    }

    [Fact]
    public void MergingUpToAnOrbCascadesAndItsFirstCopyCountsAtOnce()
    {
        using var game = AtTheOrbs(data =>
        {
            (data.OrbList[0].Use, data.OrbList[0].Count) = (true, 10);
            (data.OrbList[1].Use, data.OrbList[1].Count) = (true, 3);
        }, "o_item2", "equip_tabSynthesis");
        var power = Data.PowerValue;
        game.Confirm("equip_synthesizeUpTo");
        game.Seconds(1);

        Assert.Contains("money", SentKeys(game, "SynthEquip"));
        // The gain is read before the restart, so the new orb has to count at once and not only
        // after loading.
        Assert.True(Data.PowerValue > power);
        game.Restart();
        Assert.Equal([2, 1, 1], Data.OrbList.Take(3).Select(orb => orb.Count));
        Assert.True(Data.OrbList[2].Use);
    }

    [Fact]
    public void DismantledOrbsTurnIntoOrbStonesAndAWallIsBrokenWithCopies()
    {
        using var game = AtTheOrbs(data =>
        {
            (data.OrbList[28].Use, data.OrbList[28].Count, data.OrbList[28].Level) = (true, 5, 10);
            data.OrbList[27].Use = true;
        }, "o_item29");
        Assert.Contains("/10", game.TextOf("UIPopup_OrbInfo/LevelText"));
        game.Confirm("equip_breakthroughButton");
        Assert.EndsWith("/20", game.TextOf("UIPopup_OrbInfo/LevelText"));

        game.Click("equip_tabDismantle");
        // Holding plus selects all 4 remaining copies, which pay 4 × 150 = 600 stones.
        game.Hold("UIPopup_OrbInfo/plus", 1);
        game.Confirm("equip_dismantle");
        Assert.Equal(600, Data.Goods.OrbStone);

        // This orb is owned without spare copies, so the panel leaves the dismantle tab and shows
        // levelling instead.
        game.Click("o_item28");
        Assert.False(game.IsShown("equip_dismantle"));
        Assert.True(game.IsShown("text_levelup"));
        game.Restart();
        Assert.Equal((11, 0, 600), (Data.OrbList[28].Level, Data.OrbList[28].Count, Data.Goods.OrbStone));
    }

    [Fact]
    public void EverySaveShowsTheOrbAgainAndTheStonesLineFollowsWhatTheyPay()
    {
        using var game = AtTheOrbs(data =>
        {
            (data.OrbList[28].Use, data.OrbList[28].Count, data.OrbList[28].Level) = (true, 10, 9);
            (data.OrbList[29].Use, data.Goods.OrbStone) = (true, 1000);
        }, "o_item29");
        var heard = GearFixture.Listen(game);
        (string Step, Action Act, string[] Heard)[] steps =
        [
            ("level", () => game.Click("text_levelup"), ["GoodsStore OrbStone"]),
            ("level saved", () => game.Seconds(1.5), ["Equip o_item29"]),
            ("breakthrough", () => game.Confirm("equip_breakthroughButton"), ["Equip o_item29"]),
            ("synthesis", () => { game.Click("equip_tabSynthesis"); game.Click("equip_synthesize"); }, ["Equip o_item29"]),
            ("dismantling", () => { game.Click("equip_tabDismantle"); game.Click("UIPopup_OrbInfo/plus"); game.Confirm("equip_dismantle"); },
                ["GoodsStore OrbStone", "Equip o_item29"]),
            ("wearing", () => { game.Click("equip_tabInfo"); game.Click("equip_wear"); }, ["Equip o_item29"]),
        ];
        foreach (var (step, act, expected) in steps)
        {
            // Cleared before each act, so an event is charged to the step that caused it; the
            // message names the step and what was heard.
            heard.Clear();
            act();
            Assert.True(expected.SequenceEqual(heard), $"{step}: {string.Join(", ", heard)}");
        }

        Assert.Equal(1, game.Http.Count("UpgradeOrb"));
        Assert.Equal(11, Data.OrbList[28].Level);
    }

    [Theory]
    [InlineData("equip_breakthroughButton")]
    [InlineData("equip_synthesizeUpTo", "equip_tabSynthesis")]
    [InlineData("equip_dismantle", "equip_tabDismantle", "UIPopup_OrbInfo/max")]
    public void DuringASaveTheButtonsThatAskFirstAskAndThenSayToWait(string button, params string[] clicks)
    {
        // Level 10 and eight copies meet the needs of all three buttons, so the running save is
        // the only thing in the way.
        using var game = AtTheOrbs(data => (data.OrbList[28].Use, data.OrbList[28].Count, data.OrbList[28].Level) = (true, 8, 10),
            ["o_item29", .. clicks]);
        // Set after the panel is open. The question still appears, the wait message comes only
        // after OK, and neither copies nor level change.
        Data.isNetworkConnect = true;
        game.Click(button);
        Assert.True(game.IsShown("PopupSystem/OK"));
        Assert.False(game.Shows(Ui.Tr("network_syncWait")));
        game.Click("PopupSystem/OK");
        Assert.True(game.Shows(Ui.Tr("network_syncWait")));
        Assert.Equal((8, 10), (Data.OrbList[28].Count, Data.OrbList[28].Level));
    }

    [Fact]
    public void PluggedTabsOpenBehindTheirStagesAndTheHubReopensOnTheLastOne()
    {
        using var game = AtTheOrbs(_ => { });
        // The starting stage is one past the hub's own gate, which is too low for the exchange tab
        // but enough for the endless one.
        game.Click("alchemy_tabExchange");
        Assert.True(game.Shows(Ui.Tr("stage_notclear", Gates.StageOf("ChasmMenu"))));
        Assert.False(game.IsShown("AlchemyExchange"));

        game.Click("alchemy_tabEndless");
        Assert.True(game.IsShown("AlchemyEndless"));
        // The chip keeps its orb_stone name while the currency it shows changes with the tab.
        Assert.Equal(MoneyType.EndlessCoin, game.Find<CurrencyChip>("UIOrb/chip-orb_stone").Currency);
        game.Click("UIOrb/close");
        game.Open(MainPanel.UIOrb);
        Assert.True(game.IsShown("AlchemyEndless"));
    }

    [Fact]
    public void LeavingTheHubOffersTheOrbPackageThatTheDrawsStartedAndNothingWithoutOne()
    {
        // A single offer, reached by ten orb draws, replaces the shipped list, so no other package
        // can appear on leaving.
        var tables = Tables.With(GameTables.Parse(("TimeStoreInfoData",
            "index,storeCode,type,goal,limitTime\n4,timestore4,gachaOrb,10,24")).TimeStoreInfoData);
        using var game = AtTheOrbs(tables, data => data.Goods.GachaOrbCoin = 10);
        game.Click("UIOrb/close");
        Assert.False(game.IsShown("UITimeStore"));

        game.Open(MainPanel.UIOrb);
        game.Click("orb_tabDraw");
        game.Click("gachaOrb/draw10");
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);
        game.Click("UISub_GachaDetail/close");
        // The tenth draw only records the offer. It waits until the hub is closed, and showing it
        // uses up the record.
        Assert.Equal("gachaOrb", Data.TimeStoreCode);
        Assert.False(game.IsShown("UITimeStore"));

        game.Click("UIOrb/close");
        Assert.True(game.IsShown("UITimeStore"));
        Assert.Equal("", Data.TimeStoreCode);
    }

    [Fact]
    public void AnOrbNotYetObtainedOffersItsEquipButtonAndSaysSo()
    {
        using var game = AtTheOrbs(_ => { }, "o_item20");
        game.Sounds.Clear();
        game.Click("equip_wear");
        game.WaitForText(Ui.Tr("equip_none"));
        Assert.Contains("에러음", game.Sounds);
        Assert.DoesNotContain(Data.OrbList, orb => orb.Own);
        // The refusal is made in the game: no request to change the orb is sent.
        Assert.Equal(0, game.Http.Count("ChangeOrb"));
    }

    /// <summary>
    /// Whole steps of 200 count: 999 still gives 4, and 1,000 gives 5.
    /// </summary>
    [Theory]
    [InlineData(199, 0)]
    [InlineData(200, 1)]
    [InlineData(999, 4)]
    [InlineData(1000, 5)]
    public void ATopOrbOpensASubStatEveryTwoHundredLevels(int level, int open) => Assert.Equal(open, OrbRules.OpenSubStats(level));

    /// <summary>
    /// Decodes the data field of the latest request with this log message and returns its keys.
    /// Last throws if none was sent, so a missing save fails the test.
    /// </summary>
    static string[] SentKeys(GameDriver game, string log) => [.. RequestData.Decode(
        game.Http.Requests.Last(request => request.LogMessage == log).Form[Api.Param.Data]!, NetworkManager.API.Cipher).Keys];

    [Fact]
    public void TappingTheOrbOnShowTellsNothing()
    {
        using var game = AtTheOrbs(data => (data.OrbList[2].Use, data.OrbList[7].Use) = (true, true), "o_item3");
        // Listening starts after the panel has opened on o_item3, so the event from that opening
        // is not counted.
        var heard = GearFixture.ListenToEquip(game);

        game.Click("o_item3");
        Assert.Empty(heard);
        game.Click("o_item8");
        Assert.Equal(["o_item8"], heard);
        Assert.Equal("o_item8", Assert.Single(Data.OrbList, orb => orb.Selected).Code);
    }

    static GameDriver AtTheOrbs(Action<DataManager> adjust, params string[] clicks) => AtTheOrbs(Tables, adjust, clicks);

    static GameDriver AtTheOrbs(GameTables tables, Action<DataManager> adjust, params string[] clicks)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            // The gate is strict, hence the + 1. It is read from the class's own Tables, so a set
            // passed in must keep the same OrbMenu row. The adjustment runs afterwards and may
            // override the stage.
            data.Account.maxstage = (int)Tables.CommonData.Value("contentLimit", "OrbMenu") + 1;
            adjust(data);
        }, new() { Tables = tables });
        game.Open(MainPanel.UIOrb, clicks);
        return game;
    }
}
