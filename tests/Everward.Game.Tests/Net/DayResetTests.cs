/*
 * Checks how the client moves a running game into a new day. The fixture starts on a Sunday at
 * noon with the account loaded on its first day, so each test advances the clock past midnight and
 * then makes a request, whose reply sets off the reset. The outcome is read from the held data,
 * the stored account and the request log, and AssertDay requires the attendance board and the
 * login quests to stand at the same day.
 */
using Everward.Game.Data;
using Everward.Game.Net.Operations;

namespace Everward.Game.Tests.Net;

public class DayResetTests : NetFixture
{
    const string Reset = "DataDayReset";

    /// <summary>
    /// Sunday noon plus 13 hours is Monday 01:00, an hour past both the daily and the weekly reset.
    /// </summary>
    static readonly TimeSpan PastMidnight = TimeSpan.FromHours(13);

    [Fact]
    public void PlayingAcrossSundayMidnightResetsTheDayAndTheWeekOnce()
    {
        QuestManager.Instance.AddQuestProgressPoint("kill", 4);
        (Item("PvPTicket").Count, Item("StoneTicket").Count, Data.DungeonList[0].today) = (2, 7, 3);
        Game.Clock.Advance(PastMidnight);

        Sync();
        var keys = Sent(Reset).Texts.Keys.ToList();
        Assert.Equal(["day_mission", "week_mission"], keys.Take(2));
        Assert.Equal("refreshdate", keys[^1]);
        Sync();
        Load();

        Assert.Equal((1, 1), (Game.Http.Count(Reset), Game.Http.Count("DataInsert")));
        Assert.Equal((0, 0), (Data.DayMissionList[0].Progress, Data.WeekMissionList[0].Progress));
        // PvPTicket is filled from 2 up to its limit of 5, while StoneTicket, at 7 already above
        // the same limit, is not cut down.
        Assert.Equal((5, 7, 0), (Item("PvPTicket").Count, Item("StoneTicket").Count, Data.DungeonList[0].today));
        AssertDay(2);
    }

    [Fact]
    public void AnotherMidnightKeepsTheWeeklyMissions()
    {
        Game.Clock.Advance(PastMidnight);
        Sync();
        QuestManager.Instance.AddQuestProgressPoint("kill", 4);
        // Monday 01:00 becomes Tuesday 01:00, so just the daily reset is due.
        Game.Clock.Advance(TimeSpan.FromDays(1));

        Sync();

        Assert.Equal((0, 4), (Data.DayMissionList[0].Progress, Data.WeekMissionList[0].Progress));
        AssertDay(3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedUploadDoesNotAdvanceTheDayTwice(bool afterAPause)
    {
        Game.Clock.Advance(PastMidnight);
        RefuseOnce(Reset);
        Await(afterAPause ? API.LoadTime : API.SaveNameTag);
        // After a pause the day already stands at 2 despite the refusal, so the repeat below must
        // not make it 3.
        AssertDay(afterAPause ? 2 : 1);

        Await(API.SaveNameTag);

        AssertDay(2);
        Load();
        AssertDay(2);
        Assert.Equal((2, 1), (Game.Http.Count(Reset), Game.Http.Count("DataInsert")));
    }

    [Fact]
    public void WhatIsGainedDuringTheUploadSurvivesItsReply()
    {
        Game.Clock.Advance(PastMidnight);

        // The reset starts as the reply is read, before this callback.
        Await(done => API.SaveNameTag(ok =>
        {
            Grant(("gachaItem", "Box", 3));
            Data.AttendData.data[0].isReceive = true;
            done(ok);
        }));
        Sync();
        Load();

        Assert.Equal(3, Item("Box").Count);
        Assert.True(Data.AttendData.data[0].isReceive);
        AssertDay(2);
    }

    [Fact]
    public void AFullyClaimedBoardIsFollowedByTheBasicOne()
    {
        Data.AttendData.data.ForEach(day => day.isEnabled = day.isReceive = true);
        Game.Clock.Advance(PastMidnight);

        Sync();

        Assert.Equal("basic", Stored.Item.attend!.type);
    }

    static void AssertDay(int day)
    {
        Assert.Equal(day, Data.AttendData.data.Count(entry => entry.isEnabled));
        Assert.Equal(day, Data.NewbieMissionData.quest.Count(quest => quest.progress == 1));
    }
}
