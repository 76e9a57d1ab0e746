/*
 * Checks how a reported player action moves the mission lists, which lists come back to be saved
 * and which messages go out. The constructor sets up small tables, default records and a fixed
 * time, and gathers messages in heard. The tests then call Report, which goes through
 * QuestManager, and read the returned dictionary or the lists in Data. Locks, dates and account
 * figures are shared through Data, so a test must set them before it reports. The last test drives
 * PendingMissions by itself.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Model.Records;

namespace Everward.Game.Tests.Data;

public class MissionProgressTests : DataFixture
{
    readonly List<Enum> heard = [];

    public MissionProgressTests()
    {
        UseTables(
            ("QuestInfoData", "index,questsType,type,goal,goaltype / 1,daily,kill,10, / 2,daily,gachaSkill,50, / " +
                "1,weekly,kill,99, / 1,repeat,kill,10, / 1,event,kill,99, / 2,event,eventTotalQuest,100, / " +
                "1,guild,kill,99, / 2,guild,kill,99, / 1,tutorial,stageClear,30,total"),
            ("NameTagInfoData", "index,type,goal / 1,gachaSkill,50"),
            ("TimeStoreInfoData", "index,type,goal,limitTime / 4,gachaOrb,10,2"),
            ("AchieveQuestInfoData", "index,category,day,missionType,goaltype / 1,event1,1,login,once / " +
                "2,event1,1,sweep,once / 3,event1,2,login,once / 4,event1,2,sweep,once"));
        foreach (var kind in RecordKinds.All)
        {
            var defaults = new DBData.Item();
            kind.Load(new(), defaults);
            kind.Apply(defaults);
        }

        Data.NewbieMissionData = RecordKinds.NewbieMission.Default();
        Data.sTime = "2025-03-01 23:30:00";
        // Subscribed last, so that messages sent during the setup above stay out of heard.
        foreach (var badge in Enum.GetValues<MissionBadge>()) Game.Root.On(badge, () => heard.Add(badge));
        foreach (var news in Enum.GetValues<NotifyInfo>()) Game.Root.On(news, () => heard.Add(news));
    }

    /// <summary>
    /// Against a goal of 10, 9 + 5 gives 14: the surplus is kept, not cut off at the goal. The next
    /// 3 kills leave the finished daily mission at 14 and its list out of the result, while the
    /// repeat mission, also with a goal of 10, goes on to 17.
    /// </summary>
    [Fact]
    public void A_daily_mission_overshoots_once_while_a_repeat_mission_counts_on()
    {
        Report("kill", 9);
        heard.Clear();

        var result = Report("kill", 5);
        Assert.Equal([MissionBadge.Daily, NotifyInfo.Quest], heard);
        Assert.Equal(14, RecordJson.Read<List<DBData.Quest>>((string)result["day_mission"])[0].progress);

        Assert.Equal(["week_mission", "repeat_mission", "event_mission"], Report("kill", 3).Keys);
        Assert.Equal((14, 17), (Data.DayMissionList[0].Progress, Data.RepeatMissionList[0].Progress));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(5, true)]
    public void Empty_and_tutorial_reports_leave_the_regular_missions_alone(int amount, bool tutorial)
    {
        Assert.Empty(Report("kill", amount, tutorial));
        Assert.Empty(heard);
    }

    [Fact]
    public void Locks_the_events_end_and_the_guild_decide_which_sets_count()
    {
        Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.DAY_MISSION_LOCK, MenuLock.REPEAT_MISSION_LOCK) };
        // Earlier than the 23:30 of the same day set in the constructor, so the event missions no
        // longer count.
        Data.EventDate = "2025-03-01 00:00:00";
        Data.GuildUser = new() { gregdate = "2025-02-01 00:00:00" };

        Assert.Equal(["week_mission", "guild_mission"], Report("kill", 2).Keys);
        // Both guild rows ask for kills, yet only the first advances.
        Assert.Equal([2, 0], Data.GuildMissionList.Select(mission => mission.Progress));
    }

    /// <summary>
    /// The reported amount stands for the whole total and is not added: 40, then a lower 30 that
    /// changes nothing and returns no list, then 70 rather than 140.
    /// </summary>
    [Fact]
    public void An_event_total_only_rises()
    {
        Report("eventTotalQuest", 40);
        Assert.Empty(Report("eventTotalQuest", 30));
        Report("eventTotalQuest", 70);

        Assert.Equal(70, Data.EventMissionList[1].Progress);
    }

    /// <summary>
    /// Some goals take their progress from the account and not from the amount: maxstage 41 gives
    /// the tutorial 40, and draw_skill gives the name tag 120 although 10 was reported. The daily
    /// row adds up reports, so it holds 10.
    /// </summary>
    [Fact]
    public void Measured_goals_read_the_players_state()
    {
        (Data.Account.draw_skill, Data.Account.maxstage) = (120, 41);

        Report("stageClear", 0, tutorial: true);
        Assert.Equal([NotifyInfo.Quest, NotifyInfo.Tutorial], heard);
        Report("skill", 10);

        Assert.Equal((40, 120, 10),
            (Data.TutorialList[0].Progress, Data.NameTagList[0].Progress, Data.DayMissionList[1].Progress));
    }

    /// <summary>
    /// The offer's time is that of completion plus the row's limitTime of 2, in hours: 23:30
    /// becomes 01:30 on the next day. The second report comes days later and must not move it.
    /// </summary>
    [Fact]
    public void A_completed_time_store_mission_opens_its_offer_once()
    {
        Report("orb", 10);
        Data.sTime = "2025-03-05 10:00:00";

        Assert.Empty(Report("orb", 10));
        Assert.Equal(("2025-03-02 01:30:00", "gachaOrb", 4),
            (Data.TimeStoreList[0].QuestTime, Data.TimeStoreCode, Data.TimeStoreIndex));
    }

    [Fact]
    public void Newbie_missions_count_from_their_login_day()
    {
        Assert.Equal(["newbie_mission"], Report("sweep", 3).Keys);
        Assert.Equal([1, 3, 0, 0], Data.NewbieMissionData.quest.Select(mission => mission.progress));
        Assert.Equal([NotifyInfo.AchiveQuest], heard);
    }

    [Fact]
    public void A_pending_list_that_changes_while_its_save_is_under_way_waits_for_the_next_save()
    {
        var pending = new PendingMissions();
        pending.Report("kill");
        var sent = pending.Snapshot();
        // This kill falls between the snapshot and its confirmation, so the list no longer matches
        // what was sent. Dropping it in Stored would lose the kill; it has to stay pending with a
        // progress of 2.
        pending.Report("kill");

        pending.Stored(sent);
        var left = pending.Snapshot();
        Assert.Equal(sent.Keys, left.Keys);
        Assert.Equal(2, RecordJson.Read<List<DBData.Quest>>((string)left["day_mission"])[0].progress);

        pending.Stored(left);
        Assert.Empty(pending.Snapshot());
    }

    static Dictionary<string, object> Report(string type, int amount, bool tutorial = false) =>
        QuestManager.Instance.AddQuestProgressPoint(type, amount, tutorial);
}
