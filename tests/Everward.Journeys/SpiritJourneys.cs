/*
 * Follows spirits from the void node that frees them, through levelling, awakening, wearing and
 * dice, to the daily dispatch. Spirit journeys build on AtSpiritNode, which strips the player of
 * spirits and stops one level short of the freeing node, and each then adds what it needs.
 * Dispatch journeys use a late player and move the shared clock of game and server with
 * SetServerTime. Results are read from the rules classes and the DataManager singleton, and often
 * again after a restart. Heard narrows the sound log to menu sounds, so that a fight running
 * behind the panels can't disturb the sound checks.
 */
using System.Globalization;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Dispatch;
using Everward.Game.Features.Loadouts.Spirits;
using Everward.Game.Features.Loadouts.Void;
using Everward.Game.Net;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Journeys;

public class SpiritJourneys
{
    /// <summary>The void node that frees the first spirit, and the three before it.</summary>
    const int SpiritNode = 14;

    static DataManager Data => DataManager.Instance;

    /// <summary>The sounds of the menus, without the fight's.</summary>
    static readonly string[] MenuSounds = [Sfx.Click, Sfx.Error, Sfx.Gain, SpiritActions.UpgradeSound, "돌파음", "장비장착음"];

    static DBData.Spirit Spirit(string code) => SpiritRules.Of(code)!;

    /// <summary>
    /// Takes the length of the sound log noted before an action and keeps the menu sounds that
    /// follow, in order and with repeats. A sound played twice therefore fails a comparison with a
    /// list of one.
    /// </summary>
    static string[] Heard(GameDriver game, int since) => [.. game.Sounds.Skip(since).Where(MenuSounds.Contains)];

    /// <summary>A player who owns none of the spirits, with the nodes before the first spirit's maxed and that one a level short.</summary>
    static GameDriver AtSpiritNode(Action<DataManager>? adjust = null) => GameDriver.SignedIn(Career.Mid, data =>
    {
        // Freed spirits from the mid career are taken back, and the preset pages are cleared with
        // them so that no page still names a spirit the player doesn't own.
        foreach (var spirit in data.SpiritList) (spirit.use, spirit.level) = (false, 0);
        foreach (var page in data.PresetData.page) page.Spirit = "";
        // Nodes below 14 are filled and the others emptied. Node 14 is set just after this loop,
        // which would otherwise put it back to 0.
        foreach (var row in VoidRules.Rows) VoidRules.Record(row.index)!.level = row.index < SpiritNode ? row.maxLv : 0;
        VoidRules.Record(SpiritNode)!.level = VoidRules.Row(SpiritNode)!.maxLv - 1;
        SpiritRules.Of(SpiritRules.Awakening)!.level = 0;
        data.Goods.VoidStone = 100;
        // Runs last, so a journey can fill node 14, empty an earlier node or hand out spirits over
        // this starting state.
        adjust?.Invoke(data);
    });

    [Fact]
    public void MaxingASpiritNodeFreesASpiritThatThenFightsAndAllOfItOutlivesARestart()
    {
        using var game = AtSpiritNode();
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        game.WaitForText(Ui.Tr("empty_spirit"));

        game.Click($"void{SpiritNode}");
        game.Click("levelup");
        // The node was one level short, so one press fills it and takes the cost from the 100
        // stones once.
        Assert.Equal(100 - VoidRules.Row(SpiritNode)!.cost, Data.Goods.VoidStone);
        var heard = game.Sounds.Count;
        // Filling the node isn't enough: the spirit is freed by this claim, which must make no
        // menu sound.
        game.Click($"void{SpiritNode}/claim");
        Assert.True(Spirit("sp_item1").use);
        Assert.Empty(Heard(game, heard));

        game.Click("void_tabSpirits");
        game.Click("SpiritOwnBtn");
        game.Seconds(1);
        // Ownership, the page's choice and the pet in the field are separate states. The second of
        // waiting lets the pet follow the choice before it is checked.
        Assert.Equal("sp_item1", SpiritRules.StagePage.Spirit);
        Assert.StartsWith("sp_item1", GameManager.Instance.Pet!.OwnSpirit, StringComparison.Ordinal);

        game.Restart();
        Assert.Equal(VoidRules.Row(SpiritNode)!.maxLv, VoidRules.Record(SpiritNode)!.level);
        Assert.True(Spirit("sp_item1").use);
        Assert.Equal("sp_item1", SpiritRules.StagePage.Spirit);
        game.Seconds(1);
        Assert.StartsWith("sp_item1", GameManager.Instance.Pet!.OwnSpirit, StringComparison.Ordinal);

        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        // The button works as a switch. The spirit is already chosen, so this press takes it off
        // and the pet disappears.
        game.Click("SpiritOwnBtn");
        game.Seconds(1);
        Assert.Equal("", SpiritRules.StagePage.Spirit);
        Assert.False(GameManager.Instance.Pet!.Visible);
    }

