using Everward.Model.Records;
using Everward.Server.Accounts;
using Everward.Server.Protocol;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Mail;

/// <summary>Goods that wait to be claimed. The title is put into words when it is listed, in the reader's language.</summary>
sealed class Letter : Entity
{
    public long PlayerId { get; set; }
    public string TitleKey { get; set; } = "";
    public string TitleArgument { get; set; } = "";

    /// <summary>The reward lines, as JSON.</summary>
    public string Goods { get; set; } = "";

    public bool RemovesAds => RecordJson.Read<List<DBData.GoodsItem>>(Goods).Exists(line => line.type == "ad_free");

    public DateTime Expires { get; set; }
}

sealed class Mailbox(Database database, ServerClock clock)
{
    const string Waiting = "FROM Letter WHERE PlayerId = @Id AND Expires > @Now";
    static readonly TimeSpan UsualLife = TimeSpan.FromDays(30);

    public Letter Send(Player to, string titleKey, string argument, IEnumerable<DBData.GoodsItem> goods, TimeSpan? life = null) =>
        database.Add(new Letter
        {
            PlayerId = to.Id,
            TitleKey = titleKey,
            TitleArgument = argument,
            Goods = RecordJson.Write(goods.ToList()),
            Expires = clock.Now + (life ?? UsualLife),
        });

    public List<Letter> LettersOf(Player player) =>
        database.Query<Letter>($"SELECT * {Waiting} ORDER BY Id DESC", new { player.Id, clock.Now });

    public int CountOf(Player player) => database.First<int>($"SELECT count(*) {Waiting}", new { player.Id, clock.Now });

    /// <returns>The letters, now gone from the mailbox.</returns>
    /// <exception cref="Refusal">A letter is not this player's, has expired or was claimed before.</exception>
    public List<Letter> Claim(Player player, IEnumerable<int> letterIds)
    {
        var claimed = new List<Letter>();
        foreach (var letterId in letterIds)
        {
            var letter = database.Query<Letter>($"SELECT * {Waiting} AND Id = @letterId", new { player.Id, clock.Now, letterId })
                .FirstOrDefault() ?? throw Refusal.Claim("server_mail_gone");
            database.Execute("DELETE FROM Letter WHERE Id = @letterId", new { letterId });
            claimed.Add(letter);
        }

        return claimed;
    }

    public void DiscardExpired() => database.Execute("DELETE FROM Letter WHERE Expires <= @Now", new { clock.Now });
}
