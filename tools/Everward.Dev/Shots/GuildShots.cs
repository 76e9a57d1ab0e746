using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;
using Everward.Model.Records;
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
    static void Window(GameDriver game, Standing? standing)
    {
        if (standing is { } joined) game.Server.Accounts.JoinGuild(game.GuestId, joined);
        game.SignIn(Career.Late, data => data.Goods.Dia = 2_000_000);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
    }
}
