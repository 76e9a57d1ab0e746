using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Server.Accounts;
using Everward.Server.Population;
using Everward.Server.Protocol;
using Everward.Server.Rankings;
using Everward.Server.Saves;
using Everward.Server.Storage;

namespace Everward.Server.Arena;

/// <summary>Offers opponents and keeps the rating. The fight itself takes place in the client.</summary>
sealed class ArenaService(Database database, Leaderboards boards, Snapshots snapshots, Looks looks, Uploads uploads, Pcg random)
{
    /// <summary>The opponent is one of this many computer players whose points are nearest.</summary>
    const int Candidates = 20;

    const double WeakestOpponent = 0.5;
    const double StrongestOpponent = 1.4;

    public DBData.PvpUser FindOpponent(Call call)
    {
        var player = call.Player;
        var near = database.Rows<Player>(
            """
            SELECT * FROM Player WHERE IsComputer AND Id IS NOT abs(@OpponentId)
            ORDER BY abs(PvpPoints - @PvpPoints), Id LIMIT @Candidates
            """,
            new { player.OpponentId, player.PvpPoints, Candidates });
        if (near.Count == 0) throw Refusal.Toast("server_arena_empty");

        var opponent = random.Pick(near);
        var strength = random.Range(WeakestOpponent, StrongestOpponent);
        player.OpponentId = opponent.Id;
        return new DBData.PvpUser
        {
            pvp_user = new()
            {
                nick = opponent.Nick,
                pvp_user_rank = boards.PlaceOf(opponent, Board.Arena).ToWire(),
                pvp_user_point = opponent.PvpPoints.ToWire(),
                user_exp = Math.Floor(player.Exp * strength),

                // Both fighters' health comes from the higher best stage: a higher one would make every hit look tiny.
                user_maxstage = player.MaxStage,
                config = snapshots.ForArena(opponent, player, strength),
                skin_item = looks.SkinsOf(opponent),
            },
        };
    }

    public DBData.PvpResultInfo BookResult(Call call)
    {
        var player = call.Player;
        var won = call["pvp_status"] switch { "win" => true, "lose" => false, _ => throw Refusal.BadData() };
        // A booked opponent is kept negated: he is still not offered twice in a row, but his bout counts only once.
        var opponent = player.OpponentId > 0 ? database.Row<Player>("SELECT * FROM Player WHERE Id = @OpponentId", new { player.OpponentId }) : null;
        if (opponent is null || opponent.Nick != call["pvp_nick"]) throw Refusal.Claim("server_arena_no_match");

        player.OpponentId = -opponent.Id;
        uploads.Store(call);
        var change = Rating.Change(player.PvpPoints, opponent.PvpPoints, won);
        player.PvpPoints += change;
        if (won) player.PvpWins++;
        else player.PvpLosses++;
        return new DBData.PvpResultInfo { pvp_updownpoint = change };
    }
}
