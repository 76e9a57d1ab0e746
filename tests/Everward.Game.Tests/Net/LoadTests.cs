/*
 * Checks what a start of the game makes of a stored account: missing rows are completed, a new day
 * or a long absence is applied, and outdated content is restarted. The fixture's constructor has
 * already done the first start, so a test edits the account or moves the clock and calls Load
 * again. Tests that act at the title call Login alone, which leaves the client logged in but
 * without its user data.
 */
using Everward.Game.Data;
using Everward.Game.Net.Operations;
using Everward.Model.Records;

namespace Everward.Game.Tests.Net;

public class LoadTests : NetFixture
{
    [Fact]
    public void ANewGuestUploadsOnceAndARestartTheSameDayUploadsNothing()
    {
        Assert.Equal(1, Game.Http.Count("DataInsert"));
        Assert.Equal("new", Stored.Item.attend!.type);
        var keys = Sent("DataInsert").Texts.Keys.ToList();
        // Intersect keeps the order of its first sequence, so this checks the order of the
        // uploaded keys, whatever the order of the second list.
        Assert.Equal(["costume", "gameInfo", "dungeon", "gachaItem", "gachaReward", "attend", "newbie_mission", "refreshdate"],
            keys.Intersect(["gameInfo", "costume", "gachaReward", "gachaItem", "dungeon", "newbie_mission", "attend", "refreshdate"]));
        Assert.Equal(2, Stored.Item.title!.Count);

        // Noon plus 11 hours is 23:00, still the same day.
        Game.Clock.Advance(TimeSpan.FromHours(11));
        Load();

        Assert.Equal(1, Game.Http.Count("DataInsert"));
    }

    [Theory]
    [InlineData(13.9, "new", 2)]
    [InlineData(14.01, "return", 1)]
    public void ALongAbsenceStartsTheReturnAttendance(double days, string board, int openDays)
    {
        Game.Clock.Advance(TimeSpan.FromDays(days));

        Load();

        Assert.Equal(board, Stored.Item.attend!.type);
        Assert.Equal(openDays, Stored.Item.attend.data.Count(day => day.isEnabled));
    }

    [Fact]
    public void RowsAddedToTheTablesAreCompletedAndOnlyTheyAreUploaded()
    {
        Game.Server.Accounts.Edit(Game.GuestId, account => account.Item.title = [new() { index = 1, use = true }]);

        Load();

        Assert.Equal(["title"], Sent("DataInsert").Texts.Keys);
        Assert.Equal([true, false], Stored.Item.title!.Select(title => title.use));
    }

    [Fact]
    public void ANewContentVersionRestartsItsContentOnce()
    {
        // Version 0 stands for an account that has not seen the current content.
        Data.GameInfoList.ForEach(info => info.version = 0);
        (Data.Goods.EventPassCoin, Data.EventPassList[0].IsFreeReceive, Item("PvPTicket").Count) = (40, true, 9);
        Data.DungeonList.ForEach(dungeon => dungeon.stage = 30);
        Sync();

        Load();

        Assert.Equal((0, false), (Stored.Money[MoneyType.EventPassCoin], Stored.Item.event_pass![0].isFreeReceive));
        Assert.Equal(5, Item("PvPTicket").Count);
        // DungeonBoss keeps stage 30; the event tower goes back to 1.
        Assert.Equal([30, 1], Stored.Item.dungeon!.Select(dungeon => dungeon.stage));

        // Coins earned after the restart must survive another load, which shows that the new
        // version was stored.
        Data.Goods.EventPassCoin = 3;
        Sync();
        Load();
        Assert.Equal(3, Data.Goods.EventPassCoin);
    }

    [Fact]
    public void ANicknameSavedAtTheTitleOnANewDayDoesNotCostThatDay()
    {
        Item("PvPTicket").Count = 0;
        Sync();
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Login();

        Await(done => API.SavedNickName("Ada", done));
        Await(API.LoadUserInfo);

        // The load itself applies the new day, so the tickets are filled and day 2 opens without a
        // reset request.
        Assert.Equal(0, Game.Http.Count("DataDayReset"));
        Assert.Equal(5, Item("PvPTicket").Count);
        Assert.Equal(2, Stored.Item.attend!.data.Count(day => day.isEnabled));
    }

    [Fact]
    public void ASyncBeforeTheLoadDoesNotWipeTheAccount()
    {
        Data.Goods.Dia = 500;
        Sync();
        Login();
        // Empty goods, as a client holds before its load; uploading them would replace the 500
        // dia.
        Data.Goods = new GameData.Goods();

        Await(done => API.SaveSystem(done, "ExitApp"));

        Assert.Equal(500, Stored.Money[MoneyType.Dia]);
    }
}
