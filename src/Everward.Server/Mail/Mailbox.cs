using Everward.Model.Records;
using Everward.Server.Accounts;
using Everward.Server.Protocol;
using Everward.Server.Saves;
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

    public DateTime Expires { get; set; }
}

sealed class Mailbox(Database database, ServerClock clock, StoredDamage damage)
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

    /// <returns>The goods of the letters, now gone from the mailbox.</returns>
    /// <exception cref="Refusal">A letter is not this player's, has expired, was claimed before or cannot be read.</exception>
    public List<List<DBData.GoodsItem>> Claim(Player player, IEnumerable<int> letterIds)
    {
        var claimed = new List<List<DBData.GoodsItem>>();
        foreach (var letterId in letterIds)
        {
            var letter = database.Query<Letter>($"SELECT * {Waiting} AND Id = @letterId", new { player.Id, clock.Now, letterId })
                .FirstOrDefault() ?? throw Refusal.Claim("server_mail_gone");
            claimed.Add(GoodsOf(letter) ?? throw Refusal.Damaged());
            database.Execute("DELETE FROM Letter WHERE Id = @letterId", new { letterId });
        }

        return claimed;
    }

    /// <summary>The letter's reward lines; null when they cannot be read, and the letter waits for repair.</summary>
    public List<DBData.GoodsItem>? GoodsOf(Letter letter) =>
        damage.Read(letter.PlayerId, $"letter {letter.Id}", () => RecordJson.Read<List<DBData.GoodsItem>>(letter.Goods));

    public static bool RemovesAds(List<DBData.GoodsItem> goods) => goods.Exists(line => line.type == "ad_free");

    public void DiscardExpired() => database.Execute("DELETE FROM Letter WHERE Expires <= @Now", new { clock.Now });
}
