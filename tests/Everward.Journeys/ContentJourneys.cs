/*
 * Plays the dungeons, towers, raid and boss contents from entry to result and checks outcome,
 * timer, score and monster looks. Play signs in a career with a set of tables; a journey often
 * swaps in a single altered row so that the result does not hang on shipped balance. Enter returns
 * the run, whose boss, timer and field are then watched, and WaitForResult gives its outcome. The
 * managers are static instances, so they are read while the driver is alive.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class ContentJourneys
{
    static GameTables Shipped => GameTables.Shipped;

    static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void AStrongHeroWinsEveryKindOfFloorInTimeAndComesBackToHisStage()
    {
        // With one health point, no attack and no evasion, the boss cannot decide the outcome;
        // what remains to be tested is that the floor runs and ends.
        var gear = Shipped.DungeonGearTowerInfoData[0] with { boss_hp = 1, boss_atk = 0, boss_evasion = 0 };
        var chasm = Shipped.DungeonChasmInfoData[0] with { boss_hp = 1, boss_atk = 0, boss_evasion = 0, mon_hp = 1, mon_atk = 0 };
        using var game = Play(Career.Late,
            Shipped.With(new DungeonGearTowerInfoData([gear])).With(new DungeonChasmInfoData([chasm])));

        // Kinds are picked by creating a run and looking at its type, so a new kind with a
        // FloorRun joins this journey without being listed.
        foreach (var kind in ContentKinds.All.Where(kind => kind.CreateRun() is FloorRun))
        {
            game.Enter(kind.Scene);
            Assert.True(game.WaitForResult().IsCleared, kind.Name);
        }

        SceneMoveManager.Instance.Move(SceneType.BattleScene);
        game.WaitForScene(SceneType.BattleScene);
        Assert.NotEmpty(MonsterSpawnManager.Instance.Monsters);
    }

    [Fact]
    public void AStoneDungeonFailsOnTimeOutAndASecondTapOnRetryRestartsItOnce()
    {
        // A new hero cannot wear down 1e30 health in five seconds, so the run has to end by its
        // clock.
        var level = Shipped.DungeonStoneInfoData[0] with { boss_hp = 1e30, boss_atk = 0, clearTime = 5 };
        using var game = Play(Career.New, Shipped.With(new DungeonStoneInfoData([level])));
        var run = game.Enter(SceneType.DungeonStoneScene);
        Assert.False(game.WaitForResult(seconds: 5).IsCleared);

        Battle.ReStartContentDungeons();
        game.Seconds(0.5);
        Battle.ReStartContentDungeons();
        game.Seconds(1.5);

        // Two seconds have passed since the first tap and the five-second clock shows 4, so play
        // began about one second after it. Had the second tap, 0.5 seconds later, started the
        // restart over, the clock would read about 4.5, outside the tolerance.
        Assert.Equal(4, run.Timer.Remaining, tolerance: 0.1);
        // The monsters are there once, not twice, so the ignored tap did not spawn a second group.
        Assert.Equal(level.spawnCount, MonsterSpawnManager.Instance.GetLiveMonsterCount());
        Assert.False(game.WaitForResult(seconds: 5).IsCleared);
    }

    [Theory]
    [InlineData(SceneType.DungeonBossScene, Career.Late)]
    [InlineData(SceneType.DungeonGuildCompeteScene, Career.Late)]
    [InlineData(SceneType.DungeonBossScene, Career.New)]
    public void AScoreBossEndsWithAScoreThatLateHitsDoNotChange(SceneType scene, Career career)
    {
        using var game = Play(career, Shipped);
        var run = game.Enter(scene);

        var result = game.WaitForResult();
        // Hits the boss after the result is in. Neither the score nor the boss may react, however
        // large the damage.
        run.Boss!.ForceDamageProcess(1e40);

        Assert.True(result is { IsCleared: true, Score.IsZero: false } && !run.Boss.IsDead);
        Assert.Equal(result.Score, run.Score);
        // Ties the power-ups to strength: the late career must gain more than two, the new one at
        // most two.
        Assert.Equal(career == Career.Late, result.PowerUps > 2);
    }

    [Fact]
    public void TheRaidRunsItsTwoMapsAndTheShieldGoesFirst()
    {
        var level = Shipped.GuildRaidInfoData[0] with
        {
            spawnCount = 4, mon_hp = 1, mon_atk = 0, boss_atk = 0, boss_hp = 1000, boss_shield = 100, def = 0, evasion = 0,
        };
        using var game = Play(Career.Mid, Shipped.With(new GuildRaidInfoData([level])));
        var raid = game.Enter(SceneType.DungeonGuildRaidScene);
        // Keeps the first map, so that the change of map can be proved once the boss appears.
        var field = raid.Field.Map;

        game.WaitUntil(() => raid.Boss is not null);
        Assert.NotSame(field, raid.Field.Map);
        // The wait stops as soon as the boss exists, so the clock must still stand at its full
        // time, with the boss as the single kill left.
        Assert.Equal((1, level.clearTime), (raid.KillTarget, raid.Timer.Remaining));

        raid.Boss!.ProcessGuildMemberSetHit(300);
        // The hit of 300 empties the shield of 100, and health goes from 1000 to 950. That is a
        // loss of 50 and not of the remaining 200, so the rest of a hit is not passed on one to
        // one.
        Assert.Equal((0, 950), (raid.Boss.ShieldCurHp.ToDouble(), Math.Round(raid.Boss.CurHp.ToDouble())));
        Assert.True(game.WaitForResult().IsCleared);
    }

    [Fact]
    public void TheCompetitionBossStunsTheHeroWithItsPatternsDebuffAndTheStunWearsOff()
    {
        // Both patterns stun at a rate of 100 for a duration of 1, and the boss has health enough
        // to outlast the wait.
        var round = Shipped.GuildCompeteInfoData[0] with
        {
            boss_hp = 1e30, boss_atk = 1, boss_debuffList = ["stun", "stun"], boss_debuffRate = [100, 100],
            boss_specialDuration = [1, 1], boss_specialValue = [0, 0],
        };
        using var game = Play(Career.Late, Shipped.With(new GuildCompeteInfoData([round])));
        game.Enter(SceneType.DungeonGuildCompeteScene);
        var hero = game.Hero();

        game.WaitUntil(() => hero.State == FighterState.Stun);
        Assert.True(hero.Debuffs.Has(DebuffKind.Stun));
        // State and debuff have to be clear at the same moment; one that lingered after the other
        // would keep this waiting until it fails.
        game.WaitUntil(() => hero.State != FighterState.Stun && !hero.Debuffs.Has(DebuffKind.Stun), seconds: 3);
    }

    [Theory]
    [InlineData(990, 999, true)]
    [InlineData(991, 991, false)]
    public void TheFastTowerSkipsNineFloorsUpToItsLimit(int chosen, int played, bool staysOn)
    {
        using var game = Play(Career.New, Shipped);
        // The switch is set before the entry, which reads it. Floor 990 becomes 990 + 9 = 999 and
        // leaves it on; 991 would pass 999, so that floor is played as chosen and the switch goes
        // off.
        PrefsUtil.SetBool(ContentKinds.FastTowerKey, true);

        Assert.Equal(played, game.Enter(SceneType.DungeonTowerScene, chosen).TitleNumber);
        Assert.Equal(staysOn, PrefsUtil.GetBool(ContentKinds.FastTowerKey, false));
    }

    // The towers and the chasm dress their monsters in a look of their own, which a hit leaves as it is.
    [Fact]
    public void MonstersFlashWhenHitExceptWhereTheContentDressesThem()
    {
        using var game = Play(Career.Late, Shipped);
        SceneType[] plain = [SceneType.DungeonStoneScene, SceneType.DungeonEventTowerScene, SceneType.DungeonRuneScene];
        SceneType[] dressed = [SceneType.DungeonTowerScene, SceneType.DungeonGearTowerScene, SceneType.DungeonDiaTowerScene,
            SceneType.DungeonSorvTowerScene, SceneType.DungeonChasmScene];

        var flashes = plain.Concat(dressed).ToDictionary(scene => scene, scene =>
        {
            game.Enter(scene);
            game.WaitUntil(() => GameManager.Instance.GameType == GameType.Playing && MonsterSpawnManager.Instance.Monsters.Count > 0);
            var monster = MonsterSpawnManager.Instance.Monsters[0];
            // Calls the hit reaction directly, so the flash does not depend on a blow landing.
            monster.SetHit();
            return monster.View.IsFlashing;
        });

        // Expects a flash for the three plain scenes and none for the five dressed ones, in the
        // order in which they were entered.
        Assert.Equal(plain.Select(_ => true).Concat(dressed.Select(_ => false)), flashes.Values);
    }

    [Fact]
    public void TheRuneDungeonsMonsterStandsAtItsOwnSizeAndTheDevilAndDiaTowersAtOneAndAHalf()
    {
        using var game = Play(Career.Late, Shipped);

        // The query is deferred: the scenes are entered one by one while the assertion below
        // enumerates it, so it must be consumed before the driver is disposed.
        var scales = ((SceneType[])[SceneType.DungeonRuneScene, SceneType.DungeonGearTowerScene, SceneType.DungeonDiaTowerScene])
            .Select(scene =>
            {
                game.Enter(scene);
                game.WaitUntil(() => MonsterSpawnManager.Instance.Monsters.Count > 0);
                return MonsterSpawnManager.Instance.Monsters[0].Scale.X;
            });

        Assert.Equal([1, 1.5f, 1.5f], scales);
    }

    [Fact]
    public void ALevelThatDoesNotExistLeadsBackToTheStage()
    {
        using var game = Play(Career.New, Shipped);
        // No row exists for this stage number, so the move into the dungeon must end in the battle
        // scene.
        Battle.CurDungeonStage = 100_000;
        SceneMoveManager.Instance.Move(SceneType.DungeonStoneScene);

        game.WaitForScene(SceneType.BattleScene);

        Assert.False(DataManager.Instance.isDungeonRewardFinished);
    }

    static GameDriver Play(Career career, GameTables tables) => GameDriver.SignedIn(career, options: new() { Tables = tables });
}
