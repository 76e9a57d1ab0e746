/*
 * Pictures the guild window as an outsider, a member and a master see it. Window prepares the
 * server's accounts first, then signs in and opens the guild; the clicks of a shot follow after
 * that.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;
using Everward.Server.Guilds;

namespace Everward.Dev.Shots;

sealed class GuildShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Guild("guild-list", null),
        Guild("guild-list-detail", null, "GuildListPannel/item0"),
        Guild("guild-create", null, "GuildCreateBtn", "item4"),
        Guild("guild-lobby", Standing.Master),
        Guild("guild-lobby-member", Standing.Member),
        Guild("guild-members", Standing.Member, "GuildMemberBtn"),
        Guild("guild-member-detail", Standing.Master, "GuildMemberBtn", "GuildMemberPannel/item1"),
        Guild("guild-settings", Standing.Master, "GuildInfoChangeBtn"),
        Guild("guild-store", Standing.Member, "guild_tabStore"),
        new("guild-requests", game =>
        {
            // Goes to Window directly, since Guild has no way to ask for applicants.
            Window(game, Standing.Master, applicants: 3);
            game.Click("GuildJoinBtn");
        }),
        Guild("guild-missions", Standing.Member, "GuildMissionBtn"),
        Guild("guild-ranking", Standing.Member, "GuildRankBtn"),
        Guild("guild-ranking-rewards", Standing.Member, "GuildRankBtn", "guild_rankReward"),
    ];

    static Shot Guild(string name, Standing? standing, params string[] clicks) => new(name, game =>
    {
        Window(game, standing);
        foreach (var click in clicks) game.Click(click);
    });

    /// <summary>A late player with the window open: outside a guild, or in the strongest one with room.</summary>
    static void Window(GameDriver game, Standing? standing, int applicants = 0)
    {
        // Null leaves the player without a guild. Joining happens on the server before sign-in, so
        // the game starts with the membership in place.
        if (standing is { } joined) game.Server.Accounts.JoinGuild(game.GuestId, joined);
        // With the default of 0 the range is empty and no account is made.
        foreach (var number in Enumerable.Range(1, applicants))
        {
            // Stages grow with the number so that the rows differ: the third applicant is Hopeful3
            // with MaxStage 2400.
            game.Server.Accounts.Edit($"applicant{number}", account => (account.Player.Nick, account.Player.MaxStage) = ($"Hopeful{number}", 800 * number));
            game.Server.Accounts.JoinGuild($"applicant{number}", Standing.Applicant);
        }

        // The diamonds are given to players inside and outside a guild alike.
        game.SignIn(Career.Late, data => data.Goods.Dia = 2_000_000);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
    }
}
