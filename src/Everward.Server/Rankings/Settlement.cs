/*
 * Pays out the rankings when a period ends and then clears what was counted in it. Both closings
 * go through the players active since the start, look up their places and mail the goods of the
 * reward band that holds each place. The weekly one then settles the arena for everyone. Rewards
 * go out before the reset, since the tier is read from the points that the reset overwrites.
 */
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Arena;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Protocol;
using Everward.Server.Storage;

namespace Everward.Server.Rankings;

/// <summary>
/// Ends a day or a week: mails the rank rewards to those who played in it, then resets what runs by that period.
/// </summary>
sealed class Settlement(
    Database database, PlayerStore players, Leaderboards boards, GuildStore guilds, Mailbox mailbox, GameTables tables)
{
    public void CloseDay(DateTime start)
    {
        foreach (var player in ActiveSince(start))
        {
            PayPlace(player, Board.Fishing);
            PayPlace(player, "guild", guilds.PlacesOf(player).ByCompetition);
        }

        // The statement has no condition, so it clears the row of every player, not just of those
        // paid above.
        database.Execute("UPDATE Player SET FishToday = 0, ContributionToday = 0, CompeteToday = '0'");
    }

    public void CloseWeek(DateTime start)
    {
        foreach (var player in ActiveSince(start))
        {
            PayPlace(player, Board.Stage);
            PayPlace(player, Board.WorldBoss);
        }

        // This takes in players who were away all week too, because their points are reset as
        // well.
        foreach (var player in players.People()) CloseArenaWeek(player);
    }

    IEnumerable<Player> ActiveSince(DateTime start) => players.People().Where(player => player.LastActive >= start);

    void PayPlace(Player player, Board board) => PayPlace(player, board.Name, boards.PlaceOf(player, board));

    void PayPlace(Player player, string ranking, int place)
    {
        // Both ends of a band count: one from 4 to 10 holds places 4 and 10. Without a matching
        // band, or with one that has no rewards, no mail is sent.
        var band = tables.RankRewardInfoData.GetByType(ranking).FirstOrDefault(row => row.rank <= place && place <= row.rank_max);
        if (place != Leaderboards.Unranked && band?.Rewards is [_, ..] rewards)
            mailbox.Send(player, $"server_mail_{ranking}", place.ToWire(), rewards.Select(reward => reward.ToGoodsItem()));
    }

    void CloseArenaWeek(Player player)
    {
        var tier = Rating.TierOf(tables, player.PvpPoints);
        // One fight is enough, won or lost: 0 wins and 3 losses still earn the tier's diamonds.
        if (player.PvpWins + player.PvpLosses > 0 && tier is { reward: > 0 })
        {
            var diamonds = DBData.GoodsItem.Of(MoneyType.Dia, tier.reward);
            mailbox.Send(player, "server_mail_tier", player.PvpPoints.ToWire(), [diamonds]);
        }

        (player.PvpPoints, player.PvpWins, player.PvpLosses) = (Rating.AfterReset(tables, player.PvpPoints), 0, 0);
        database.Update(player);
    }
}
