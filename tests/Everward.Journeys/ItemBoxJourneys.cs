/*
 * Opens item boxes from the inventory and checks the stock left, the goods paid and the messages
 * sent to the inventory. AtTheBox signs in a new account with a chosen number of boxes and taps
 * the first cell, so each test starts with the box's panel open. The rewards come from tables made
 * for these tests, which keeps the expected sums simple. Several tests restart the game before
 * reading, so that the saved account is what counts.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class ItemBoxJourneys
{
    /// <summary>
    /// Fixed payouts of a single currency let the results be worked out by hand: a RuneBox pays 2
    /// dust and a RuneSelect 3,000,000. Static fields are initialized in the order they are
    /// written, so this one must stay above Tables, which reads it.
    /// </summary>
    static readonly GameTables Fixture = GameTables.Parse(
        ("RandomItemInfoData", """
            code,goodType,goodCode,goodCount,valueRate
            RuneBox,chasm_dust,chasm_dust,2,1
            RuneSelect,chasm_dust,chasm_dust,3000000,1
            GreedBox,chasm_dust,chasm_dust,1,1
            """));

    /// <summary>
    /// The shipped tables with the payouts above, and with the GreedBox given a type that the game
    /// does not know.
    /// </summary>
    static readonly GameTables Tables = GameTables.Shipped.With(
        Fixture.RandomItemInfoData,
        new ItemInfoData([.. GameTables.Shipped.ItemInfoData.Select(row =>
            row.code == "GreedBox" ? row with { itemType = "Unheard" } : row)]));

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void AutomaticOpeningLeavesTheLastBatch()
    {
        using var game = AtTheBox("RuneBox", 2500);
        game.Click("box_auto");
        game.Click("box_open");
        game.Seconds(4);

        // Boxes are opened 1000 at a time, so 2500 make two saves, leave 500 and pay 2000 * 2 =
        // 4000 dust.
        Assert.Equal(2, game.Http.Count("SaveGachaItem"));
        game.Restart();
        Assert.Equal((500, 4000), (Stock("RuneBox"), Data.Goods.ChasmDust));
    }

    [Fact]
    public void AReplyAfterAnotherBoxWasChosenOpensNothing()
    {
        using var game = AtTheBox("RuneBox", 5000, data => data.GachaItemList.First(box => box.Code == "GoldBox").Count = 5000);
        var runtime = game.Runtime;
        // Chooses the other box while the save is on its way, by posting the change to the game's
        // own tasks before the request is sent on. The batch under way still counts, 5000 - 1000 =
        // 4000, but the reply may neither go on with the RuneBox nor touch the GoldBox.
        game.Http.Intercept = (request, send) =>
        {
            if (request.LogMessage == "SaveGachaItem")
                runtime.Tasks.Post(() => UIControlManager.Instance.ShowGachaItemInfo("Offline", "GoldBox"));
            return send();
        };
        game.Click("box_auto");
        game.Click("box_open");
        game.Seconds(3);
        Assert.Equal((4000, 5000), (Stock("RuneBox"), Stock("GoldBox")));
    }

    [Fact]
    public void AFailedSaveEndsAutomaticOpening()
    {
        using var game = AtTheBox("RuneBox", 5000);
        game.Click("box_auto");
        // Broken before the first opening, so the first batch is still taken and paid, 1000 * 2 =
        // 2000 dust, and no second one follows.
        game.Http.Break(Api.Url.UserProc);
        game.Click("box_open");
        game.Seconds(3);
        Assert.Equal((4000, 2000), (Stock("RuneBox"), Data.Goods.ChasmDust));
    }

    [Fact]
    public void AChoiceBoxNeedsATapAndPaysBeyondThirtyTwoBits()
    {
        using var game = AtTheBox("RuneSelect", 1000);
        // Holding the item is not a tap and chooses nothing, so opening asks for a choice.
        game.Hold("UIGachaItemInfo/item0", 0.5);
        game.Click("box_open");
        game.WaitForText(Ui.Tr("select_item"));

        game.Seconds(1);
        game.Click("UIGachaItemInfo/item0");
        game.Click("box_open");
        Assert.False(game.IsShown("UIGachaItemInfo"));
        game.Restart();
        // 1000 boxes of 3,000,000 make 3e9, above the 2,147,483,647 that a signed 32-bit number
        // can hold.
        Assert.Equal((0, 3e9), (Stock("RuneSelect"), Data.Goods.ChasmDust));
    }

    [Fact]
    public void AnHourglassPaysTheBestStagesIncome()
    {
        using var game = AtTheBox("SkillStoneBox", 3, data => data.Account.maxstage = 300);
        var minutes = 2 * Tables.ItemInfoData.GetByCode("SkillStoneBox")!.timeCount;
        // Worked out before the opening, while the balance is still the old one. The minus button
        // lowers the amount from 3 to 2, hence the two boxes' minutes and the one box left.
        var expected = Data.Goods.SkillStone + Math.Round(Tables.OfflineInfoData.GetOfflineInfo(300)!.skill_stone * minutes);
        game.Click("minus");
        game.Click("box_open");
        game.Restart();
        Assert.Equal((1, expected), (Stock("SkillStoneBox"), Data.Goods.SkillStone));
    }

    [Fact]
    public void ABoxOfAnUnknownTypeStaysShut()
    {
        using var game = AtTheBox("GreedBox", 5);
        game.Click("UIGachaItemInfo/item0");
        game.Click("box_open");
        game.WaitForText(Ui.Tr("box_cannotOpen"));
        Assert.Equal((5, 0), (Stock("GreedBox"), Data.Goods.ChasmDust));
    }

    [Fact]
    public void EachOpeningTellsTheInventoryWhetherBoxesAreLeft()
    {
        using var game = AtTheBox("RuneBox", 10);
        // Listening starts after AtTheBox, so its own tap is not in the list. The list goes on
        // growing, which is why the later assertion repeats the first message.
        var heard = GearFixture.ListenToEquip(game);

        // Lowers the amount from 10 to 9, so that the first opening leaves one box and the second
        // takes the last.
        game.Click("minus");
        game.Click("box_open");
        game.Seconds(1.5);
        Assert.Equal(["gachaItem"], heard);
        Assert.True(game.IsShown("UIGachaItemInfo"));

        game.Click("box_open");
        game.Seconds(1.5);
        Assert.Equal(["gachaItem", "refresh"], heard);
        Assert.False(game.IsShown("UIGachaItemInfo"));
        Assert.DoesNotContain(Data.GachaItemList, box => box.Selected);
    }

    [Fact]
    public void EachTapOnABoxTellsTheInventory()
    {
        using var game = AtTheBox("RuneBox", 10);
        var heard = GearFixture.ListenToEquip(game);

        // AtTheBox has already chosen this box, so the first tap closes its panel and the second
        // opens it again.
        game.Click("UIInventory/item0");
        Assert.False(game.IsShown("UIGachaItemInfo"));
        game.Click("UIInventory/item0");
        Assert.True(game.IsShown("UIGachaItemInfo"));
        Assert.Equal(["gachaItem", "gachaItem"], heard);
    }

    static double Stock(string code) => Data.GachaItemList.First(box => box.Code == code).Count;

    [Fact]
    public void TheBagCountsItsBoxesInPlainDigits()
    {
        using var game = AtTheBox("RuneBox", 1500);
        Assert.Equal("1500", game.Find<ItemCell>("UIInventory/item0").Count);
    }

    /// <summary>
    /// Sets the stock before the game starts and runs adjust after it, so adjust has the last word.
    /// The box under test must be the first in the bag, because item0 is what gets tapped. The
    /// caller owns the returned driver and disposes it.
    /// </summary>
    static GameDriver AtTheBox(string code, int count, Action<DataManager>? adjust = null)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.GachaItemList.First(box => box.Code == code).Count = count;
            adjust?.Invoke(data);
        }, new() { Tables = Tables });
        game.Open(MainPanel.UIInventory);
        game.Click("equip_boxes");
        game.Click("UIInventory/item0");
        return game;
    }
}
