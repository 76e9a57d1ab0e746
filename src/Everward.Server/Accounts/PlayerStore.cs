using System.Security.Cryptography;
using System.Text;
using Everward.Server.Protocol;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Accounts;

/// <summary>
/// Finds players. A token and a guest id each open an account, so only their hashes are stored. A player's row that
/// cannot be read is left out of every list, and refuses its owner until it is written anew.
/// </summary>
sealed class PlayerStore(Database database, ServerClock clock)
{
    const int TokenLength = 64;

    /// <summary>The token's owner, or null when the token is stale.</summary>
    /// <exception cref="Refusal">The owner's row cannot be read.</exception>
    public Player? FindByToken(string token) => Own("TokenHash = @hash", new { hash = Hash(token) });

    /// <summary>Like <see cref="FindByToken"/>, but a row that cannot be read counts as a stale token.</summary>
    public Player? FindReadable(string token) =>
        database.Row<Player>("SELECT * FROM Player WHERE TokenHash = @hash", new { hash = Hash(token) });

    /// <exception cref="Refusal">The account's row cannot be read.</exception>
    public Player FindOrCreateGuest(string guestId)
    {
        var hash = Hash(guestId);
        return Own("GuestHash = @hash", new { hash }) ?? database.Add(new Player { GuestHash = hash, Registered = clock.Now });
    }

    /// <summary>The player as others see him: null when there is none or his row cannot be read.</summary>
    public Player? Find(long? id) => id is null ? null : database.Row<Player>("SELECT * FROM Player WHERE Id = @id", new { id });

    Player? Own(string condition, object arguments)
    {
        var sql = $"SELECT * FROM Player WHERE {condition}";
        if (database.Row<Player>(sql, arguments) is { } player) return player;

        // A row that is there but cannot be read has just been reported; it is not to be taken for a new account.
        var isThere = database.First<bool>($"SELECT EXISTS (SELECT 1 FROM Player WHERE {condition})", arguments);
        return isThere ? throw Refusal.Damaged() : null;
    }

    /// <summary>A new token, which makes the previous one stale.</summary>
    public string IssueToken(Player player)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        player.TokenHash = Hash(token);
        database.Update(player);
        return token;
    }

    public bool IsNickTaken(string nick, Player asker) =>
        database.First<bool>("SELECT EXISTS (SELECT 1 FROM Player WHERE Nick = @nick AND Id <> @Id)", new { nick, asker.Id });

    public List<Player> Computers() => database.Rows<Player>("SELECT * FROM Player WHERE IsComputer ORDER BY Id");

    public List<Player> People() => database.Rows<Player>("SELECT * FROM Player WHERE NOT IsComputer AND NOT IsClosed");

    static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
