/*
 * Pictures the display over a running fight, on a stage, against a boss and in dungeons. The
 * scripts let some seconds of battle pass so that the display has something to show.
 */
using Everward.Dev.Accounts;
using Everward.Game.Battle;
using Everward.Game.Core.Managers;

namespace Everward.Dev.Shots;

sealed class HudShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("hud-stage", game =>
        {
            game.SignIn(Career.Mid);
            game.Click("AutoSkill");
            game.Seconds(5);
            game.Click("Menu");
        }),
        new("hud-boss", game =>
        {
            // The highest stage is changed during sign-in, before the boss is called.
            game.SignIn(Career.New, data => data.Account.maxstage = 20);
            game.Seconds(2);
            BattleManager.Instance.SpawnStageBoss();
            game.Seconds(2.5);
        }),
        Content("hud-dungeon", SceneType.DungeonStoneScene),
        Content("hud-rune", SceneType.DungeonRuneScene),
        Content("hud-dash", SceneType.DungeonEventScene),
        Content("hud-world-boss", SceneType.DungeonBossScene, "DamageMeter"),
    ];

    static Shot Content(string name, SceneType scene, params string[] clicks) => new(name, game =>
    {
        game.SignIn(Career.Mid);
        game.Click("AutoSkill");
        game.Enter(scene);
        // A shot with clicks fights for 9 seconds first, so the damage meter has hits to list when
        // it opens; the others need 2.
        game.Seconds(clicks.Length > 0 ? 9 : 2);
        foreach (var click in clicks) game.Click(click);
    });
}
