/*
 * Checks when badges light: a test writes records into the shared DataManager, has RedDotManager
 * recount under one badge rule, and reads the dot back. Nothing is recounted by the writes
 * themselves here, so the data must be in place before Recount is called. Tests that depend on
 * dates also set sTime, which stands for the server's clock, next to the date they compare with
 * it. The last two tests leave the dots aside: one listens for the message that an earned time
 * package sends, the other reads the list behind the offer button.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Features.Guild.Missions;
using Everward.Game.Features.Quests.Missions;
using Everward.Game.Features.Store.Attendance;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.UI;

public sealed class MissionBadgeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case starts from a newly
    /// signed-in career and Dispose ends that game before the next one begins.
    /// </summary>
    readonly GameDriver game = GameDriver.SignedIn(Career.New);

    public void Dispose() => game.Dispose();

    static DataManager Data => DataManager.Instance;

    static RedDotManager Dots => RedDotManager.Instance;

    [Theory]
    [InlineData(99, 5, true)] // another number, already paid before: a repeat mission pays again and again
    [InlineData(1, 0, true)]
    [InlineData(99, 0, false)] // no progress beyond what was paid
    public void ARepeatMissionsBadgeFindsItsRecordByGoalTypeAlone(int index, long clear, bool isLit)
    {
        var row = QuestList.Repeat.Rows[0];
        // The lit cases stand exactly at the goal and the dark one is a single point short, which
        // pins the edge. In the first case the record has index 99 and five payouts behind it, so
        // only its type can tie it to the row.
        var progress = isLit ? row.goal : row.goal - 1;
        Data.RepeatMissionList = [new GameData.Quest { Index = index, Type = row.type, Progress = progress, Clear = clear }];

        Dots.Recount(BadgeRule.RedDotRepeatQuest);
        Assert.Equal(isLit, Dots.AreRedDotsActive(QuestList.Repeat.Badge));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, true)] // the server's lock holds back the claim, not the day that waits
    [InlineData(-1, false, true)] // the book's last day
    [InlineData(1, false, false)] // an entry past the book's days has nothing to pay
    public void OnlyTheDaysOfTheBookLightTheAttendanceBadge(int pastTheBook, bool isLocked, bool isLit)
    {
        var record = Data.AttendData;
        var days = TableManager.Instance.AttendanceInfoData.GetAttendanceInfoData(record.type).Count;
        // Makes one entry more than the book has days and leaves exactly one of them unreceived.
        // With 7 days the entries run from 0 to 7: an argument of 0 leaves entry 6 waiting, -1
        // leaves entry 5, and 1 leaves entry 7, which lies past the book and must not light the
        // badge.
        record.data = [.. Enumerable.Range(0, days + 1).Select(day => new DBData.Attend { isEnabled = true, isReceive = day != days - 1 + pastTheBook })];
        if (isLocked) Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.ATTEND_LOCK) };

        Dots.Recount(BadgeRule.RedDotAttend);
        Assert.Equal(isLit, Dots.AreRedDotsActive(AttendanceFeature.StandardBadge));
    }

    [Fact]
    public void TheFestivalBadgeLightsForItsMissionsAndNotForTheMiniPass()
    {
        Data.sTime = "2024-05-10 12:00:00";
        // EventDate lies twelve hours after the clock set above.
        Data.EventDate = "2024-05-11 00:00:00";
        var rows = TableManager.Instance.QuestInfoData.GetQuestInfoTypeData("event").ToList();
        // Each event row gets a record, but only those of type EventTotal are filled up to their
        // goal. If the badge lit now, the light could come only from them.
        Data.EventMissionList = [.. rows.Select(row => new GameData.Quest
            { Index = row.index, Type = row.type, Progress = row.type == GoalTypes.EventTotal ? row.goal : 0 })];

        Dots.Recount(BadgeRule.RedDotEventQuest);
        Assert.False(Dots.AreRedDotsActive(RedDots.Event + "DailySub"));

        // The goal must be above zero, because a row with goal 0 would already have stood at its
        // goal in the first half of the test.
        var mission = rows.First(row => row.type != GoalTypes.EventTotal && row.goal > 0);
        Data.EventMissionList.First(record => record.Index == mission.index).Progress = mission.goal;
        Dots.Recount(BadgeRule.RedDotEventQuest);
        Assert.True(Dots.AreRedDotsActive(RedDots.Event + "DailySub"));
    }

    [Theory]
    [InlineData("Y", false, true)] // the settling of the rankings holds back the claim, not the badge
    [InlineData("", true, false)]
    [InlineData("", false, true)]
    public void AGuildMissionEarnedLightsItsBadgeWhileTheRankingsSettle(string contentLock, bool isMissionLocked, bool isLit)
    {
        // One stage past the limit for the guild menu, so that the stage limit cannot be what
        // keeps the badge dark.
        Data.Account.maxstage = (int)TableManager.Instance.CommonData.Value("contentLimit", "GuildMenu") + 1;
        Data.sTime = "2024-05-10 12:00:00";
        // The player joined a full day before the clock set above.
        Data.GuildUser = new DBData.GuildInfo { gidx = "15", gstatus = "G", gregdate = "2024-05-09 12:00:00" };
        var row = UISub_GuildMission.GuildQuestList[0];
        Data.GuildMissionList = [new GameData.Quest { Index = row.index, Type = row.type, Progress = row.goal }];
        Data.ContentLock = contentLock;
        // The two locks are told apart here: ContentLock "Y" leaves the badge lit, while the
        // mission lock puts it out although the mission is earned.
        Data.Lock = isMissionLocked ? new() { menu = DBData.Menu.Locking(MenuLock.GUILD_MISSION_LOCK) } : new();

        Dots.Recount(BadgeRule.RedDotGuildQuest);
        Assert.Equal(isLit, Dots.AreRedDotsActive(RedDots.Guild + "DailySub"));
        // The dot of the whole guild menu must follow the one on its daily tab, since no other
        // guild dot is meant to be lit.
        Assert.Equal(isLit, Dots.AreRedDotsActive(RedDots.Guild));
    }

    /// <summary>A claimable mission on day 1 of each day event, with the player logged in on that day.</summary>
    static void ReadyDayOne(string category, DBData.RoutineQuestData record)
    {
        var row = TableManager.Instance.AchieveQuestInfoData.GetByCategory(category)
            .First(row => row is { day: 1, missionCount: > 0 } && row.type != GoalTypes.Login);
        // The order matters to the caller: entry 0 is the login and entry 1 the mission, whose
        // progress the test below changes by that position.
        record.quest = [
            new() { index = 9001, day = 1, type = GoalTypes.Login, progress = 1 },
            new() { index = row.index, day = 1, type = row.type, progress = row.missionCount },
        ];
    }

    [Theory]
    [InlineData("event1", true, true)] // the newcomer days have no lock of their own
    [InlineData("event2", true, true)] // under the lock the seven-day event keeps the dots it had
    [InlineData("event2", false, false)]
    public void AServerLockLeavesTheDayDotsAsTheyWere(string category, bool wasClaimable, bool isLit)
    {
        Data.sTime = "2024-05-10 12:00:00";
        Data.RoutineEventDate = "2024-05-11 00:00:00";
        var (record, rule, lockFlag, badge) = category == "event1"
            ? (Data.NewbieMissionData, BadgeRule.RedDotNewbieQuest, MenuLock.NEWBIE_MISSION_LOCK, RedDots.Event + "NewbieDay1")
            : (Data.RoutineMissionData, BadgeRule.RedDotAchieveQuest, MenuLock.ROUTINE_MISSION_LOCK, RedDots.Event + "AchiveDay1");
        ReadyDayOne(category, record);
        if (!wasClaimable) record.quest[1].progress = 0;
        // The first recount runs without a lock and sets the dots that the lock must later leave
        // alone.
        Dots.Recount(rule);

        Data.Lock = new() { menu = DBData.Menu.Locking(lockFlag) };
        // Turns the mission's state round under the lock, so that a recount that ignored the lock
        // would flip the dot. A finished mission drops to 0 and must stay lit; an unfinished one
        // jumps to 1000 and must stay dark. The newcomer record is left as it is, and its dot
        // stays lit with its flag set.
        if (category == "event2") record.quest[1].progress = record.quest[1].progress == 0 ? 1000 : 0;
        Dots.Recount(rule);
        Assert.Equal(isLit, Dots.AreRedDotsActive(badge));
    }

    [Fact]
    public void ATimePackageThatOpensRecountsThePackages()
    {
        var heard = 0;
        Dots.On(MissionBadge.TimeStore, () => heard++);
        var row = TableManager.Instance.TimeStoreInfoData.First();
        Data.sTime = "2024-05-10 12:00:00";
        Data.TimeStoreList = [new GameData.TimePackageQuest { Index = row.index, Type = row.type }];

        // Stops one point short of the goal, so the message has to come from the point that
        // completes the package and not from progress as such.
        QuestManager.Instance.AddQuestProgressPoint(row.type, row.goal - 1);
        Assert.Equal(0, heard);
        QuestManager.Instance.AddQuestProgressPoint(row.type, 1);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void OnlyAnEarnedPackageCountsOnTheOfferButton()
    {
        Data.sTime = "2024-05-10 12:00:00";
        var (earned, unearned) = (TableManager.Instance.TimeStoreInfoData.ElementAt(0), TableManager.Instance.TimeStoreInfoData.ElementAt(1));
        // This package still has six hours to run and lacks one point, so only the missing
        // progress can keep it off the list.
        Data.TimeStoreList = [
            new GameData.TimePackageQuest { Index = unearned.index, Type = unearned.type, Progress = unearned.goal - 1, QuestTime = "2024-05-10 18:00:00" },
        ];
        Assert.Empty(TimeOffers.Open);

        // The earned package runs out one second after the clock, which makes it still open by the
        // narrowest margin.
        Data.TimeStoreList.Add(new() { Index = earned.index, Type = earned.type, Progress = earned.goal, QuestTime = "2024-05-10 12:00:01" });
        Assert.Equal([earned.index], TimeOffers.Open.Select(quest => quest.Index));
        Assert.True(TimeOffers.AnyForSale);
    }
}
