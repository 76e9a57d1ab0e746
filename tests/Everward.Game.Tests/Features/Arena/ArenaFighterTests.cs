/*
 * Checks the arena fighter's passive factors, cooldowns and rush attack, and the damage meter's
 * shares. The factor and meter tests work on plain values, while the fighter tests take a Sparring
 * from NewFighter and move time on through the driver's clock. Each test has a driver of its own,
 * which Dispose releases.
 */
using Everward.Dev.Driver;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Tests.Battle.Skills;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Arena;

public sealed class ArenaFighterTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FuryAndHealthyArePercentagesAndNotPlainFactors()
    {
        var fury = new SkillLvInfo { passiveValue = 150 };
        var healthy = new SkillLvInfo { passiveValue = 20 };

        Assert.Equal(1.5, PvPPlayerFSM.FuryFactor(fury), 6);
        Assert.Equal(1.2, PvPPlayerFSM.BuffAtkFactor(100, null, healthy).ToDouble(), 6);
        // The percentages add up before they are applied: 1 + 0.30 + 0.20 = 1.5, where multiplying
        // 1.3 by 1.2 would give 1.56.
        Assert.Equal(1.5, PvPPlayerFSM.BuffAtkFactor(100, 30, healthy).ToDouble(), 6);
    }

    /// <summary>
    /// With a cooldown of 30 seconds, 75 must count as more than a full minute: looking only at the
    /// seconds within the minute would see 15 and refuse.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(45, true)]
    [InlineData(75, true)]
    [InlineData(95, true)]
    public void APassiveIsReadyAgainOnceItsWholeCooldownHasPassed(double secondsAgo, bool isReady)
    {
        var fighter = NewFighter();
        Assert.True(fighter.Use(Passives.Revive, 30));

        game.Clock.Advance(TimeSpan.FromSeconds(secondsAgo));
        Assert.Equal(isReady, fighter.Use(Passives.Revive, 30));
    }

    [Fact]
    public void ARushWithNobodyToStrikeEndsAsAnOrdinaryCast()
    {
        var fighter = NewFighter();
        fighter.Swings = true;
        fighter.UseSkill("rushAttack");

        Assert.False(fighter.IsRunRushAttack);
        Assert.Equal(FighterState.Skill, fighter.State);
    }

    [Fact]
    public void ASkillThatHasOnlyMissedHasNoShareOfTheDamage()
    {
        var meter = new DamageMeter(["fireball", "", "meteor"]);
        meter.SetDamageMeterValue("fireball", 0);

        // The total is still 0 here, so a bare division would give NaN instead of 0.
        Assert.Equal(0, meter.ShareOf("fireball"));
        meter.SetDamageMeterValue("meteor", 50);
        Assert.Equal((0, 1), (meter.ShareOf("fireball"), meter.ShareOf("meteor")));
    }

    Sparring NewFighter()
    {
        game.Step();
        GameManager.Instance.GameType = GameType.Playing;
        var view = game.Runtime.World.Add(new FighterView());
        return view.Add(new Sparring(view));
    }
}
