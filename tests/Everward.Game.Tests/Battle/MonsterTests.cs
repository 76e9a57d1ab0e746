/*
 * Checks how monsters take damage, debuffs and knock-backs, how they move between states and how
 * the spawner picks victims. Two of the fixtures start the game on an altered copy of the first
 * stage row, so that damage comes out in round numbers; the third enters the guild competition
 * with a late career. Most tests empty the field, place a monster at a chosen distance from the
 * waiting hero, act on it directly and then read its HP, state or position. Distances are taken
 * from where the hero stands at the spawn, so he has to be kept still.
 */
using System.Numerics;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Battle;

/// <summary>Monsters of 10,000 HP whose defence equals the hero's penetration, around a hero who stands still.</summary>
public sealed class MonsterTests : IDisposable
{
    readonly GameDriver game;

    public MonsterTests()
    {
        // No attack keeps the hero unhurt and no evasion lets the blows land, so HP changes only
        // through what a test does.
        var stage = GameTables.Shipped.StageInfoData[0] with { monHp = 10_000, monAtk = 0, monDef = 22, monEvasion = 0 };
        game = GameDriver.SignedIn(Career.New, options: new() { Tables = GameTables.Shipped.With(new StageInfoData([stage])) });
        GameManager.Instance.Player!.PlayerFSM.ChangeState(FighterState.Wait);
        game.Seconds(1);
    }

    static MonsterSpawnManager Spawner => MonsterSpawnManager.Instance;

    static Vector2 HeroPlace => GameManager.Instance.Player!.WorldPosition;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The costs match 1000 × penetration / (penetration + defence): 22 / 44 gives 500. An electric
    /// strength of 25 fits a defence cut to a quarter, 22 / 27.5, which gives 800; superElectric at
    /// 0 fits no defence at all, which gives 1000. The curse multiplies 500 by 1.5.
    /// </summary>
    [Theory]
    [InlineData("", 0, 500)]
    [InlineData("curse", 1.5f, 750)]
    [InlineData("electric", 25, 800)]
    [InlineData("superElectric", 0, 1000)]
    public void DefenceAndDebuffsDecideWhatAHitCosts(string debuff, float strength, double cost)
    {
        var monster = Alone(away: 20);
        Inflict(monster, debuff, strength);

        monster.DamageProcess(1000, "baseAtk", isAttackerPlayer: true);

        // The tolerance allows for a rounding difference of about one HP.
        Assert.Equal(cost, 10_000 - monster.CurHp.ToDouble(), tolerance: 1.01);
    }

    [Fact]
    public void AShockThatItsRuneCannotStrengthenStillReplacesTheWeakerOne()
    {
        var monster = Alone(away: 20);
        Inflict(monster, "electric", 25);
        // Left in force, the first shock would make the hit cost 800. The expected 500 is the
        // price at full defence, so the second shock has taken its place while lowering nothing
        // itself.
        Inflict(monster, "superElectric", 0, rune: "none");

        monster.DamageProcess(1000, "baseAtk", isAttackerPlayer: true);

        Assert.Equal(500, 10_000 - monster.CurHp.ToDouble(), tolerance: 1.01);
    }

    [Fact]
    public void TheBarOverAMonsterKeepsASliverAndGrowsFromItsLeftEdge()
    {
        var monster = Alone(away: 20);
        monster.ForceDamageProcess(5000);

        // The least share is about 0.0825 of the usable width, which is the bar's width less 6. At
        // half health the fill is 0.0825 + 0.9175 × 0.5, or about 0.541 of it.
        var (bar, least) = (monster.View.HpBar, 0.1471653 / 1.783074);
        Assert.True(bar.Visible);
        Assert.Equal((bar.Width - 6) * (least + (1 - least) * 0.5), bar.FillWidth, tolerance: 0.01);
    }

    [Fact]
    public void AFarMonsterWaitsUntilItIsHurt()
    {
        var monster = Alone(away: 10);
        var start = monster.Position;
        game.Seconds(3);
        Assert.Equal(start, monster.Position);

        // A single point of damage is enough to set it off; the six seconds cover its way to the
        // hero.
        monster.DamageProcess(1, "baseAtk", isAttackerPlayer: true);

        game.WaitUntil(() => monster.Fsm.Is(MonsterFSM.States.Attack), seconds: 6);
    }

