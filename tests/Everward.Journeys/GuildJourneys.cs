/*
 * Plays the guild screens: founding, applying, joining, members and settings, missions, ranking
 * and leaving. AtGuild prepares the player's standing on the in-process server before signing in,
 * then opens the guild window; tests that need another order build the driver themselves. Each
 * test clicks by path and compares the shared DataManager, the window's panels, the server's
 * accounts and the requests sent. Server replies can be replaced through Answer or Refuse, which
 * stay in force until Intercept is cleared. AssertSounds and Confirm hold the waits that presses
 * and questions need.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Guild;
using Everward.Game.Features.Guild.Join;
using Everward.Game.Features.Guild.Lobby;
using Everward.Game.Features.Guild.Missions;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using Everward.Server.Guilds;

namespace Everward.Journeys;

public class GuildJourneys
{
    static DataManager Data => DataManager.Instance;

    static UIPopup_Guild Window(GameDriver game) => game.Find<UIPopup_Guild>("UIGuild");

    /// <summary>
    /// Joins the guild on the server before signing in, so the client loads the membership with the
    /// account. With no standing the player has no guild and the window shows the guild list. The
    /// last second lets the first load arrive.
    /// </summary>
    static GameDriver AtGuild(Standing? standing = null, Action<DataManager>? adjust = null, GameTables? tables = null)
    {
        var game = new GameDriver(new DriverOptions { Tables = tables ?? GameTables.Shipped });
        if (standing is { } joined) game.Server.Accounts.JoinGuild(game.GuestId, joined);
        game.SignIn(Career.Mid, adjust);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        return game;
    }

    /// <summary>
    /// The steps give the question time to appear before its OK is clicked, and the half second
    /// lets the reply come back.
    /// </summary>
    static void Confirm(GameDriver game)
    {
        game.Step(2);
        game.Click("PopupSystem/OK");
        game.Seconds(0.5);
    }

    /// <summary>Presses each path in turn and asserts the clicks and errors that each press made, in order.</summary>
    static void AssertSounds(GameDriver game, params (string Path, string[] Sounds)[] presses)
    {
        foreach (var (path, sounds) in presses)
        {
            // Lets the sounds of the press before run out, then clears them, so that each list
            // holds one press only.
            game.Seconds(0.5);
            game.Sounds.Clear();
            // "OK" isn't a widget path here: it stands for answering the open question through
            // Confirm.
            if (path == "OK") Confirm(game);
            else game.Click(path);
            game.Seconds(1);
            // Order and number both count, so a doubled click fails as surely as a missing one.
            // The message lists what was really heard.
            Assert.True(sounds.SequenceEqual(game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error)),
                $"{path}: {string.Join(",", game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error))}");
        }
    }

    static readonly string[] Click = [Sfx.Click], Error = [Sfx.Error], Silence = [];

    [Fact]
    public void AMembersPanelsClickOnceAsTheyOpenAndCloseAndARefusalOnlySoundsTheError()
    {
        using var game = AtGuild(Standing.Member);
        // The member list holds the index as text, so the account's number is turned into text
        // without regard to the machine's culture.
        var own = Data.Account.idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Written into the loaded list before the panel opens, because the rows are read from
        // there. The 1234 must appear as 1,234.
        game.Find<UISub_GuildInfo>("GuildRobyPannel").MemberItemList.Single(member => member.user_idx == own).gcontri_day = 1234;
        AssertSounds(game, ("GuildMemberBtn", Click));
        Assert.Contains(Ui.Tr("text_gcontriday") + " " + Ui.Tr("text_scoreinfo", "1,234"), game.TextOf("GuildMemberPannel/item0"));
        AssertSounds(game, ("GuildMemberPannel/item1", Click), ("GuildMemberDetailPannel/close", Click));

        // Pretends that a request is under way, so the press to leave is refused with the error
        // alone.
        Data.isNetworkConnect = true;
        AssertSounds(game, ("SecessionBtn", Error));
        Data.isNetworkConnect = false;

        // The press opens the question, its OK clicks, and the reply closes the member panel with a click of its own.
        AssertSounds(game, ("SecessionBtn", Click), ("OK", [Sfx.Click, Sfx.Click]));
        Assert.Equal(0, Window(game).ListTapPosition);
    }

    [Fact]
    public void AMastersSettingsAndRequestsClickOnceAndARefusalOnlySoundsTheError()
    {
        using var game = AtGuild(Standing.Master);
        // Answers with the guild as loaded but without applicants. The published reload makes the
        // client fetch it, and Intercept is then cleared so that the settings save below reaches
        // the server.
        game.Answer(request => request.Path == Api.Url.GuildListInfo, Data.GuildListInfo! with { guild_wait = [] }, json: true);
        EventBus.Publish(NotifyInfo.GuildReLoad);
        game.Seconds(1);
        game.Http.Intercept = null;
        AssertSounds(game,
            ("GuildJoinBtn", Error),
            ("GuildInfoChangeBtn", Click),
            ("GuildProcPannel/close", Click),
            ("GuildInfoChangeBtn", Click),
            // The press clicks, and the saved settings close with a click.
            ("CreateBtn", [Sfx.Click, Sfx.Click]),
            ("GuildMemberBtn", Click),
            ("BreakBtn", Error));
        Assert.True(game.Shows(Ui.Tr("guild_break_notice")));
    }

    [Fact]
    public void TheFoundingPanelAndAMissionInProgressMakeNoSecondOrIdleClick()
    {
        using var game = AtGuild();
        AssertSounds(game, ("GuildCreateBtn", Click), ("GuildCreatePannel/close", Click));

        // Joins on the server behind the running client's back, so the game is restarted to load
        // the membership.
        game.Server.Accounts.JoinGuild(game.GuestId, Standing.Member);
        game.Restart();
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        foreach (var mission in Data.GuildMissionList) (mission.Progress, mission.Achieve, mission.Clear) = (0, 0, 0);
        game.Click("GuildMissionBtn");
        // A goal above 1 with no progress is surely unfinished. The index in the quest list is
        // also the number of the row on screen.
        var row = UISub_GuildMission.GuildQuestList.FindIndex(quest => quest.goal > 1);
        AssertSounds(game, ($"GuildMissionPannel/item{row}/receive", Silence));
    }

    /// <summary>Founds the guild "Brightwood" through the founding panel, paying in diamonds.</summary>
    static void FoundBrightwood(GameDriver game)
    {
        game.Click("GuildCreateBtn");
        game.Type("nameInput", "Brightwood");
        game.Type("infoInput", "Come along");
        game.Type("noticeInput", "Be kind");
        game.Click("NonFreeAcceptBtn");
        game.Click("GuildCreatePannel/item2");
        game.Click("CreateBtn");
        game.Seconds(1);
    }

    [Fact]
    public void AnAnswerToAnApplicationSoundsOnlyItsToast()
    {
        using var game = AtGuild(adjust: data => data.Goods.Dia = GuildRules.FoundingPrice);
        FoundBrightwood(game);
        var lobby = game.Find<UISub_GuildInfo>("GuildRobyPannel");
        // Two applicants are needed: one is accepted, and the next, who then stands at item0, is
        // turned down.
        Assert.True(lobby.WaitItemList.Count >= 2);

        AssertSounds(game, ("GuildJoinBtn", Click), ("GuildAcceptPannel/item0/AcceptObj", Click));
        Assert.True(game.Shows(Ui.Tr("guild_accept")));
        // Turning someone down succeeds, yet its toast sounds the error and no click goes with it.
        AssertSounds(game, ("GuildAcceptPannel/item0/DisAcceptObj", Error));
        Assert.True(game.Shows(Ui.Tr("guild_disaccpet")));
    }

    [Fact]
    public void AMissionWithAGoalOfNoneShowsReadyAndItsClaimFindsNothing()
    {
        var shipped = GameTables.Shipped;
        // Copies a shipped guild quest with a type and index of its own, so that its record can't
        // be mixed up with another. Placed first in the table, it becomes item0 on the panel.
        var zero = shipped.QuestInfoData.First(quest => quest.questsType == "guild" && quest.isGuide) with
        {
            type = "noGoal",
            goal = 0,
            index = shipped.QuestInfoData.Max(quest => quest.index) + 1,
        };
        using var game = AtGuild(Standing.Member, tables: shipped.With(new QuestInfoData([zero, .. shipped.QuestInfoData])));
        // The progress of 4 against a goal of 0 must not show as 4 / 0, nor turn into a reward
        // when claimed.
        var record = Data.GuildMissionList.Single(mission => mission.Type == zero.type);
        (record.Progress, record.Achieve, record.Clear) = (4, 0, 0);
        game.Click("GuildMissionBtn");
        game.Seconds(1);

        var row = game.TextOf("GuildMissionPannel/item0");
        Assert.Contains("0 / 0", row);
        Assert.Contains(Ui.Tr("text_getItem"), row);
        AssertSounds(game, ("GuildMissionPannel/item0/receive", Error));
        Assert.True(game.Shows(Ui.Tr("post_empty")));
        // The refusal is settled in the client: no claim is sent.
        Assert.Equal(0, game.Http.Count("RecevieGuildQuest"));
    }

    [Fact]
    public void AFounderPaysEveryDiamondAcceptsAnApplicantHandsOverAndLeaves()
    {
        // Gives exactly the price, so founding must leave 0 diamonds and not merely fewer.
        using var game = AtGuild(adjust: data => data.Goods.Dia = GuildRules.FoundingPrice);
        // The lobby's position is -1 while the player has no guild and becomes 0 once the guild is
        // founded.
        Assert.Equal(-1, Window(game).RobyTapPosition);
        FoundBrightwood(game);

        Assert.Equal((0, "M", "Brightwood"), (Data.Goods.Dia, Data.GuildUser!.gstatus, Data.GuildUser.gname));
        Assert.Equal(0, Window(game).RobyTapPosition);
        Assert.True(game.Shows("Brightwood"));
        // Checks the server's own account too, since the client's figure alone wouldn't show that
        // the payment was saved.
        Assert.Equal(0, game.Server.Accounts.Read(game.GuestId).Money[MoneyType.Dia]);

        var lobby = game.Find<UISub_GuildInfo>("GuildRobyPannel");
        Assert.NotEmpty(lobby.WaitItemList);
        // Keeps the applicant before the click, because accepting takes the entry off the waiting
        // list. The later checks find the same player by index.
        var applicant = lobby.WaitItemList[0];
        game.Click("GuildMemberBtn");
        game.Click("BreakBtn");
        Assert.True(game.Shows(Ui.Tr("guild_break_notice")));
        game.Click("GuildMemberPannel/close");
        game.Click("GuildJoinBtn");
        game.Click("GuildAcceptPannel/item0/AcceptObj");
        game.Seconds(1);
        Assert.Contains(lobby.MemberItemList, member => member.user_idx == applicant.user_idx);
        game.Click("GuildAcceptPannel/close");

        game.Click("GuildMemberBtn");
        // Looks the row up after the acceptance, since the newcomer's place in the member list
        // isn't fixed.
        var row = lobby.MemberItemList.FindIndex(member => member.user_idx == applicant.user_idx);
        game.Click($"GuildMemberPannel/item{row}");
        game.Click("MasterChangeBtnObj");
        Confirm(game);
        // Handing over turns the founder from "M", the master, into "G", an ordinary member, who
        // is then able to leave.
        Assert.Equal("G", Data.GuildUser!.gstatus);
        Assert.False(lobby.IsDetailShown);

        game.Click("SecessionBtn");
        Confirm(game);
        // After leaving, the guild index is the text "0" and the status "N", and the window is
        // back at the list.
        Assert.Equal(("0", "N"), (Data.GuildUser!.gidx, Data.GuildUser.gstatus));
        Assert.Equal(0, Window(game).ListTapPosition);

        game.Restart();
        Assert.False(GuildRules.IsMember());
    }

    [Fact]
    public void AnApplicationToAChoosyGuildIsWithdrawnAndAnOpenGuildTakesThePlayerAtOnce()
    {
        using var game = AtGuild();
        var list = game.Find<UISub_GuildJoin>("GuildListPannel");
        // Picks a guild that takes applications, "A", and whose stage limit the player meets, so
        // that the stage can't be what stops the request.
        var choosy = list.ItemList.FindIndex(guild => guild.join == "A" && guild.limitstage <= Data.Account.maxstage);
        game.Click($"GuildListPannel/item{choosy}");
        game.Click("JoinBtn");
        Confirm(game);
        // The player's status "A" means applied and not yet a member, with the index of the guild
        // that was asked.
        Assert.Equal(("A", list.ItemList[choosy].gidx), (Data.GuildUser!.gstatus, Data.GuildUser.gidx));
        Assert.True(game.Shows("Applied. The guild master will answer soon."));

        game.Click($"GuildListPannel/item{choosy}");
        // While an application is pending, the same row offers only its withdrawal.
        Assert.False(game.IsShown("JoinBtn"));
        game.Click("CancelBtn");
        game.Seconds(0.5);
        Assert.Equal(("N", "0"), (Data.GuildUser!.gstatus, Data.GuildUser.gidx));

        // A guild marked "D" takes the player without an answer from its master, so the status
        // goes straight to "G".
        var open = list.ItemList.FindIndex(guild => guild.join == "D" && guild.limitstage <= Data.Account.maxstage);
        game.Click($"GuildListPannel/item{open}");
        game.Click("JoinBtn");
        Confirm(game);
        Assert.Equal("G", Data.GuildUser!.gstatus);
        Assert.Contains("길드가입음", game.Sounds);
        Assert.Equal(0, Window(game).RobyTapPosition);
    }

    [Fact]
    public void ThreeMissionsAreClaimedInOneRequestAndTheirContributionRaisesTheGuildForGood()
    {
        using var game = AtGuild(Standing.Member);
        var lobby = game.Find<UISub_GuildInfo>("GuildRobyPannel");
        var before = lobby.GuildExp;
        var rows = Game.Features.Guild.Missions.UISub_GuildMission.GuildQuestList.Take(3).ToList();
        // Sets each of the three missions to exactly its goal, which makes it ready to claim.
        foreach (var row in rows) Data.GuildMissionList.Single(mission => mission.Type == row.type).Progress = row.goal;
        var contribution = rows.Sum(row => row.gcontri);
        // The progress was written straight into the data, so the badge has to be recounted by
        // hand before it can light up.
        RedDotManager.Instance.Recount(BadgeRule.RedDotGuildQuest);
        Assert.True(RedDotManager.Instance.AreRedDotsActive(RedDots.Guild));

        game.Click("GuildMissionBtn");
        Assert.True(game.IsShown("GuildMissionBtn/badge"));
        game.Click("RecevieBtn");
        game.Seconds(1);
        Assert.False(RedDotManager.Instance.AreRedDotsActive(RedDots.Guild));

        Assert.Equal(1, game.Http.Count("RecevieGuildQuest"));
        // The experience must rise by the sum of the three contributions, all from the one request
        // counted above.
        Assert.Equal(before + contribution, lobby.GuildExp);
        Assert.All(rows, row => Assert.Equal(1, Data.GuildMissionList.Single(mission => mission.Type == row.type).Clear));
        game.Click("RecevieBtn");
        Assert.True(game.Shows("There is nothing to claim."));

        game.Restart();
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        // Finds the lobby anew after the restart, because the earlier variable belongs to the
        // screen of the previous run.
        Assert.Equal(before + contribution, game.Find<UISub_GuildInfo>("GuildRobyPannel").GuildExp);
    }

    [Fact]
    public void AFoundedGuildStandsInTheRankingAndAnotherPlayersJoiningShowsInTheLobby()
    {
        using var game = AtGuild(Standing.Master);
        var gidx = Data.GuildUser!.gidx;
        game.Click("GuildRankBtn");
        game.Seconds(1);
        Assert.Contains(Data.GuildRank, guild => guild.gg_idx == gidx);
        Assert.Contains(Data.GuildRank2, guild => guild.gg_idx == gidx);
        game.Click("GuildRankPannel/close");

        var lobby = game.Find<UISub_GuildInfo>("GuildRobyPannel");
        // Names and joins a second player on the server only, so this client can learn of it just
        // by loading the guild again.
        game.Server.Accounts.Edit("another", account => account.Player.Nick = "Wanderer");
        game.Server.Accounts.JoinGuild("another");
        // Lets a little over a minute pass and then leaves the tab and comes back, so that the
        // lobby asks the server again instead of showing what it has.
        game.Seconds(61);
        game.Click("guild_tabStore");
        game.Click("guild_tabLobby");
        game.Seconds(1);
        Assert.Contains(lobby.MemberItemList, member => member.nick == "Wanderer");
    }

    [Fact]
    public void AFailedFirstLoadOfTheLobbyIsTriedAgainAtTheNextShow()
    {
        // Built by hand instead of through AtGuild, because the refusal has to be in place before
        // the window is first opened.
        using var game = new GameDriver();
        game.Server.Accounts.JoinGuild(game.GuestId, Standing.Member);
        game.SignIn(Career.Mid);
        game.Refuse(request => request.Path == Api.Url.GuildListInfo, json: true);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        game.Click("PopupSystem/OK");
        var lobby = game.Find<UISub_GuildInfo>("GuildRobyPannel");
        Assert.Empty(lobby.ItemList);

        // With the refusal lifted, closing and opening the window must load the list into the same
        // lobby that stood empty before.
        game.Http.Intercept = null;
        game.Click("close");
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        Assert.NotEmpty(lobby.ItemList);
        Assert.True(game.Shows(lobby.ItemList[0].name));
    }

    [Fact]
    public void ASettingsSaveChecksTheNameAsFoundingDoesAndSendsNothingWhenItFails()
    {
        using var game = AtGuild(Standing.Master);
        game.Click("GuildInfoChangeBtn");
        // Two names with a forbidden character and one that is too short, each with the text that
        // refuses it.
        foreach (var (name, refusal) in new[] { ("Bad|Name", "engko_guildname"), ("Bad:Name", "engko_guildname"), ("B", "minmax_guildname") })
        {
            game.Type("nameInput", name);
            game.Click("CreateBtn");
            Assert.True(game.Shows(Ui.Tr(refusal)), name);
            // Lets the toast go before the next name. The first two share one text, so a toast
            // left over would hide a missing refusal.
            game.Seconds(3);
        }

        Assert.Equal(0, game.Http.Count("GuildInfoChange"));
        var form = game.Find<UISub_GuildInfo>("GuildRobyPannel").Form;
        // Starts 50 below MaxStage and holds the button. The value has to end 50 above it, a rise
        // of 100.
        form.ValueStage = form.MaxStage - 50;
        game.Hold("stageUp", 1.5);
        Assert.Equal(form.MaxStage + 50, form.ValueStage);
        game.Type("nameInput", "Renamed");
        game.Click("CreateBtn");
        game.Seconds(1);
        Assert.Equal("Renamed", Data.GuildUser!.gname);
        Assert.True(game.Shows("Renamed"));
    }

    [Fact]
    public void AnEmptyGuildListLeavesNoRowOfAnEarlierLoad()
    {
        using var game = AtGuild();
        var list = game.Find<UISub_GuildJoin>("GuildListPannel");
        Assert.NotEmpty(list.ItemList);

        // Answers with success but no guilds, which differs from a failed load: the rows of the
        // first load must go and the empty text appear.
        game.Answer(request => request.Path == Api.Url.GuildListInfo, new DBData.GuildListInfo { status = Api.Status.Success }, json: true);
        game.Seconds(61);
        game.Click("guild_tabStore");
        game.Click("guild_tabList");
        game.Seconds(1);
        Assert.Empty(list.ItemList);
        Assert.True(game.Shows(Ui.Tr("guild_listempty")));
    }

    [Fact]
    public void TwoPlayersOnOneServerMeetInTheGuildListTheLobbyAndTheRanking()
    {
        // The master's driver holds the server that both players use. The newcomer's is declared
        // later and so disposed first, while that server is still there.
        using var master = new GameDriver();
        master.Server.Accounts.JoinGuild(master.GuestId, Standing.Master);
        master.SignIn(Career.Mid);
        // Kept before the second sign-in, because Data then gives the newcomer's records.
        var gidx = Data.GuildUser!.gidx;
        using var newcomer = GameDriver.SignedIn(account =>
        {
            SeededAccount.Write(account, Career.Mid, GameTables.Shipped, null);
            account.Player.Nick = "Thistle";
        }, new() { SharedWith = master, Seed = 2 });

        newcomer.Open(MainPanel.UIGuild);
        newcomer.Seconds(1);
        var list = newcomer.Find<UISub_GuildJoin>("GuildListPannel");
        var row = list.ItemList.FindIndex(guild => guild.gidx == gidx);
        Assert.True(row >= 0);
        newcomer.Click($"GuildListPannel/item{row}");
        newcomer.Click("JoinBtn");
        Confirm(newcomer);
        Assert.Equal(gidx, Data.GuildUser!.gidx);
        newcomer.Click("GuildRankBtn");
        newcomer.Seconds(1);
        Assert.Contains(Data.GuildRank, guild => guild.gg_idx == gidx);

        master.Open(MainPanel.UIGuild);
        master.Seconds(1);
        var lobby = master.Find<UISub_GuildInfo>("GuildRobyPannel");
        // Looks among members and applicants alike, since the guild may take the newcomer at once
        // or wait for an answer.
        Assert.Contains(lobby.MemberItemList.Select(member => member.nick).Concat(lobby.WaitItemList.Select(wait => wait.nick)),
            nick => nick == "Thistle");
    }

    [Fact]
    public void GarbledCompetitionScoresCountAsNoneInTheLobbyAndTheRanking()
    {
        using var game = AtGuild(Standing.Member);
        var own = Data.Account.idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Builds a member whose scores are texts, as the reply carries them, so that a test can
        // put in values that aren't numbers.
        DBData.guild_member Member(string nick, string idx, string status, string best, string today) =>
            new() { nick = nick, user_idx = idx, gstatus = status, guildcompete_max = best, guildcompete = today, maxstage = "15000" };
        // A garbled best score sorts as none, behind the player's own 100; a garbled score of today is no fight.
        game.Answer(request => request.Path == Api.Url.GuildListInfo, new DBData.GuildListInfo
        {
            status = Api.Status.Success,
            guild_info = [Data.GuildListInfo!.guild_info[0] with { membercount = "4" }],
            guild_member = [Member("A", "11", "G", "abc", "0"), Member("B", "12", "G", "900", "10"), Member("Mst", "13", "M", "300", ""),
                Member("Me", own, "G", "100", "x")],
        }, json: true);
        EventBus.Publish(NotifyInfo.GuildReLoad);
        game.Seconds(1);
        var lobby = game.Find<UISub_GuildInfo>("GuildRobyPannel");
        // The player comes first and the master second, although B has the higher 900. A's
        // unreadable best score puts it last.
        Assert.Equal(["Me", "Mst", "B", "A"], lobby.MemberItemList.Select(member => member.nick));
        // Only B counts as having fought today, with 10: the others hold "0", an empty text and
        // "x". That makes 1 of the 4 members.
        Assert.True(game.Shows(Ui.Tr("text_guildRaidMission", 1, "4")));

        // One score is garbled, one is missing and one is plain. The first two must read as 0
        // without keeping the third from its 500.
        game.Answer(request => request.Path == Api.Url.GuildRankInfo, new DBData.GuildRankingInfo
        {
            status = Api.Status.Success,
            guildrank = [new() { rank = "1", name = "Garbled", guildcompete = "abc" }, new() { rank = "2", name = "Blank" },
                new() { rank = "3", name = "Plain", guildcompete = "500" }],
        }, json: true);
        game.Click("GuildRankBtn");
        game.Seconds(1);
        Assert.True(game.Shows("Plain"));
        Assert.True(game.Shows(Ui.Tr("text_scoreinfo", "500")));
        Assert.True(game.Shows(Ui.Tr("text_scoreinfo", "0")));
    }
}
