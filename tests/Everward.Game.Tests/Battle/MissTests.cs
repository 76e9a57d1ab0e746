/*
 * Checks that a blow which misses leaves a monster's HP alone and floats the miss text in the
 * normal font. The constructor signs in on a single altered stage row and stops the hero, so the
 * only blow is the one the test deals.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Battle;

/// <summary>Monsters that no blow of a new hero can reach.</summary>
public sealed class MissTests : IDisposable
{
    readonly GameDriver game;

    public MissTests()
    {
        var stage = GameTables.Shipped.StageInfoData[0] with { monHp = 10_000, monAtk = 0, monEvasion = 1e300 };
        game = GameDriver.SignedIn(Career.New, options: new() { Tables = GameTables.Shipped.With(new StageInfoData([stage])) });
        // Having a target proves that a monster has spawned, which the test's First call relies
        // on.
        game.WaitUntil(() => GameManager.Instance.Player!.PlayerFSM.Target is MonsterFSM);
        GameManager.Instance.Player!.PlayerFSM.ChangeState(FighterState.Wait);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMissDealsNothingAndFloatsATilde()
    {
        var monster = MonsterSpawnManager.Instance.Monsters.First();
        var hp = monster.CurHp;

        monster.DamageProcess(1000, "baseAtk", isAttackerPlayer: true);

        Assert.Equal(hp, monster.CurHp);
        Assert.Contains((DamageFontType.Normal, DamageManager.Miss), DamageManager.Instance.Numbers.Floating.Select(number => (number.Font, number.Text)));
    }
}