    /// <summary>
    /// Both monsters reach the Walk state, but 151 keeps showing its Idle clip there, so the state
    /// alone does not tell which clip plays.
    /// </summary>
    [Theory]
    [InlineData(101, "Walk")]
    [InlineData(151, "Idle")]
    public void OnlyTheRankAndFileWalkWithAGait(int code, string clip)
    {
        Spawner.Clear();
        var monster = Spawner.SpawnBoss(code, HeroPlace + new Vector2(5, 0));

        game.WaitUntil(() => monster.Fsm.Is(MonsterFSM.States.Walk), seconds: 3);

        Assert.Equal(clip, monster.View.Clip);
    }

    [Fact]
    public void AKnockBackReachesAMonsterBeforeItHasStarted()
    {
        var monster = Alone(away: 4);
        // No frame has run since the spawn, so the monster is still in Init, and PlayKnockBack has
        // to change the state within the call itself.
        Assert.True(monster.Fsm.Is(MonsterFSM.States.Init));

        monster.PlayKnockBack(5);

        Assert.Equal((MonsterFSM.States.Hit, true), (monster.Fsm.State, monster.IsKnockBackIng));
        game.WaitUntil(() => monster.Fsm.Is(MonsterFSM.States.Walk), seconds: 0.2);
    }

    [Fact]
    public void AKnockBackPushesItAwayFromTheHero()
    {
        var monster = Alone(away: 7);
        // Taken before the wait, so whatever the monster moves in those 1.5 seconds counts too. It
        // stands to the right of the hero, which makes a growing X a move away from him.
        var start = monster.Position.X;
        game.Seconds(1.5);

        monster.PlayKnockBack(8);
        game.Seconds(0.2);

        Assert.InRange(monster.Position.X - start, 0.3, 0.7);
    }

    [Fact]
    public void AFlinchWithoutAKnockBackEndsWithItsClip()
    {
        var monster = Alone(away: 6);
        game.Seconds(0.5);

        // Entering Hit directly starts no knock-back, so nothing but the end of the clip can bring
        // the monster out of it.
        monster.Fsm.ChangeState(MonsterFSM.States.Hit);

        game.WaitUntil(() => !monster.Fsm.Is(MonsterFSM.States.Hit), seconds: 0.5);
    }

    [Fact]
    public void ABurnTicksAndAStunHoldsUntilTheyRunOut()
    {
        var monster = Alone(away: 4);
        Inflict(monster, "burn", 1);
        Inflict(monster, "stun", 0);

        // Both debuffs last 2 seconds, so at 1.9 the stun still holds, and the burn has by then
        // taken 300 of the 10,000 HP.
        game.Seconds(1.9);
        Assert.Equal((MonsterFSM.States.Stun, 9700), (monster.Fsm.State, Math.Round(monster.CurHp.ToDouble())));

        game.WaitUntil(() => monster.Fsm.Is(MonsterFSM.States.Walk), seconds: 2.5);
    }

    // A pooled monster lives many lives in one session, between which the player levels his runes: each life takes
    // the threshold of the debuff and rune it meets.
    [Fact]
    public void TheDeathThresholdEndsWithTheLifeInWhichItWasSet()
    {
        var rune = DataManager.Instance.RuneList.First(owned => owned.Type == "rune1");
        var monster = Alone(away: 20);
        // Leaves 300 of 10,000 HP, or 3 percent. At the rune's first level that is above the death
        // threshold; at level 300 it is not.
        monster.ForceDamageProcess(9_700);
        Inflict(monster, "death", 200);
        monster.DamageProcess(1, "baseAtk", isAttackerPlayer: true);
        Assert.False(monster.IsDead);

        monster.ForceDamageProcess(monster.MaxHp);
        rune.Level = 300;
        // Getting the same object back is what gives the second half its meaning: a fresh monster
        // could not carry over an old threshold.
        Assert.Same(monster, Alone(away: 20));
        monster.ForceDamageProcess(9_700);
        Inflict(monster, "death", 200);
        monster.DamageProcess(1, "baseAtk", isAttackerPlayer: true);

        Assert.True(monster.IsDead);
    }

    [Fact]
    public void VictimsAreChosenByDistanceHealthAndReach()
    {
        var near = Alone(away: 2);
        var (middle, far) = (Another(away: 4), Another(away: 9));
        // Five HP less makes this the weakest of the three, while the first stays the nearest.
        middle.ForceDamageProcess(5);

        Assert.Equal((near, middle), (Spawner.GetNextTarget(), Spawner.GetPetNextTarget()));
        Assert.Equal([far, middle], Spawner.GetSkillTargetList(2, "far", 10));
        // Five victims are asked for but only two come back, because the third stands 9 away,
        // beyond the reach of 5. The weakest comes first.
        Assert.Equal([middle, near], Spawner.GetSkillTargetList(5, "hpMin", 5));

        // Fills the list that GetRushSkillTarget then uses up, one victim a call, until it returns
        // null.
        Spawner.SetRushSkillTargetList();
        Assert.Equal([near, middle, null], Enumerable.Range(0, 3).Select(_ => Spawner.GetRushSkillTarget("near", 5)));
    }

