using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;
using Everward.Server.Guilds;

namespace Everward.Dev.Shots;

sealed class GuildShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("guild-list", game => Window(game, null)),
        new("guild-list-detail", game =>
        {
            Window(game, null);
            game.Click("GuildListPannel/item0");
        }),
        new("guild-create", game =>
        {
            Window(game, null);
            game.Click("GuildCreateBtn");
            game.Click("item4");
        }),
        new("guild-lobby", game => Window(game, Standing.Master)),
        new("guild-lobby-member", game => Window(game, Standing.Member)),
        new("guild-members", game =>
        {
            Window(game, Standing.Member);
            game.Click("GuildMemberBtn");
        }),
        new("guild-member-detail", game =>
        {
            Window(game, Standing.Master);
            game.Click("GuildMemberBtn");
            game.Click("GuildMemberPannel/item1");
        }),
        new("guild-settings", game =>
        {
            Window(game, Standing.Master);
            game.Click("GuildInfoChangeBtn");
        }),
        new("guild-store", game =>
        {
            Window(game, Standing.Member);
            game.Click("guild_tabStore");
        }),
        new("guild-requests", game =>
        {
            Window(game, Standing.Master, applicants: 3);
            game.Click("GuildJoinBtn");
        }),
        new("guild-missions", game =>
        {
            Window(game, Standing.Member);
            game.Click("GuildMissionBtn");
        }),
        new("guild-ranking", game =>
        {
            Window(game, Standing.Member);
            game.Click("GuildRankBtn");
        }),
        new("guild-ranking-rewards", game =>
        {
            Window(game, Standing.Member);
            game.Click("GuildRankBtn");
            game.Click("guild_rankReward");
        }),
    ];

    /// <summary>A late player with the window open: outside a guild, or in the strongest one with room.</summary>
    static void Window(GameDriver game, Standing? standing, int applicants = 0)
    {
        if (standing is { } joined) game.Server.Accounts.JoinGuild(game.GuestId, joined);
        foreach (var number in Enumerable.Range(1, applicants))
        {
            game.Server.Accounts.Edit($"applicant{number}", account => (account.Player.Nick, account.Player.MaxStage) = ($"Hopeful{number}", 800 * number));
            game.Server.Accounts.JoinGuild($"applicant{number}", Standing.Applicant);
        }

        game.SignIn(Career.Late, data => data.Goods.Dia = 2_000_000);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
    }
}
