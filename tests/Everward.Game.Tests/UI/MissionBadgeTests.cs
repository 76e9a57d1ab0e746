using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Quests.Missions;
using Everward.Game.Features.Store.Attendance;
using Everward.Game.UI.Badges;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.UI;

public sealed class MissionBadgeTests : IDisposable
{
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
        var progress = isLit ? row.goal : row.goal - 1;
        Data.RepeatMissionList = [new GameData.Quest { Index = index, Type = row.type, Progress = progress, Clear = clear }];

        Dots.Recount(BadgeRule.RedDotRepeatQuest);
        Assert.Equal(isLit, Dots.AreRedDotsActive(QuestList.Repeat.Badge));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)] // the book's last day
    [InlineData(1, false)] // an entry past the book's days has nothing to pay
    public void OnlyTheDaysOfTheBookLightTheAttendanceBadge(int pastTheBook, bool isLit)
    {
        var record = Data.AttendData;
        var days = TableManager.Instance.AttendanceInfoData.GetAttendanceInfoData(record.type).Count;
        record.data = [.. Enumerable.Range(0, days + 1).Select(day => new DBData.Attend { isEnabled = true, isReceive = day != days - 1 + pastTheBook })];

        Dots.Recount(BadgeRule.RedDotAttend);
        Assert.Equal(isLit, Dots.AreRedDotsActive(AttendanceFeature.StandardBadge));
    }
}
