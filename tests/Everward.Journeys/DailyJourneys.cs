/*
 * Checks the attendance rewards and the mailbox: what a claim pays, what it sounds like, and what
 * is left after a refusal or a restart. Mails are sent straight to the server's accounts, then
 * claimed through the screens, and the goods in DataManager are compared. A second of game time
 * follows most claims, so that the request is answered before anything is read. The last journey
 * calls PostRules directly on made-up mails.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.Mail;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Journeys;

public class DailyJourneys
{
    /// <summary>
    /// Follows the current instance, so the same expression is right before and after a restart.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void TheFirstDayIsPaidAtOnceAndTheSecondOnTheNextDay()
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 5);
        Assert.Equal("new", Data.AttendData.type);
        var tickets = Data.Goods.GachaWeaponCoin;
        game.Open(MainPanel.UIDay);
        // The second day is not due yet, so pressing it only opens a tooltip, which has to be
        // closed before the first day can be pressed.
        game.Click("day2");
        game.Click("PopupToolTip/close");
        game.Click("day1");
        game.Seconds(1);
        Assert.Equal(tickets + 60, Data.Goods.GachaWeaponCoin);

        game.Restart(TimeSpan.FromDays(1));
        // A day away brings up the offline popup, which covers the screen until it is confirmed.
        game.Click("UIOffLine/default_ok");
        Assert.Equal([true, false], Data.AttendData.data.Take(2).Select(day => day.isReceive));
        game.Open(MainPanel.UIDay);
        game.Click("day2");
        game.Seconds(1);
        Assert.Equal(2, Data.AttendData.data.Count(day => day.isReceive));
        // The second day pays another currency: the weapon tickets stay at 60 more than at the
        // start and the skill tickets come to 100.
        Assert.Equal(tickets + 60, Data.Goods.GachaWeaponCoin);
        Assert.Equal(100, Data.Goods.GachaSkillCoin);
    }

    /// <summary>A claim has no click: it sounds the chime of what it brought, or the error of its refusal.</summary>
    [Theory]
    [InlineData(MainPanel.UIMail, "AllRecevieBtn", false, false, "에러음")]
    [InlineData(MainPanel.UIMail, "AllRecevieBtn", true, false, "획득음")]
    [InlineData(MainPanel.UIMail, "mail0/claim", true, false, "획득음")]
    [InlineData(MainPanel.UIDay, "day1", false, false, "획득음")]
    [InlineData(MainPanel.UIDay, "day1", false, true, "에러음")]
    [InlineData(MainPanel.UIDay, "tab0", false, false, "버튼클릭음")]
    public void AClaimOfADayOrAMailSoundsOnlyWhatItDid(MainPanel panel, string button, bool hasMail, bool isBusy, string heard)
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 5);
        if (hasMail) game.Server.Accounts.SendMail(game.GuestId, "Gift", DBData.GoodsItem.Of(MoneyType.RelicsCoin, 1));
        game.Open(panel);
        game.Seconds(1);
        // Stands in for a request still under way; while it is set, a claim is refused with the
        // error sound.
        Data.isNetworkConnect = isBusy;
        game.Sounds.Clear();
        game.Click(button);
        game.Seconds(1);

        // The sounds are joined into one string, so a click heard together with the chime would
        // give two names and fail.
        Assert.Equal(heard, string.Join(",", game.Sounds.Where(sound => sound is "버튼클릭음" or "에러음" or "획득음")));
    }

    [Fact]
    public void ThreeMailsAreClaimedOnceWithOnePress()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var mail = game.Server.Accounts;
        // Each subset of 1, 2 and 4 has its own sum, so 7 means that every mail was paid once; a
        // lost second mail, for example, would give 5.
        foreach (var amount in new[] { 1, 2, 4 }) mail.SendMail(game.GuestId, "Gift", DBData.GoodsItem.Of(MoneyType.RelicsCoin, amount));
        game.Open(MainPanel.UIMail);
        game.Seconds(1);
        game.Click("AllRecevieBtn");
        game.Seconds(1);
        Assert.Equal(7, Data.Goods.RelicsCoin);

        game.Seconds(2);
        // The mailbox is empty by now, so this press may only bring the notice; the total is read
        // again after the restart.
        game.Click("AllRecevieBtn");
        game.WaitForText(Ui.Tr("post_empty"));
        game.Restart();
        Assert.Equal(7, Data.Goods.RelicsCoin);
        game.Open(MainPanel.UIMail);
        game.Seconds(1);
        Assert.True(game.Shows(Ui.Tr("post_none")));
    }

    [Fact]
    public void ARefusedClaimTakesBackNoMoreThanItGaveAndLeavesTheMailboxWorking()
    {
        using var game = GameDriver.SignedIn(Career.New);
        // One mail with a currency and an entitlement, because a refusal has to take back both
        // kinds.
        game.Server.Accounts.SendMail(game.GuestId, "Gift",
            DBData.GoodsItem.Of(MoneyType.RelicsCoin, 3), DBData.GoodsItem.Of("ad_free", "ad_free", 1));
        game.Open(MainPanel.UIMail);
        game.Seconds(1);
        game.Refuse(request => request.LogMessage == "ReceviePost");
        game.Click("mail0/claim");
        game.Seconds(1);
        game.Click("PopupSystem/OK");
        // Both busy flags must be down again, otherwise the later claims in this journey could not
        // start.
        Assert.False(Data.isNetworkPost || Data.isNetworkConnect);
        Assert.Equal(("N", 0), (Data.Account.ad_block, Data.Goods.RelicsCoin));

        game.Http.Intercept = null;
        game.Seconds(2);
        // The refused mail is still there and can be claimed again, this time with both goods
        // kept.
        game.Click("mail0/claim");
        game.Seconds(1);
        Assert.Equal(("Y", 3), (Data.Account.ad_block, Data.Goods.RelicsCoin));
        Assert.True(game.Shows(Ui.Tr("post_none")));

        // The entitlement is already held here, and a mail that brings it again must still be
        // claimable and leave the list.
        game.Server.Accounts.SendMail(game.GuestId, "Gift", DBData.GoodsItem.Of("ad_free", "ad_free", 1));
        game.Click("close");
        game.Open(MainPanel.UIMail);
        game.Seconds(1);
        game.Click("mail0/claim");
        game.Seconds(1);
        Assert.True(game.Shows(Ui.Tr("post_none")));
    }

    [Fact]
    public void AMailNamesFiveLinesCountsTheRestAndTakesAProductsNameFromTheStore()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var seven = new DBData.Post
        {
            title = "999|Lost",
            item = [.. Enumerable.Range(1, 7).Select(amount => DBData.GoodsItem.Of(MoneyType.Dia, amount))],
        };

        // Each line is "+", name, blank and count inside "text_num"; they run together and the first "+" goes.
        Assert.Equal("Diamonds 1+Diamonds 2+Diamonds 3+Diamonds 4+Diamonds 5 and 2 more", PostRules.ContentOf(seven));
        Assert.Equal("Diamonds 3", PostRules.ContentOf(seven with { item = [DBData.GoodsItem.Of(MoneyType.Dia, 3)] }));
        // No product has the number 999, so the title stays exactly as it was sent, bar included.
        Assert.Equal("999|Lost", PostRules.TitleOf(seven));
        // The number 801 does find a product, whose translated name replaces the text after the
        // bar.
        Assert.Equal(Ui.Tr("stagepass1"), PostRules.TitleOf(seven with { title = "801|Old name" }));
        // The indices are joined from the last mail to the first, so 1, 2, 3 becomes "3,2,1".
        Assert.Equal("3,2,1", PostRules.IndicesOf([new() { idx = "1" }, new() { idx = "2" }, new() { idx = "3" }]));
    }
}
