using System.Text.Json.Nodes;
using Everward.Dev.Accounts;
using Everward.Dev.Play;
using Everward.Game.Battle;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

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

    /// <summary>A hero far too strong for his best stage, whose bosses cannot fall and time out in a few seconds.</summary>
    static Playthrough AgainstUnbeatableBosses(int best)
    {
        var rows = GameTables.Shipped.StageInfoData.Take(best + 200).Select(row => row with { bossHp = 1e30, bossAtk = 0, bossTime = 3 });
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
}
