/*
 * Pictures the guild window's raid, competition and relic tabs. Each shot goes through Tab, which
 * prepares the guild on the server, signs in with edits to the account's data and then opens the
 * tab; Raid is Tab with tickets and a raid level filled in. The shots then click on from there,
 * and one of them plays a raid until allies are shooting.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Monsters;
using Everward.Game.Data;
using Everward.Game.Features.Guild.Raid;
using Everward.Game.UI.Main;
using Everward.Server.Guilds;

namespace Everward.Dev.Shots;

sealed class RaidShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("guild-raid", game => Raid(game)),
        new("guild-raid-picked", game =>
        {
            Raid(game);
            game.Click("GuildDungeonMemberList/item0");
            game.Click("GuildDungeonMemberList/item1");
        }),
        new("guild-raid-allies", game =>
        {
            // Null has to be passed outright, since leaving the argument out means level 1.
            Raid(game, stage: null);
            foreach (var row in new[] { 0, 1, 2 }) game.Click($"GuildDungeonMemberList/item{row}");
            game.Click("challengeBtn");
            game.WaitForRun();
            // Each check strikes down the monsters that stand before the boss, so the wait itself
            // drives the run forward.
            game.WaitUntil(() =>
            {
                // The array is a copy, because striking monsters can change the manager's list
                // while it is being walked. Damage equal to full health is enough whatever health
                // is left.
                foreach (var monster in MonsterSpawnManager.Instance.Monsters.Where(monster => !monster.IsBoss).ToArray())
                    monster.ForceDamageProcess(monster.MaxHp);
                // Any run that isn't a RaidRun, or no run at all, gives null here and the wait
                // goes on.
                return (BattleManager.Instance.Run as RaidRun)?.Boss is not null;
            }, 60);
            // Waits for an arrow that can be seen in the world; the 0.3 seconds that follow let it
            // get under way.
            game.WaitUntil(() => game.Runtime.World.Descendants().OfType<AttackArrow>().Any(arrow => arrow.Visible), 30);
            game.Seconds(0.3);
        }),
        new("guild-raid-sweep", game =>
        {
            Raid(game, stage: 4);
            game.Click("sweepBtn");
        }),
        new("guild-raid-rates", game =>
        {
            Raid(game);
            game.Click("ShowToolTip");
        }),
        new("guild-compete", game => Tab(game, "guild_tabCompete", _ => { }, scored: true)),
        new("guild-compete-closed", game =>
        {
            Tab(game, "guild_tabCompete", _ => { });
            game.Click("next");
        }),
        new("guild-compete-sweep", game =>
        {
            Tab(game, "guild_tabCompete", data => data.GachaItemList.Find(item => item.Code == "GuildCompeteTicket")!.Count = 250,
                scored: true);
            game.Click("dungeon_sweep");
        }),
        new("guild-compete-help", game =>
        {
            Tab(game, "guild_tabCompete", _ => { });
            game.Click("GuildCompete/help");
        }),
        new("guild-relic-tooltip", game =>
        {
            Tab(game, "guild_tabRelics", _ => { });
            game.Click("RaidArtifact1/productImg");
        }),
        new("guild-relics", game =>
        {
            Tab(game, "guild_tabRelics", data =>
            {
                // Find returns null for a code the account doesn't hold, and the line then throws,
                // so these edits depend on the seeded account listing each relic.
                data.GachaItemList.Find(item => item.Code == "RaidArtifact1A")!.Count = 3;
                data.GachaItemList.Find(item => item.Code == "RaidArtifact2C")!.Count = 1;
                data.ArtifactList.Find(owned => owned.Code == "RaidArtifact3")!.Level = 5;
            });
        }),
    ];

    /// <summary>The raid window of a late member; without a level, at the hardest level that his power is recommended for,
    /// so that the boss lasts until the allies walk in, wherever the growth of stages puts the raid's levels.</summary>
    static void Raid(GameDriver game, int? stage = 1, Career career = Career.Late) => Tab(game, "GuildRaidTapObj", data =>
    {
        // Only ever raises the record: 12,000 becomes 30,000, while 45,000 stays.
        data.Account.maxstage = Math.Max(data.Account.maxstage, 30_000);
        // MatchedLevel reads the power of the data as it stands at this moment, so an edit that
        // changes power would have to come before this line.
        data.DungeonList.First(record => record.type == "DungeonGuildRaid").stage = stage ?? MatchedLevel(data);
        data.GachaItemList.Find(item => item.Code == "GuildRaidTicket")!.Count = 30;
        data.GachaItemList.Find(item => item.Code == "RaidResetTicket")!.Count = 1;
    }, career: career);

    /// <summary>
    /// If power is 600 and the rows recommend 100, 500 and 2,000 at indexes 1, 2 and 3, the answer
    /// is 2. The default of 1 covers a power below every row, where Max would otherwise throw on an
    /// empty sequence.
    /// </summary>
    static int MatchedLevel(DataManager data) => TableManager.Instance.GuildRaidInfoData.Rows
        .Where(row => row.recommend <= data.PowerValue).Select(row => row.index).DefaultIfEmpty(1).Max();

    /// <summary>A late member of a guild, with one of the window's tabs open.</summary>
    static void Tab(GameDriver game, string tab, Action<DataManager> adjust, bool scored = false, Career career = Career.Late)
    {
        // Membership and score are set on the server before sign-in, so the session starts with
        // both in place.
        game.Server.Accounts.JoinGuild(game.GuestId, Standing.Member);
        if (scored) game.Server.Accounts.Edit(game.GuestId, account => account.Player.RecordCompetition(123_456_789_012));
        game.SignIn(career, adjust);
        game.Open(MainPanel.UIGuild);
        // The window gets a second before its tab is clicked, and the tab another second, so that
        // callers can click its contents straight away.
        game.Seconds(1);
        game.Click(tab);
        game.Seconds(1);
    }
}
