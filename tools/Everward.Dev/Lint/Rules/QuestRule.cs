/*
 * Tests the quest, mission hub, attendance and mini-game tables for the counts, number runs and
 * cross-references that their screens need. Check runs the three groups and then tests the
 * attendance books itself. The groups share no state: each reads its tables, narrows them by type
 * or category, and hands the rows to the inherited Require helpers with the text to report.
 */
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Mission lists, attendance books and mini-games have the shape that their screens are built for.</summary>
sealed class QuestRule : LintRule
{
    /// <summary>
    /// The eventTotalQuest rows must run on from here (10, 11, 12 and so on), so this is passed as
    /// the start of their run.
    /// </summary>
    const int FirstMiniPassIndex = 10;

    static readonly (string Game, int Cells)[] Boards = [("dice", 20), ("binggo", 25), ("newyear", 10), ("valentine", 10)];

    protected override void Check()
    {
        CheckMissions();
        CheckHubs();
        CheckMiniGames();

        var books = Tables.AttendanceInfoData;
        // The last argument is a list split at spaces, so this asks for four books. The loop below
        // then tests the numbering inside each book separately.
        RequireRows(books, "the book", books.Select(row => row.type), "new basic return event");
        foreach (var book in books.GroupBy(row => row.type)) RequireConsecutive(book, row => row.index);
    }

    void CheckMissions()
    {
        var quests = Tables.QuestInfoData;
        RequireUnique(quests, row => (row.questsType, row.index));
        RequireAll(quests, row => row.goal > 0, "a goal of 0 can never be claimed");
        // The list counts the allClear row itself, so its goal can be at most one less than the
        // count. With 8 daily rows a goal of 7 passes and 8 is a fault.
        RequireAll(quests.GetQuestInfoTypeData("daily"),
            row => row.type != "allClear" || row.goal < quests.GetQuestInfoTypeData("daily").Count,
            "there are too few daily quests");
        RequireUnique(quests.GetQuestInfoTypeData("guild"), row => row.type);
        RequireAll(quests.GetQuestInfoTypeData("guild"), row => row.isGuide, "a guild mission is listed only with isGuide");
        RequireConsecutive(quests.Where(row => row.type == "eventTotalQuest"), row => row.index, FirstMiniPassIndex);

        // Null when the tutorial chain is empty, in which case the first row of tutorial2 fails
        // the comparison below. An empty tutorial2 passes it, because Take(1) then yields nothing
        // to test.
        var first = quests.GetQuestInfoTypeData("tutorial").FirstOrDefault();
        var second = quests.GetQuestInfoTypeData("tutorial2");
        RequireConsecutive(quests.GetQuestInfoTypeData("tutorial"), row => row.index);
        RequireConsecutive(second, row => row.index);
        RequireAll(second.Take(1), row => row.type == first?.type, "both tutorial chains must begin with the same step");
        RequireAll(Tables.CommonData.GetCommonKeyTypeList("gameInfo", "tutorialReset"),
            row => row.condition1 != "2" || second.Count > 0,
            "version 2 selects the tutorial2 chain, which has no rows");
    }

    void CheckHubs()
    {
        var missions = Tables.AchieveQuestInfoData;
        RequireUnique(missions, row => row.index);
        foreach (var type in missions.GroupBy(row => row.missionType))
            RequireAll(type, row => row.goaltype == type.First().goaltype, "a missionType must have one goaltype throughout");
        // Days are grouped together with their category, so day 1 of two categories needs a login
        // mission in each.
        foreach (var day in missions.GroupBy(row => (row.category, row.day)))
            Require(day.Any(row => row.missionType == "login"), day.First(), $"day {day.Key.day} has no login mission");
        foreach (var hub in Tables.AchieveRewadInfoData.GroupBy(row => row.category))
        {
            RequireConsecutive(hub, row => row.index);
            // A hub's reward row asks for a points total, compared with the sum over all missions
            // of its category. Missions paying 10, 20 and 30 allow a row at 60 but not at 70.
            RequireAll(hub, row => row.pointCount <= missions.GetByCategory(hub.Key).Sum(mission => mission.point),
                "the hub's missions do not pay this many points");
        }
    }

    void CheckMiniGames()
    {
        var events = Tables.EventInfoData;
        RequireRows(events, "the type", events.Select(row => row.type), "diceFinish");
        foreach (var (game, count) in Boards)
        {
            var cells = events.Where(row => row.subtype == game).ToList();
            Require(cells.Count == count, events, $"'{game}' needs {count} cells");
            // Cells count from 0, so together with the count above the dice board must hold
            // exactly 0 to 19.
            RequireConsecutive(cells, row => row.index, 0);
        }

        // A row whose finish list is empty passes, since All holds for an empty list.
        RequireAll(events, row => row.finish.All(index => events.Any(cell => cell.subtype == "binggo" && cell.index == index)),
            "finish names no bingo cell");
        RequireAll(Tables.CommonData.GetCommonData("FishingRateInfo"), ListsFish, "needs one weight for each code of a fish");
    }

    /// <summary>
    /// The "is var" pattern matches whatever Split returns and only names it. Codes in desc pair
    /// with weights in condition1 by position, so three codes need three weights, and each code
    /// must be a collection item.
    /// </summary>
    bool ListsFish(Common rates) => rates.desc.Split(',') is var fish && fish.Length == rates.condition1.Split(',').Length
        && fish.All(code => Tables.CollectionInfoData.Any(row => row.itemCode == code));
}
