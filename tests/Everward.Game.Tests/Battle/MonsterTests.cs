using System.Numerics;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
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
        var stage = GameTables.Shipped.StageInfoData[0] with { monHp = 10_000, monAtk = 0, monDef = 22, monEvasion = 0 };
        game = GameDriver.SignedIn(Career.New, options: new() { Tables = GameTables.Shipped.With(new StageInfoData([stage])) });
        GameManager.Instance.Player!.PlayerFSM.ChangeState(FighterState.Wait);
        game.Seconds(1);
    }

    static MonsterSpawnManager Spawner => MonsterSpawnManager.Instance;

    static Vector2 HeroPlace => GameManager.Instance.Player!.WorldPosition;

    public void Dispose() => game.Dispose();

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

        Assert.Equal(cost, 10_000 - monster.CurHp.ToDouble(), tolerance: 1.01);
    }

    [Fact]
    public void AFarMonsterWaitsUntilItIsHurt()
    {
        var monster = Alone(away: 10);
        var start = monster.Position;
        game.Seconds(3);
        Assert.Equal(start, monster.Position);

        monster.DamageProcess(1, "baseAtk", isAttackerPlayer: true);

        game.WaitUntil(() => monster.Fsm.Is(MonsterFSM.States.Attack), seconds: 6);
    }

    [Fact]
    public void AKnockBackPushesItAwayFromTheHero()
    {
        var monster = Alone(away: 7);
        var start = monster.Position.X;
        game.Seconds(1.5);

        monster.PlayKnockBack(8);
        game.Seconds(0.2);

        Assert.InRange(monster.Position.X - start, 0.3, 0.7);
    }

    [Fact]
    public void ABurnTicksAndAStunHoldsUntilTheyRunOut()
    {
        var monster = Alone(away: 4);
        Inflict(monster, "burn", 1);
        Inflict(monster, "stun", 0);

        game.Seconds(1.9);
        Assert.Equal((MonsterFSM.States.Stun, 9700), (monster.Fsm.State, Math.Round(monster.CurHp.ToDouble())));

        game.WaitUntil(() => monster.Fsm.Is(MonsterFSM.States.Walk), seconds: 2.5);
    }

    [Fact]
    public void TheDeathThresholdEndsWithTheLifeInWhichItWasSet()
    {
        var monster = Alone(away: 20);
        Inflict(monster, "death", 10_000);
        monster.DamageProcess(1, "baseAtk", isAttackerPlayer: true);
        Assert.True(monster.IsDead);

        Assert.Same(monster, Alone(away: 20));
        Inflict(monster, "death", 200);
        monster.DamageProcess(1, "baseAtk", isAttackerPlayer: true);
        game.Seconds(2);

        Assert.True(monster.IsStanding());
    }

    [Fact]
    public void VictimsAreChosenByDistanceHealthAndReach()
    {
        var near = Alone(away: 2);
        var (middle, far) = (Another(away: 4), Another(away: 9));
        middle.ForceDamageProcess(5);

        Assert.Equal((near, middle), (Spawner.GetNextTarget(), Spawner.GetPetNextTarget()));
        Assert.Equal([far, middle], Spawner.GetSkillTargetList(2, "far", 10));
        Assert.Equal([middle, near], Spawner.GetSkillTargetList(5, "hpMin", 5));

        Spawner.SetRushSkillTargetList();
        Assert.Equal([near, middle, null], Enumerable.Range(0, 3).Select(_ => Spawner.GetRushSkillTarget("near", 5)));
    }

    [Fact]
    public void KillsPastTheTargetAreNeitherPaidNorCounted()
    {
        foreach (var monster in Spawner.Monsters.ToArray()) monster.ForceDamageProcess(monster.MaxHp);

        Assert.Equal((10, 10), (BattleManager.Instance.Fight!.KillCount, DataManager.Instance.MonsterKillCount));
        Assert.Equal(["exp", "gold"], DataManager.Instance.MonsterKillItem.Select(line => line.code));
    }

    static MonsterFSM Alone(float away)
    {
        Spawner.Clear();
        return Another(away);
    }

    static MonsterFSM Another(float away) => Spawner.SpawnBoss(101, HeroPlace + new Vector2(away, 0));

    static void Inflict(MonsterFSM monster, string debuff, float strength) => monster.CheckDebuffProbability(
        new() { specialType = debuff, specialRate = 100, specialDuration = 2, specialValue = strength, runeType = "rune1" });
}