    [Fact]
    public void FromTheLastAwakeningsSpareCoinsArePaidBackInDiamonds()
    {
        using var game = AtSpiritNode(data =>
        {
            Spirit("sp_item1").use = true;
            // One awakening below the threshold the payback must stay hidden although there are
            // coins. Raising the level while the panel is open then brings the button up.
            SpiritRules.Of(SpiritRules.Awakening)!.level = SpiritRules.PaybackAwakening - 1;
            data.Goods.SpiritCoin = 10;
        });
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        Assert.False(game.IsShown("PaybackBtn"));

        SpiritRules.Of(SpiritRules.Awakening)!.level = SpiritRules.PaybackAwakening;
        game.Click("PaybackBtn");
        game.Click("PopupSystem/OK");
        game.Seconds(1);
        Assert.Equal((0, dia + 10 * SpiritRules.DiaPerCoin), (Data.Goods.SpiritCoin, Data.Goods.Dia));
        Assert.False(game.IsShown("PaybackBtn"));

        game.Restart();
        // The literal pins the rate as well: 10 coins must bring 2,500 diamonds, or 250 each,
        // whatever the constant used above says.
        Assert.Equal((0, dia + 2_500), (Data.Goods.SpiritCoin, Data.Goods.Dia));
    }

    [Fact]
    public void AHeldButtonClimbsANodeToItsTopAndSavesOnce()
    {
        // Node 16 opens once node 14 is full, even with node 15 still at 0, so the journey fills
        // 14 and nothing after it.
        const int Open = 16;
        using var game = AtSpiritNode(data =>
        {
            VoidRules.Record(SpiritNode)!.level = VoidRules.Row(SpiritNode)!.maxLv;
            data.Goods.VoidStone = 1_000;
        });
        var row = VoidRules.Row(Open)!;
        game.Open(MainPanel.UIVoid);
        game.Click($"void{Open}");
        // A hold of 0.3 seconds still counts as a single press, so the level is 1 and the climb
        // has not begun.
        game.Hold("levelup", 0.3);
        Assert.Equal(1, VoidRules.Record(Open)!.level);

        // Time for the delay before repeating plus 0.05 seconds a level: a node of 10 levels would
        // be held for 1.1 seconds.
        game.Hold("levelup", 0.6 + 0.05 * row.maxLv);
        Assert.Equal(row.maxLv, VoidRules.Record(Open)!.level);
        Assert.Equal(1_000 - row.cost * row.maxLv, Data.Goods.VoidStone);
        // No request may go out while the levels climb. The one save follows within about a second
        // of the release.
        Assert.Equal(0, game.Http.Count("SaveVoidLevelUp"));
        game.Seconds(1.1);
        Assert.Equal(1, game.Http.Count("SaveVoidLevelUp"));
    }

