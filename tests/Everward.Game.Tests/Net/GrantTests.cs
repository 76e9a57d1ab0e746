/*
 * Checks what API.AddItems does to the held data and what its result reports for display and for
 * the following save. Granting changes the client's data at once; a request such as ReceviePost
 * then stores it, and a refusal has to undo it. The tests therefore look at the held data right
 * after a grant, and at the stored account or a Snapshot once a request has ended.
 */
using Everward.Game.Net.Operations;
using Everward.Model.Records;

namespace Everward.Game.Tests.Net;

public class GrantTests : NetFixture
{
    [Fact]
    public void LinesOfOneCodeMergeForDisplayAndTheCallersOwnStayAsTheyAre()
    {
        DBData.GoodsItem[] lines =
        [
            DBData.GoodsItem.Of(MoneyType.Gold, 1.5),
            DBData.GoodsItem.Of(MoneyType.Gold, 2),
            DBData.GoodsItem.Of("gachaItem", "Box", 1.5),
            DBData.GoodsItem.Of("etc", "shown only", 1),
        ];

        var check = API.AddItems(new(), lines);

        // The gold lines add up to 1.5 + 2 = 3.5, but a Box is counted in whole pieces and its
        // count of 1.5 grants none, though the line still shows.
        Assert.Equal((3.5, 0), (Data.Goods.Gold, Item("Box").Count));
        Assert.Equal(["3.5", "1.5", "1"], check.item.Select(line => line.count));
        Assert.Equal("1.5", lines[0].count);
    }

    [Fact]
    public void AWeaponsFirstCopyUnlocksEverySkinOfItsLook()
    {
        var check = Grant(("equip", "w_2", 3));

        Assert.True(check is { isWeapon: true, isCostume: true, isGoods: false });
        Assert.True(Data.WeaponList[1] is { Use: true, Count: 3 });
        // w_2 and w_2b share the skin code blade, so both open, while w_3 has axe and stays shut.
        Assert.Equal([true, true, false], Data.CostumeList.Select(costume => costume.Use));
        Assert.False(Grant(("equip", "w_2", 2)).isCostume);
    }

    /// <summary>Lines from the server may come without a field.</summary>
    [Theory]
    [InlineData("nametag", null, "3", 0)]
    [InlineData("equip", null, "1", 0)]
    [InlineData(null, "gold", "1", 0)]
    [InlineData("gold", "gold", null, 0)]
    [InlineData("gold", null, "2", 2)]
    public void ALineThatLacksAFieldGrantsWhatItCanAndStillShows(string? type, string? code, string? count, double gold)
    {
        var check = API.AddItems(new(), [new DBData.GoodsItem { type = type!, code = code!, count = count! }]);

        Assert.Single(check.item);
        Assert.Equal(gold, Data.Goods.Gold);
    }

    [Fact]
    public void ABoughtPassPutsANewListOfTheSameTiersInTheHolder()
    {
        var (bought, other) = (Data.StagePassList, Data.LevelPassList);

        Grant(("pass", "stage1", 1));
        Grant(("pass", "level1", 0));

        // The list object must change while its tiers compare equal, so code that holds the old
        // list does not see the new one.
        Assert.NotSame(bought, Data.StagePassList);
        Assert.Equal(bought, Data.StagePassList);
        Assert.True(Data.StagePassList[0].IsPassBuy);
        Assert.Same(other, Data.LevelPassList);
    }

    [Fact]
    public void ASecondClaimOfAMailIsTakenBackWhole()
    {
        var mail = Game.Server.Accounts.SendMail(Game.GuestId, "Gift", DBData.GoodsItem.Of(MoneyType.Dia, 10)).ToString();
        Await(done => API.ReceviePost(done, mail, Grant(("dia", "dia", 10))));
        // Taken after the first claim, so its 10 dia belong to the state that must come back.
        var before = Snapshot();

        var again = Grant(
            ("dia", "dia", 10), ("dia", "dia", 5), ("equip", "w_1", 1), ("equip", "w_2", 1), ("spirit", "sp_item1", 1),
            ("pass", "stage1", 1), ("gachaItem", "Box", 2));
        // Proves that the second grant took effect; otherwise the equal snapshots below would show
        // nothing.
        Assert.True(Data.StagePassList[0].IsPassBuy && Data.SpiritList[0].use);
        // Raised by hand, so that the check at the end shows the failure path lowering it.
        Data.isNetworkPost = true;
        AwaitFailure(done => API.ReceviePost(done, mail, again));

        Assert.Equal(before, Snapshot());
        Assert.False(Data.isNetworkPost);
    }

    [Fact]
    public void AMailOfNothingButTheAdvertisementRemovalIsStillClaimed()
    {
        var mail = Game.Server.Accounts.SendMail(Game.GuestId, "Gift", DBData.GoodsItem.Of("ad_free", "ad_free", 1)).ToString();

        Await(done => API.ReceviePost(done, mail, Grant(("ad_free", "ad_free", 1))));

        Assert.True(Stored.Player.AdsRemoved);
        Await(done => API.LoadPost(box => done(box.data.TrueForAll(letter => letter.idx != mail))));
    }

    /// <summary>
    /// Text is compared because the held objects are changed in place; a kept reference would equal
    /// itself.
    /// </summary>
    static string[] Snapshot() =>
        [RecordJson.Write(Data.Goods.ToWire()), .. Everward.Game.Data.RecordKinds.All.Select(kind => kind.ToJson())];
}
