/*
 * Checks the life of a rebuild: repeated, queued or failing, and its effects on the power toast
 * and the saved snapshot. Refresh takes its input at the moment of the call, and the result
 * reaches the sheet in a later runtime step. StatGame.Rebuild wraps that cycle, while the queue
 * test drives Refresh and Step by hand to see the states in between.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;

namespace Everward.Game.Tests.Battle.Stats;

public class RebuildTests
{
    [Fact]
    public void A_repeated_rebuild_changes_nothing_even_for_a_stat_without_a_starting_value()
    {
        using var game = new StatGame();
        game.Give(Stat.AtkCount, 2);
        var attr = game.Rebuild();
        // ToList reads the values now. A lazy query would run only after the second rebuild and
        // compare the sheet with itself.
        var first = StatCodes.All.Select(stat => attr[stat]).ToList();

        game.Rebuild();

        Assert.Equal(first, StatCodes.All.Select(stat => DataManager.Attr[stat]));
        Assert.Equal(2, DataManager.Attr[Stat.AtkCount]);
    }

    [Fact]
    public void Rebuilds_queue_up_work_on_copies_and_outlive_the_stopping_of_all_routines()
    {
        using var game = new StatGame();
        var attr = DataManager.Attr;
        Assert.False(attr.IsLoadedComplete);
        game.Give(Stat.Atk, 1);

        attr.Refresh();
        // The first refresh already holds a copy with the value 1, so this change reaches only the
        // second. The two steps therefore give 101, then 102.
        game.Data.AbilityList[0].Value = 2;
        attr.Refresh();
        game.Runtime.Routines.KillAll();
        Assert.Equal(0, attr[Stat.Atk]);

        game.Step();
        Assert.Equal((101, false), (attr[Stat.Atk].ToDouble(), attr.IsLoadedComplete));
        game.Step();
        Assert.Equal((102, true), (attr[Stat.Atk].ToDouble(), attr.IsLoadedComplete));
    }

    [Fact]
    public void A_rebuild_that_throws_is_reported_and_keeps_the_previous_sheet()
    {
        using var game = new StatGame();
        game.Rebuild();
        game.Give(Stat.Atk, 1);
        game.Data.WeaponList = [null!];

        Assert.Equal(100, game.Rebuild()[Stat.Atk]);
        Assert.Single(game.Faults);

        // StatGame.Dispose asserts that no fault is left, so the expected one has to be cleared.
        game.Faults.Clear();
        game.Data.WeaponList = [];
        Assert.Equal(101, game.Rebuild()[Stat.Atk]);
    }

    [Fact]
    public void The_toast_shows_the_change_since_the_last_one_and_nothing_that_happened_elsewhere()
    {
        using var game = new StatGame();
        List<double> toasts = [];
        game.Runtime.Root.On(StatNotice.PowerChanged, () => toasts.Add(Math.Round(game.Data.ToastStatShowValue.ToDouble())));

        GainPower(1);
        GainPower(0);
        GainPower(10, showToast: false);
        GainPower(-100);
        game.Scene = SceneType.DungeonGuildRaidScene;
        GainPower(1000);
        game.Scene = SceneType.BattleScene;
        GainPower(1000);

        // Two points of Hit make one of power. The first rebuild only sets the base, and an
        // unchanged power shows nothing. The silent 10 stays pending, so the next toast says 10 -
        // 100 = -90. Neither the gain in the raid nor the first rebuild after it shows a toast.
        Assert.Equal([-90], toasts);

        void GainPower(double power, bool showToast = true)
        {
            game.Give(Stat.Hit, 2 * power);
            game.Rebuild(showToast);
        }
    }

    [Theory]
    [InlineData(SceneType.BattleScene, "Stage")]
    [InlineData(SceneType.PvpScene, "Pvp")]
    [InlineData(SceneType.DungeonSorvTowerScene, null)]
    public void Stage_and_arena_take_a_snapshot_for_the_next_save(SceneType scene, string? list)
    {
        using var game = new StatGame { Scene = scene };
        game.Rebuild();

        // SingleOrDefault gives null when there is no list and throws when there are several, so a
        // scene that filled both would fail here.
        Assert.Equal(list, game.Data.ConfigData.Lists.Keys.SingleOrDefault());
        Assert.Equal((list is not null, list == "Pvp"), (game.Data.isConfigChange, game.Data.ConfigData.isPvpData));
    }
}