    [Fact]
    public void ALockedNodeRefusesAndTheFirstOwnedSpiritIsTheOneGrown()
    {
        using var game = AtSpiritNode(data =>
        {
            // An unfilled node 12 is enough to lock node 14, although 14 itself has levels.
            VoidRules.Record(12)!.level = 0;
            Spirit("sp_item2").use = true;
            data.Goods.SpiritCoin = 1_000;
        });
        game.Open(MainPanel.UIVoid);
        game.Click($"void{SpiritNode}");
        Assert.False(game.IsShown("levelup"));
        Assert.True(game.IsShown("BeforeUpgradePanel"));

        game.Click("void_tabSpirits");
        // The player owns the second spirit but not the first, so the panel must choose sp_item2
        // by itself. The press that follows then raises it and leaves sp_item1 at 0.
        Assert.Equal("sp_item2", game.Find<UIPopup_Spirit>("UIPopup_Spirit").Selected);
        game.Click("levelup");
        Assert.Equal((0, 1), (Spirit("sp_item1").level, Spirit("sp_item2").level));
        // Choosing a spirit that isn't owned gives the message and must leave the selection where
        // it was.
        game.Click("sp_item1");
        game.WaitForText(Ui.Tr("empty_spirit"));
        Assert.Equal("sp_item2", game.Find<UIPopup_Spirit>("UIPopup_Spirit").Selected);
    }

    [Fact]
    public void LevelsStopAtTheCapUntilTheAwakeningRaisesIt()
    {
        using var game = AtSpiritNode(data =>
        {
            foreach (var code in SpiritRules.Codes) Spirit(code).use = true;
            // One level under the cap while the other spirits stand at 0. The awakening is
            // therefore refused at first and allowed after a single press.
            Spirit("sp_item1").level = SpiritRules.MaxLevel - 1;
            data.Goods.SpiritCoin = 10_000;
        });
        var cap = SpiritRules.MaxLevel;
        // The first awakening asks for as many levels as the cap allows, so one spirit at the cap
        // meets it without help from the others.
        Assert.Equal(cap, SpiritRules.AwakenRow(0)!.sumLv);
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        game.Click("AwakenBtn");
        Assert.True(game.IsShown("AwakenWarningObj") && !game.IsShown("awaken"));
        game.Click("AwakenPannel/close");

        game.Click("levelup");
        Assert.Equal(cap, Spirit("sp_item1").level);
        Assert.False(game.IsShown("levelup"));
        game.Click("AwakenBtn");
        game.Click("awaken");
        Assert.Equal(1, SpiritRules.AwakenLevel);
        Assert.True(SpiritRules.MaxLevel > cap);
        game.Seconds(1);

        game.Restart();
        Assert.Equal((1, cap), (SpiritRules.AwakenLevel, Spirit("sp_item1").level));
        // From 10,000 coins one level and one awakening are paid, nothing else.
        Assert.Equal(10_000 - SpiritRules.Row("sp_item1")!.upgradeCost - SpiritRules.AwakenRow(0)!.cost,
            Data.Goods.SpiritCoin);
    }

    [Fact]
    public void TheFightingSpiritIsWornAsTheSpiritSkinToTheWearingSoundAloneAndAnAwakeningMakesNone()
    {
        using var game = AtSpiritNode(data =>
        {
            foreach (var code in SpiritRules.Codes) Spirit(code).use = true;
            // Level and coins are exactly what the first awakening asks for, so it can be bought
            // at the end without any levelling, whose sound would confuse the check.
            Spirit("sp_item1").level = SpiritRules.AwakenRow(0)!.sumLv;
            data.Goods.SpiritCoin = SpiritRules.AwakenRow(0)!.cost;
        });
        // Looks the record up at each call because a restart reloads the list. Single also fails
        // if the spirit part has no entry or more than one.
        static GameData.UseSkin Worn() => Data.UseSkinList.Single(worn => worn.part == "spirit");
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        var heard = game.Sounds.Count;
        game.Click("SpiritOwnBtn");
        // Exactly one wearing sound is allowed, with no button click beside it. The choice must
        // reach the costume record in the same press.
        Assert.Equal(["장비장착음"], Heard(game, heard));
        Assert.Equal((true, "sp_item1"), (Worn().is_costume, Worn().skin_name));
        game.Seconds(1);

        game.Restart();
        Assert.Equal((true, "sp_item1"), (Worn().is_costume, Worn().skin_name));
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        game.Click("SpiritOwnBtn");
        Assert.Equal((false, ""), (Worn().is_costume, Worn().skin_name));

        game.Click("AwakenBtn");
        // Noted after the panel has opened, so that only the awakening press is judged.
        heard = game.Sounds.Count;
        game.Click("awaken");
        Assert.Equal(1, SpiritRules.AwakenLevel);
        Assert.Empty(Heard(game, heard));
    }

