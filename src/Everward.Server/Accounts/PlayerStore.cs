using System.Security.Cryptography;
using System.Text;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Accounts;

/// <summary>Finds players. A token and a guest id each open an account, so only their hashes are stored.</summary>
sealed class PlayerStore(Database database, ServerClock clock)
{
    const int TokenLength = 64;

    public Player? FindByToken(string token) =>
        database.First<Player>("SELECT * FROM Player WHERE TokenHash = @hash", new { hash = Hash(token) });

    public Player FindOrCreateGuest(string guestId)
    {
        var hash = Hash(guestId);
        return database.First<Player>("SELECT * FROM Player WHERE GuestHash = @hash", new { hash })
               ?? database.Add(new Player { GuestHash = hash, Registered = clock.Now });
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

    public List<Player> Computers() => database.Query<Player>("SELECT * FROM Player WHERE IsComputer ORDER BY Id");

    public List<Player> People() => database.Query<Player>("SELECT * FROM Player WHERE NOT IsComputer AND NOT IsClosed");

    static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
