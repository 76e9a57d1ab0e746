/*
 * Catches fights on the stage maps, in the dungeons and against bosses. Most shots go through
 * AtABlow, which runs a script that enters the fight and then waits for a swing, so that the
 * picture shows a blow and not an idle moment. The busiest fight brings its own arrangement,
 * options and settling time instead.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Bench;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Dev.Shots;

sealed class BattleShots : IShots
{
    /// <summary>
    /// The map shots come from the rows of the first seven chapters, cut down to the first row for
    /// each mapCode, so a map used by several stages is shown once.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        .. GameTables.Shipped.StageInfoData.Take(StageInfoData.StagesPerChapter * 7).DistinctBy(row => row.mapCode).Select(row =>
            AtABlow($"battle-map{row.mapCode}", game =>
                game.SignIn(Career.Mid, data => data.Account.stage = row.stage))),
        AtABlow("battle-boss", game =>
        {
            game.SignIn(Career.New);
            BattleManager.Instance.SpawnStageBoss();
            // Spawning may take a while to yield a boss, so the timed wait starts when the fight
            // has one.
            game.WaitUntil(() => BattleManager.Instance.Fight?.Boss is not null);
            game.Seconds(3);
        }),
        .. ContentKinds.All.Where(kind => !kind.IsBout).Select(kind =>
            AtABlow($"battle-{kind.Name}", game =>
            {
                game.SignIn(Career.Mid);
                game.Enter(kind.Scene);
            })),
        AtABlow("battle-guild-boss", game =>
        {
            game.SignIn(Career.Mid);
            game.Enter(SceneType.DungeonGuildCompeteScene);
            game.Seconds(4);
        }),
        AtABlow("battle-raid-boss", game =>
        {
            game.SignIn(Career.Mid);
            var raid = game.Enter(SceneType.DungeonGuildRaidScene);
            // The copy lets the loop go on if a killed monster leaves the list meanwhile. Full
            // MaxHp as damage clears the field, and the script then waits for the raid boss.
            foreach (var monster in MonsterSpawnManager.Instance.Monsters.ToArray())
                monster.ForceDamageProcess(monster.MaxHp);
            game.WaitUntil(() => raid.Boss is not null);
            game.Seconds(1);
        }),
        // What the drawn frame's benchmark times, as the player sees it: heaps of pictures must look the same, drawn
        // however deep.
        new("battle-busiest", BusiestFight.Arrange) { Options = BusiestFight.Options, SettleSeconds = 8 },
    ];

    /// <summary>A moment after the next swing has landed.</summary>
    static Shot AtABlow(string name, Action<GameDriver> enter) => new(name, game =>
    {
        enter(game);
        // Sounds from swings during the entry are dropped, or the wait below would end at once on
        // an old blow.
        game.Sounds.Clear();
        // The second condition ends the wait when the run is over and no further swing may come.
        game.WaitUntil(() => game.Sounds.Contains("defaultAtk") || DataManager.Instance.isDungeonRewardFinished);
    })
    { SettleSeconds = 0.12 };
}
