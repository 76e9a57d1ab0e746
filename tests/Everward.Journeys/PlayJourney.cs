using System.Text.Json.Nodes;
using Everward.Dev.Accounts;
using Everward.Dev.Play;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

/// <summary>The first half hour of a new account, played only by clicks as the play tool plays it.</summary>
public class PlayJourney
{
    [Fact]
    public void A_sensible_newcomer_plays_half_an_hour_without_a_fault_and_passes_the_early_stages()
    {
        using var play = new Playthrough(new PlayOptions { Hours = 0.5, Seed = 1 });
        var report = play.Play();

        Assert.Empty(report.Errors);
        Assert.Empty(play.Restarts);
        Assert.NotNull(report.FirstBoss);
        Assert.True(report.Stage10 <= TimeSpan.FromMinutes(10), $"stage 10 was reached at {report.Stage10}");
        Assert.True(play.Journal.TutorialStep > 1);
        Assert.InRange(play.Played.TotalMinutes, 30, 31);

        // The last line is what the tuning reads.
        var output = new StringWriter();
        report.Print(output);
        var json = JsonNode.Parse(output.ToString().TrimEnd().Split('\n')[^1])!.AsObject();
        Assert.All(["best_stage", "tutorial_done", "longest_wall_minutes", "errors", "speed"], key => Assert.True(json.ContainsKey(key), key));
        Assert.Equal(play.Journal.BestStage, (int)json["best_stage"]!);
    }

    [Fact]
    public void A_row_at_the_top_of_a_long_list_is_reached_from_a_little_way_down_it()
    {
        // The list glides to rest against its end, a little less with each notch, and the hands must still find the way back.
        using var play = new Playthrough(new PlayOptions());
        play.Game.SignIn(Career.Mid);
        play.Open(MainPanel.UIStats);
        Assert.True(play.TryClick("stat_tabGold"));
        var list = play.Game.Screen.ShownTree().OfType<Scroller>().Last(scroller => scroller.VisibleBounds is { Width: > 0, Height: > 0 });
        list.Position = 400;
        play.Game.Step(5);
        Assert.DoesNotContain(play.Game.FindAll("upgrade-atk"), row => row.VisibleBounds is { Width: > 0, Height: > 0 });

        Assert.True(Hands.Reveal(play, "upgrade-atk"));
    }

    /// <summary>
    /// A hero far too strong for his best stage, whose bosses cannot fall and time out in a few seconds; its other monsters
    /// fall at a blow and strike for nothing, however the yardstick stands there.
    /// </summary>
    static Playthrough AgainstUnbeatableBosses(int best)
    {
        var rows = GameTables.Shipped.StageInfoData.Take(best + 200).Select(row => row with { bossHp = 1e30, bossAtk = 0, bossTime = 3, monHp = 1, monAtk = 0 });
        var play = new Playthrough(new PlayOptions { Tables = GameTables.Shipped.With(new StageInfoData([.. rows])) });
        play.Game.SignIn(Career.Mid, data => data.Account.stage = data.Account.maxstage = best);
        return play;
    }

    [Fact]
    public void Past_the_early_stages_the_player_turns_fast_stages_off_after_a_lost_rush()
    {
        // Up to stage 1,000 the game turns them off itself; beyond, it leaves them on, and every boss would be a rush.
        using var play = AgainstUnbeatableBosses(1200);
        var player = new SensiblePlayer(buys: false);
        var losses = 0;
        BattleManager.Instance.On(BattleEvent.BossFailed, () => losses++);
        BattleManager.Instance.IsFastStageUp = true;

        Assert.True(play.Await(() =>
        {
            player.Move(play);
            return losses > 0 && !BattleManager.Instance.IsFastStageUp;
        }, seconds: 240), $"{losses} bosses lost, fast stages {(BattleManager.Instance.IsFastStageUp ? "on" : "off")}");
    }

    [Fact]
    public void A_lost_boss_that_closes_his_panel_has_the_player_open_it_again_and_go_on()
    {
        using var play = AgainstUnbeatableBosses(1200);
        play.Interrupted = () => play.Game.Back();
        play.Open(MainPanel.UIShop);
        DataManager.Instance.isMaxStageClear = true;
        BattleManager.Instance.SpawnStageBoss();

        play.Game.WaitUntil(() => Playthrough.IsInterrupted, seconds: 30);
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UIShop));
        Assert.True(play.TryClick("gachaWeapon/draw10"));
        Assert.Equal(0, play.Misses);
    }

    [Fact]
    public void A_refusal_that_sends_the_game_back_to_its_title_in_the_middle_of_the_chores_is_started_again_and_play_goes_on()
    {
        // The day's quests are claimed first in a round of chores, so the game leaves for its title while the round goes on.
        using var play = new Playthrough(new PlayOptions { Hours = 0.2, Seed = 1 });
        var refused = 0;
        var restart = new DBData.BaseData { status = Api.Status.Fail, ecode = StatusCode.Restart, msg = "Refused" };
        play.Game.Http.Intercept = (request, send) =>
            request.LogMessage == "RecevieDayQuest" && Interlocked.Exchange(ref refused, 1) == 0
                ? Task.FromResult(play.Game.Reply(restart))
                : send();
        var beforeRestart = 0;
        play.Game.Stepped += () => beforeRestart = play.Restarts.Count == 0 ? play.Journal.BestStage : beforeRestart;

        var report = play.Play();

        Assert.Equal(1, refused);
        Assert.True(report.Errors.Count == 0, string.Join("\n", report.Errors));
        Assert.Contains("went back to the title", Assert.Single(play.Restarts));
        Assert.True(play.Journal.BestStage > beforeRestart, $"stage {play.Journal.BestStage}, as at the restart");
    }
}
