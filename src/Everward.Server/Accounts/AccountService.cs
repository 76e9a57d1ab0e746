using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Guilds;
using Everward.Server.Protocol;

namespace Everward.Server.Accounts;

/// <summary>Signing in, choosing a nickname and giving an account up.</summary>
sealed class AccountService(PlayerStore players, SentReplies sentReplies, GuildStore guilds, ServerTexts texts)
{
    const string GuestProvider = "guest";

    public DBData.Login Login(Call call)
    {
        // Other providers send only an account id, with no proof that it is the sender's.
        if (call[Api.Param.Type] != GuestProvider) throw Refusal.Claim("server_guests_only");
        if (!call.Has(Api.Param.UserId)) throw Refusal.BadData();

        var player = call.Sender = players.FindOrCreateGuest(call[Api.Param.UserId]);
        sentReplies.Forget(player);
        return new DBData.Login
        {
            token = players.IssueToken(player),
            useridx = player.Id.ToWire(),
            nick = player.Nick,
            startgame = player.HasStarted.ToWire(),
        };
    }

    public DBData.BaseData Rename(Call call)
    {
        var nick = call[Api.Param.NickName];
        if (!Names.IsValid(nick)) throw Refusal.Toast("server_name_invalid");
        if (players.IsNickTaken(nick, call.Player)) throw Refusal.Toast("server_name_taken");

        call.Player.Nick = nick;
        return new();
    }

    /// <summary>Releases the guest id and the nickname, so that the next sign-in starts a new account.</summary>
    public DBData.BaseData Close(Call call)
    {
        var player = call.Player;
        guilds.Withdraw(player);
        (player.IsClosed, player.GuestHash, player.TokenHash, player.Nick) = (true, null, null, "");
        return new() { msg = texts.Get("server_account_closed", call.Language) };
    }
}
