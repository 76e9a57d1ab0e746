/*
 * Checks how event progress bars fill and how day missions pay out. The first test derives the two
 * half-bars around a node from the points and the neighbouring goals. The second builds one record
 * by hand and takes it through a whole claim; DayMissionRules.Claim changes that record in place,
 * so each assertion depends on the calls before it.
 */
using Everward.Game.Features.Events;
using Everward.Game.Features.Events.DayMissions;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Events;

public sealed class EventRulesTests
{
    /// <summary>
    /// A gap between two goals is split in the middle and each node shows the half next to it. At
    /// 230 points, node 200 has its lower half full (150 to 200) and 30 of the 50 above it (200 to
    /// 250). The first node's lower bar covers the whole way from zero, and a node with no next
    /// goal gets an empty upper bar of size 100.
    /// </summary>
    [Theory]
    // Milestones of 100, 200 and 300 points at 230.
    [InlineData(230, 100, null, 200, 100, 100, 50, 50)]
    [InlineData(230, 200, 100, 300, 50, 50, 30, 50)]
    [InlineData(230, 300, 200, null, 0, 50, 0, 100)]
    // Nodes of 1000, 2000 and 4000 points.
    [InlineData(500, 1000, null, 2000, 500, 1000, 0, 500)]
    [InlineData(1900, 2000, 1000, 4000, 400, 500, 0, 1000)]
    [InlineData(2600, 2000, 1000, 4000, 500, 500, 600, 1000)]
    [InlineData(3000, 2000, 1000, 4000, 500, 500, 1000, 1000)]
    // An odd gap is halved toward zero.
    [InlineData(0, 205, 100, null, 0, 52, 0, 100)]
    public void A_gap_between_two_nodes_fills_in_two_halves(
        double points, int goal, int? previous, int? next, double lower, double lowerMax, double upper, double upperMax) =>
        Assert.Equal(new TrackBars(lower, lowerMax, upper, upperMax), TrackBars.Of(points, goal, previous, next));

    static AchieveQuestInfo Row(int index, int day, string type, int count) => new()
    {
        index = index,
        day = day,
        category = "event1",
        missionType = type,
        missionCount = count,
        point = 10,
        goodsType = "dia",
        goodsCode = "dia",
        goodsCount = 5,
    };

    static DBData.RoutineQuest Entry(int index, int day, string type, long progress, long achieveCount = 0) =>
        new() { index = index, day = day, type = type, progress = progress, achieveCount = achieveCount };

    [Fact]
    public void The_login_day_is_the_last_counted_login_and_a_claim_pays_each_reached_mission_once_with_its_points()
    {
        var rows = new[] { Row(11, 1, "login", 1), Row(12, 1, "stageClear", 5), Row(13, 1, "levelUp", 9) };
        var record = new DBData.RoutineQuestData
        {
            point = 90,
            quest = [Entry(11, 1, "login", 1), Entry(12, 1, "stageClear", 5), Entry(13, 1, "levelUp", 8), Entry(21, 2, "login", 1),
                Entry(31, 3, "login", 0)],
            process = [new() { index = 1 }],
        };
        var milestone = new AchieveRewadInfo { category = "event1", index = 1, pointCount = 100 };

        // The login entry of day 3 has no progress, so the count stops at day 2.
        Assert.Equal(2, DayMissionRules.LoginDay(record));
        Assert.False(DayMissionRules.IsClaimable(milestone, record));
        // Missions 11 and 12 have reached their counts while 13 stands at 8 of 9. Two payouts of
        // 10 points lift the record from 90 to 110, which passes the milestone's 100.
        Assert.Equal(2, DayMissionRules.Claim(rows, record).Count);
        Assert.Equal((110, 1L, 5L), (record.point, record.quest[1].achieveCount, record.quest[1].achieve));
        Assert.Empty(DayMissionRules.Claim(rows, record));
        Assert.True(DayMissionRules.IsClaimable(milestone, record));

        record.process[0].isReceive = true;
        Assert.False(DayMissionRules.IsClaimable(milestone, record));
        Assert.Equal(0, DayMissionRules.LoginDay(new DBData.RoutineQuestData()));
    }
}
