/*
 * Checks when the six buttons for trying a skill make the hero cast, in a whole game run by
 * GameDriver. The single test signs in, presses the buttons with automatic casting on and then
 * off, and goes on through the kills of the fight. The hero's state after a press tells the
 * outcome: Skill for a cast, Attack for a press that was ignored.
 */
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;

namespace Everward.Game.Tests.Battle;

public sealed class TriedSkillTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_tried_skills_cast_until_the_last_kill_and_never_beside_automatic_casting()
    {
        game.SignIn();
        var hero = game.Hero();
        using var scope = game.Runtime.Enter();
        Action[] buttons =
        [
            UICanvasMainUI.OnClickTempSkill1, UICanvasMainUI.OnClickTempSkill2, UICanvasMainUI.OnClickTempSkill3,
            UICanvasMainUI.OnClickTempSkill4, UICanvasMainUI.OnClickTempSkill5, UICanvasMainUI.OnClickTempSkill6,
        ];
        var fight = BattleManager.Instance.Fight!;

        GameManager.Instance.UseAutoSkill = true;
        hero.ChangeState(FighterState.Attack);
        buttons[0]();
        Assert.Equal(FighterState.Attack, hero.State);

        GameManager.Instance.UseAutoSkill = false;
        foreach (var press in buttons)
        {
            // Going back to Attack before each press makes sure that the Skill state comes from
            // this button and not from the one before.
            hero.ChangeState(FighterState.Attack);
            press();
            Assert.Equal(FighterState.Skill, hero.State);
        }

        // Standing aside, he leaves the kills to the test.
        hero.ChangeState(FighterState.Wait);
        while (fight.KillCount < fight.KillTarget - 1) KillOne();
        hero.ChangeState(FighterState.Attack);
        buttons[4]();
        Assert.Equal(FighterState.Skill, hero.State);

        KillOne();
        Assert.True(fight.IsTargetReached);
        hero.ChangeState(FighterState.Attack);
        buttons[4]();
        Assert.Equal(FighterState.Attack, hero.State);
    }

    void KillOne()
    {
        var monsters = MonsterSpawnManager.Instance.Monsters;
        // Living monsters may be missing between spawns and while the game is not in play, so the
        // wait covers both. The list is fetched once and looked at again while waiting.
        game.WaitUntil(() => GameManager.Instance.GameType == GameType.Playing && monsters.Any(monster => !monster.IsDead));
        var monster = monsters.First(monster => !monster.IsDead);
        monster.ForceDamageProcess(monster.MaxHp);
    }
}