    [Fact]
    public void TheDispatchsButtonsMakeNoClickAndItsClaimSoundsOnlyAsItsGoodsArrive()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        var now = GameUtil.GetDateTimeFormat(Data.sTime);
        game.Open(MainPanel.UISpiritPatch);
        var heard = game.Sounds.Count;
        game.Click("StartButton");
        game.Step(2);
        Assert.Equal(DispatchState.Running, DispatchRules.State);
        Assert.Empty(Heard(game, heard));

        // A dispatch ends at the next midnight of server time, so the clock is moved to the start
        // of the following day to make the reward claimable.
        SetServerTime(game, now.Date.AddDays(1));
        heard = game.Sounds.Count;
        game.Click("RewardButton");
        game.Step(2);
        Assert.Equal(DispatchState.Idle, DispatchRules.State);
        // The gain sound must come once and without a click, after the two steps in which the
        // goods arrive.
        Assert.Equal([Sfx.Gain], Heard(game, heard));
    }

    [Fact]
    public void ADispatchStartedAt2359ComesHomeAtMidnightWithItsRewards()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        var now = GameUtil.GetDateTimeFormat(Data.sTime);
        // A minute before midnight, a dispatch still ends at that midnight rather than a full day
        // later.
        SetServerTime(game, now.Date.AddHours(23).AddMinutes(59));

        game.Open(MainPanel.UISpiritPatch);
        Assert.True(RedDotManager.Instance.AreRedDotsActive(RedDots.SpiritPatch));
        game.Click("StartButton");
        game.Step();
        Assert.False(RedDotManager.Instance.AreRedDotsActive(RedDots.SpiritPatch));
        Assert.Equal(DispatchState.Running, DispatchRules.State);
        // While a dispatch runs, goodsType holds its return time as text, here the start of the
        // next day. Claiming empties it again, as the check after the restart shows.
        Assert.Equal(now.Date.AddDays(1), GameUtil.GetDateTimeFormat(DispatchRules.Record!.goodsType));
        Assert.True(game.IsShown("TimeText") && !game.IsShown("RewardButton"));
        // With one minute left the panel uses the fixed short text. Eleven minutes, from 23:49 to
        // midnight, are written out as a number.
        Assert.Equal(Ui.Tr("time_10minformat"), UIPopup_SpiritPatch.SetTime());
        // Only the game's copy of the time is written here, to test the label. The clock itself
        // stays near 23:59.
        Data.sTime = now.Date.AddHours(23).AddMinutes(49).ToString(DispatchRules.DateFormat, CultureInfo.InvariantCulture);
        Assert.Equal(Ui.Tr("time_minformat", 11), UIPopup_SpiritPatch.SetTime());

        // Goods, experience and the reward list are read before the claim, since the claim changes
        // the record they are compared with.
        var (dice, cubes, exp) = (Data.Goods.SpiritdiceCoin, Data.Goods.Cube, DispatchRules.Record.exp);
        var rewards = DispatchRules.Rewards();
        // The step is measured from the 23:49 written above, so the clock moves on by 11 minutes
        // and ends some ten minutes past midnight. The dispatch is due either way.
        SetServerTime(game, now.Date.AddDays(1));
        game.Click("RewardButton");
        game.Step();
        Assert.Equal(8, rewards.Count);
        Assert.Equal(DispatchState.Idle, DispatchRules.State);
        // Several reward lines may carry the same code, so their amounts are summed before the
        // comparison.
        Assert.Equal(dice + rewards.Where(line => line.code == "spiritdice_coin")
            .Sum(line => line.Amount()), Data.Goods.SpiritdiceCoin);

        game.Restart();
        Assert.Equal(("", exp + 1), (DispatchRules.Record!.goodsType, DispatchRules.Record.exp));
        Assert.True(Data.Goods.Cube > cubes);
    }

    [Fact]
    public void ARollPastTheCapStopsThereAndABoostWantsItsCoins()
    {
        using var game = AtSpiritNode(data =>
        {
            Spirit("sp_item1").use = true;
            // Five levels below the cap, while the roll checked below is at least 12, so the
            // result must overshoot and be cut off.
            Spirit("sp_item1").skilllevel = SpiritRules.DiceRow("sp_item1")!.maxLv - 5;
            (data.Goods.SpiritdiceCoin, data.Goods.SpiritCoin) = (10, 0);
        });
        var row = SpiritRules.DiceRow("sp_item1")!;
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        game.Click("spirit_tabDice");
        // Ticks the boost, which costs spirit coins the player doesn't have. The roll must be
        // refused whole, with neither levels gained nor dice coins spent.
        game.Click("SpiritCoinBaseCheckObj");
        game.Click("dice");
        Assert.Equal((row.maxLv - 5, 10.0), (Spirit("sp_item1").skilllevel, Data.Goods.SpiritdiceCoin));

        game.Click("SpiritCoinBaseCheckObj");
        game.Click("dice");
        // The level stops at the cap though the roll was higher, and the full price of a roll is
        // still taken.
        Assert.Equal((row.maxLv, 10 - row.upgradeCost), (Spirit("sp_item1").skilllevel, Data.Goods.SpiritdiceCoin));
        // Accepts 12 to 20. The text shows the number rolled, not the five levels that were used.
        Assert.Matches(@"^(1[2-9]|20)$", game.TextOf("DiceResultText"));
        Assert.True(game.IsShown("DiceMaxObj") && !game.IsShown("dice"));
        game.Seconds(1.1);

        game.Restart();
        Assert.Equal(row.maxLv, Spirit("sp_item1").skilllevel);
    }

    /// <summary>Moves the clock of game and server so that the next reply says this server time.</summary>
    static void SetServerTime(GameDriver game, DateTime at)
    {
        // Advances by the distance from the last server time the game knows, so a value written to
        // sTime by hand changes how far the clock moves.
        game.Clock.Advance(at - GameUtil.GetDateTimeFormat(Data.sTime));
        // The game learns the new time from a reply, so it has to be asked for, and the two steps
        // let the answer arrive.
        NetworkManager.API.LoadTime(null);
        game.Step(2);
    }

    [Fact]
    public void TheAwakeningPanelOpensSilentlyAndChoosingAnotherSpiritSavesTheLastOnesLevelsASecondLater()
    {
        using var game = AtSpiritNode(data =>
        {
            foreach (var spirit in data.SpiritList) spirit.use = true;
            data.Goods.SpiritCoin = 1e9;
        });
        game.Open(MainPanel.UIVoid);
        game.Click("void_tabSpirits");
        var heard = game.Sounds.Count;
        game.Click("AwakenBtn");
        Assert.True(game.IsShown("awaken") || game.IsShown("AwakenWarningObj"));
        Assert.Empty(Heard(game, heard));
        game.Back();

        var saves = game.Http.Count("SaveSpiritAbility");
        game.Click("levelup");
        // The delay is measured from choosing the other spirit, not from the level press, so the
        // instant is noted just before that click.
        var chosen = game.Clock.GetUtcNow();
        game.Click("sp_item2");
        game.WaitUntil(() => game.Http.Count("SaveSpiritAbility") > saves);
        // The save must wait at least a second but come soon after it. The extra 0.3 leaves room
        // for the steps in which the request goes out.
        Assert.InRange((game.Clock.GetUtcNow() - chosen).TotalSeconds, 1, 1.3);
        game.Seconds(1);
        // Another second shows that the change of spirit and the waiting level make one save, not
        // two.
        Assert.Equal(saves + 1, game.Http.Count("SaveSpiritAbility"));
    }
}
