/*
 * Both paths meet in the mailbox: a redeemed coupon is first recorded against the player, then its
 * goods are sent as a letter that the next listing shows.
 */
using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Protocol;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Mail;

/// <summary>Lists the mailbox, and turns coupon codes into letters.</summary>
sealed class MailService(Database database, Mailbox mailbox, ServerTexts texts, ServerSettings settings, ServerClock clock)
{
    /// <summary>
    /// A letter whose goods cannot be read is left out here but stays stored.
    /// </summary>
    public DBData.PostInfo List(Call call) => new()
    {
        data =
        [
            .. from letter in mailbox.LettersOf(call.Player)
               let goods = mailbox.GoodsOf(letter)
               where goods is not null
               select new DBData.Post
               {
                   idx = letter.Id.ToWire(),
                   title = texts.Get(letter.TitleKey, call.Language, letter.TitleArgument),
                   enddate = letter.Expires.ToWire(),
                   item = goods,
               },
        ],
    };

    public DBData.BaseData RedeemCoupon(Call call)
    {
        // " abc1 " becomes "ABC1" for both the lookup and the stored row, so another casing is not
        // a new code.
        var code = call.Decrypted(Api.Param.Code).Trim().ToUpperInvariant();
        if (!settings.Coupons.TryGetValue(code, out var coupon) || coupon.Expires <= clock.Now)
            throw Refusal.Toast("server_coupon_unknown");

        const string Redeem = "INSERT OR IGNORE INTO RedeemedCoupon (PlayerId, Code) VALUES (@Id, @code)";
        // Zero rows means the insert was ignored, as for a code this player has already redeemed;
        // checking before Send keeps a repeat from delivering the goods again.
        if (database.Execute(Redeem, new { call.Player.Id, code }) == 0) throw Refusal.Toast("server_coupon_used");

        mailbox.Send(call.Player, "server_mail_coupon", code, coupon.Goods);
        return new();
    }
}
