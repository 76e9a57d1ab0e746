using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class QuestJourneys
{
    static readonly GameTables Tables = GameTables.Shipped.With(new QuestInfoData(
    [
        .. GameTables.Shipped.QuestInfoData.Where(row => row.questsType is not ("daily" or "weekly" or "repeat")),
        Quest("daily", 1, order: 9, "allClear", goal: 1, "Finish a daily quest"),
        Quest("daily", 2, order: 1, "stage", goal: 3, "Clear 3 stages"),
        Quest("weekly", 1, order: 1, "stage", goal: 50, "Clear 50 stages"),
        Quest("repeat", 1, order: 1, "stage", goal: 10, "Repeat 10 stages"),
    ]));

    static DataManager Data => DataManager.Instance;

    static QuestInfo Quest(string list, int index, int order, string type, int goal, string title) => new()
    {
        questsType = list,
        index = index,
        order = order,
        type = type,
        goal = goal,
        goodsType = "dia",
        goodsCode = "dia",
        goodsCount = 100,
        title = new(title, title, title, title),
    };

    static GameDriver WithQuests(Action<DataManager> adjust) => GameDriver.SignedIn(Career.New, data =>
    {
        data.Account.maxstage = data.Account.stage = 10;
        adjust(data);
    }, new() { Tables = Tables });

    [Fact]
    public void A_repeat_mission_pays_every_whole_goal_at_once_and_keeps_the_rest()
    {
        using var game = WithQuests(data => data.RepeatMissionList[0].Progress = 25);
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UIQuest);
        game.Click("quest_tabRepeat");
        Assert.True(game.Shows("25 / 10"));

        game.Click("item0/receive");
        Assert.Equal(dia + 200, Data.Goods.Dia);
        Assert.True(game.Shows("5 / 10"));
        Assert.Equal(1, game.Http.Count("RecevieRepeatQuest"));

        game.Click("item0/receive");
        Assert.Equal(dia + 200, Data.Goods.Dia);

        game.Restart();
        var mission = Data.RepeatMissionList[0];
        Assert.Equal((25, 20, 2, dia + 200), (mission.Progress, mission.Achieve, mission.Clear, Data.Goods.Dia));
    }

    [Fact]
    public void Claim_all_pays_the_all_clear_mission_that_sorts_after_and_a_new_day_opens_them_again()
    {
        using var game = WithQuests(data => data.DayMissionList.Find(mission => mission.Type == "stage")!.Progress = 4);
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UIQuest);
        game.Click("getAll-daily");
        Assert.Equal(dia + 200, Data.Goods.Dia);
        Assert.True(game.Shows("Done"));

        game.Click("getAll-daily");
        game.WaitForText("There is nothing to claim.");
        Assert.Equal(1, game.Http.Count("RecevieDayQuest"));

        game.Restart(TimeSpan.FromDays(1));
        Assert.All(Data.DayMissionList, mission => Assert.Equal((0, 0), (mission.Progress, mission.Clear)));
    }

    [Fact]
    public void A_claim_waits_for_the_save_in_flight_and_a_locked_list_pays_nothing()
    {
        using var game = WithQuests(data => data.RepeatMissionList[0].Progress = 10);
        game.Open(MainPanel.UIQuest);
        game.Click("quest_tabRepeat");
        Data.isNetworkConnect = true;
        game.Click("item0/receive");
        game.WaitForText("Saving. Please try again in a moment.");
        Data.isNetworkConnect = false;

        game.Server.Settings.LockedMenus.Add(Everward.Model.Records.MenuLock.REPEAT_MISSION_LOCK);
        game.Restart();
        game.Open(MainPanel.UIQuest);
        game.Click("quest_tabRepeat");
        game.Click("getAll-repeat");
        Assert.Equal(0, Data.RepeatMissionList[0].Clear);
    }
}
