/*
 * Plays the quest screen through a driven game and checks what a claim pays, sends and sounds
 * like. Each test gets its game from WithQuests, which starts a new career at stage 10 on a small
 * fixed set of quests. Progress is written straight into the mission lists, then buttons are
 * pressed by name and the result is read from the DataManager singleton, the screen text and the
 * request log. Restarts show what was kept.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class QuestJourneys
{
    /// <summary>
    /// Only the daily, weekly and repeat rows are replaced; the other shipped quests stay. The
    /// "allClear" row has the lower index but order 9, so it sorts after the stage mission with
    /// order 1.
    /// </summary>
    static readonly GameTables Tables = GameTables.Shipped.With(new QuestInfoData(
    [
        .. GameTables.Shipped.QuestInfoData.Where(row => row.questsType is not ("daily" or "weekly" or "repeat")),
        Quest("daily", 1, order: 9, "allClear", goal: 1, "Finish a daily quest"),
        Quest("daily", 2, order: 1, "stage", goal: 3, "Clear 3 stages"),
        Quest("weekly", 1, order: 1, "stage", goal: 50, "Clear 50 stages"),
        Quest("repeat", 1, order: 1, "stage", goal: 10, "Repeat 10 stages"),
    ]));

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Each quest made here pays 100 dia, so the number of goals paid can be read off the balance.
    /// </summary>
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

    /// <summary>
    /// The caller's change runs after the stage is set, so it may override it.
    /// </summary>
    static GameDriver WithQuests(Action<DataManager> adjust) => GameDriver.SignedIn(Career.New, data =>
    {
        data.Account.maxstage = data.Account.stage = 10;
        adjust(data);
    }, new() { Tables = Tables });

    [Fact]
    public void A_repeat_mission_pays_every_whole_goal_at_once_and_keeps_the_rest()
    {
        // 25 holds two whole goals of 10, so one press pays 2 × 100 dia and leaves 5.
        using var game = WithQuests(data => data.RepeatMissionList[0].Progress = 25);
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UIQuest);
        game.Click("quest_tabRepeat");
        Assert.True(game.Shows("25 / 10"));

        game.Click("item0/receive");
        Assert.Equal(dia + 200, Data.Goods.Dia);
        Assert.True(game.Shows("5 / 10"));
        Assert.Equal(1, game.Http.Count("RecevieRepeatQuest"));

        // With 5 of 10 left there is no whole goal, so the balance must not move.
        game.Click("item0/receive");
        Assert.Equal(dia + 200, Data.Goods.Dia);

        // Progress is not lowered by a claim: it stays 25 while Achieve rises to 20, and the 5 on
        // screen is their difference.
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
        // Paying the stage mission completes "allClear", whose goal is 1, so a single press pays
        // 100 twice.
        game.Click("getAll-daily");
        Assert.Equal(dia + 200, Data.Goods.Dia);
        Assert.True(game.Shows("Done"));

        // With nothing left, the press only shows a notice; the request count stays at 1.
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
        // Setting the flag by hand imitates a running save, so no timing is involved. It must be
        // cleared before going on.
        Data.isNetworkConnect = true;
        game.Click("item0/receive");
        game.WaitForText("Saving. Please try again in a moment.");
        Data.isNetworkConnect = false;

        game.Server.Settings.LockedMenus.Add(Everward.Model.Records.MenuLock.REPEAT_MISSION_LOCK);
        game.Restart();
        game.Open(MainPanel.UIQuest);
        game.Click("quest_tabRepeat");
        game.Click("getAll-repeat");
        // Zero covers both presses: the one refused during the save and the one on the locked
        // list.
        Assert.Equal(0, Data.RepeatMissionList[0].Clear);
    }

    [Fact]
    public void A_claim_makes_no_click_of_its_own_so_a_refusal_sounds_only_its_error_and_a_lock_only_its_notice()
    {
        // Exactly the goal of 3, so the first row could be paid and its refusals come from the
        // save or the lock alone.
        using var game = WithQuests(data => data.DayMissionList.Find(mission => mission.Type == "stage")!.Progress = 3);
        game.Open(MainPanel.UIQuest);

        // Rows in order: the stage mission, which pays, then "allClear", which does not yet.
        (string Case, Action Before, string Press, string[] Heard)[] presses =
        [
            ("a row short of its goal", () => { }, "item1/receive", []),
            ("a row while a save is in flight", () => Data.isNetworkConnect = true, "item0/receive", [Sfx.Error]),
            ("a locked row", () => Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.DAY_MISSION_LOCK), msg = "Closed" },
                "item0/receive", [Sfx.Click]),
        ];
        foreach (var (label, before, press, heard) in presses)
        {
            // The state is set first and the sounds cleared after it, so only what the press
            // causes is compared.
            before();
            game.Sounds.Clear();
            game.Click(press);
            game.Seconds(0.3);
            Assert.True(heard.SequenceEqual(game.Sounds.Where(IsUiSound)), label);
            (Data.isNetworkConnect, Data.Lock) = (false, null);
            // A popup left open would be in the way of the next case.
            if (game.IsShown("OK")) game.Click("OK");
        }
        Assert.Equal(0, Data.DayMissionList.Find(mission => mission.Type == "stage")!.Clear);

        // Weekly progress is still 0, so claiming all has nothing to pay and must sound the error
        // without a click.
        game.Click("quest_tabWeekly");
        game.Sounds.Clear();
        game.Click("getAll-weekly");
        game.WaitForText("There is nothing to claim.");
        Assert.Equal([Sfx.Error], game.Sounds.Where(IsUiSound));
    }

    /// <summary>
    /// Keeps the other sounds of the running game out of the comparisons.
    /// </summary>
    static bool IsUiSound(string sound) => sound is Sfx.Click or Sfx.Error;
}
