using Everward.Server.Accounts;
using Everward.Server.Storage;

namespace Everward.Server.Protocol;

/// <summary>Each player's latest replies, so that a request whose reply was lost is not booked a second time.</summary>
sealed class SentReplies(Database database)
{
    /// <summary>Far more than a client sends during the minute or two in which it repeats a request.</summary>
    const int Kept = 128;

    /// <summary>The stored reply to this request, or else a new one, which is stored.</summary>
    public byte[] Once(Player player, string requestKey, Func<byte[]> respond)
    {
        const string Find = "SELECT Body FROM SentReply WHERE PlayerId = @Id AND RequestKey = @requestKey";
        if (database.First<byte[]>(Find, new { player.Id, requestKey }) is { } stored) return stored;

        var body = respond();
        database.Execute(
            """
            INSERT INTO SentReply (PlayerId, RequestKey, Body) VALUES (@Id, @requestKey, @body);
            DELETE FROM SentReply
            WHERE Id IN (SELECT Id FROM SentReply WHERE PlayerId = @Id ORDER BY Id DESC LIMIT -1 OFFSET @Kept)
            """,
            new { player.Id, requestKey, body, Kept });
        return body;
    }

    public void Forget(Player player) => database.Execute("DELETE FROM SentReply WHERE PlayerId = @Id", new { player.Id });
}