    [Fact]
    public void KillsPastTheTargetAreNeitherPaidNorCounted()
    {
        // Deaths change the spawner's own list, so the loop runs over a copy.
        foreach (var monster in Spawner.Monsters.ToArray()) monster.ForceDamageProcess(monster.MaxHp);

        Assert.Equal((10, 10), (BattleManager.Instance.Fight!.KillCount, DataManager.Instance.MonsterKillCount));
        Assert.Equal(["exp", "gold"], DataManager.Instance.MonsterKillItem.Select(line => line.code));
    }

    static MonsterFSM Alone(float away)
    {
        Spawner.Clear();
        return Another(away);
    }

    /// <summary>
    /// SpawnBoss serves for ordinary monsters too, since it puts one monster at an exact place.
    /// </summary>
    static MonsterFSM Another(float away) => Spawner.SpawnBoss(101, HeroPlace + new Vector2(away, 0));

    /// <summary>
    /// A rate of 100 takes chance out of the roll. The duration is 2 seconds for every debuff, and
    /// the tests on burn and stun time themselves by it.
    /// </summary>
    static void Inflict(MonsterFSM monster, string debuff, float strength, string rune = "rune1") => monster.CheckDebuffProbability(
        new() { specialType = debuff, specialRate = 100, specialDuration = 2, specialValue = strength, runeType = rune });
}

/// <summary>A hero without penetration before monsters of 10,000 HP without defence.</summary>
public sealed class DefencelessMonsterTests : IDisposable
{
    readonly GameDriver game;

    public DefencelessMonsterTests()
    {
        var stage = GameTables.Shipped.StageInfoData[0] with { monHp = 10_000, monAtk = 0, monDef = 0, monEvasion = 0 };
        // Copies the shipped constants and changes only the row for starting penetration, leaving
        // the shared table as it was.
        var constants = new CommonData([.. GameTables.Shipped.CommonData.Select(row =>
            row is { key: "initStatus", type: "penetration" } ? row with { value = 0 } : row)]);
        // Without even the starting gloves, which bring some.
        game = GameDriver.SignedIn(Career.New, data => data.GlovesList.ForEach(gloves => gloves.Use = gloves.Own = false),
            new() { Tables = GameTables.Shipped.With(new StageInfoData([stage])).With(constants) });
        GameManager.Instance.Player!.PlayerFSM.ChangeState(FighterState.Wait);
        game.Seconds(1);
    }

    public void Dispose() => game.Dispose();

    // Every hero starts with some penetration, so this is no new player's lot.
    [Fact]
    public void WithNeitherDefenceNorPenetrationAHitIsLostButABurnStillHurts()
    {
        // Confirms the setup first: any penetration left over would let the hit below do damage.
        Assert.Equal(0, DataManager.Attr[Stat.Penetration]);
        MonsterSpawnManager.Instance.Clear();
        var monster = MonsterSpawnManager.Instance.SpawnBoss(101, GameManager.Instance.Player!.WorldPosition + new Vector2(20, 0));

        // With both values at 0 the share 0 / (0 + 0) has no value. The hit must then cost nothing
        // and not even bring up the HP bar.
        monster.DamageProcess(1000, "baseAtk", isAttackerPlayer: true);
        Assert.Equal((10_000, false), (monster.CurHp.ToDouble(), monster.View.HpBar.Visible));

        // Forced damage takes no account of defence, so all 1000 points count.
        monster.ForceDamageProcess(1000);
        Assert.Equal(9_000, monster.CurHp.ToDouble());
    }
}

/// <summary>The competition's boss, whose attacks are timed by its clips rather than by events in them.</summary>
public sealed class PatternBossTests
{
    [Fact]
    public void OnceTheRunIsOverTheBossHoldsItsAttackInsteadOfWindingUpTheNext()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        var run = game.Enter(SceneType.DungeonGuildCompeteScene);
        game.WaitUntil(() => run.IsPlaying && MonsterSpawnManager.Instance.Monsters.Any(), seconds: 10);
        var boss = MonsterSpawnManager.Instance.Monsters.First();
        game.WaitUntil(() => boss.Fsm.Is(MonsterFSM.States.Attack), seconds: 20);

        // Ends the run by hand in the middle of an attack, while the boss is alive and could go on
        // fighting.
        GameManager.Instance.GameType = GameType.Clear;
        game.Seconds(3);

        Assert.True(boss.Fsm.Is(MonsterFSM.States.Attack));
    }
}
