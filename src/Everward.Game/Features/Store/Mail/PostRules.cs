using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Mail;

/// <summary>How a mail is put into words.</summary>
public static class PostRules
{
    /// <summary>Lines beyond these are only counted.</summary>
    public const int LinesNamed = 5;

    /// <summary>
    /// A store purchase comes titled by its product's index, a bar and its name then; the product's name in the
    /// language of now is preferred. Any other title is shown as it came.
    /// </summary>
    public static string TitleOf(DBData.Post mail)
    {
        var parts = mail.title.Split('|');
        return parts.Length >= 2 && TableManager.Instance.StoreInfoData.GetByIndex(parts[0]) is { } product
            ? product.name.Localized()
            : mail.title;
    }

    /// <summary>Such as "Diamonds ×100 + Crowns ×20", with the lines beyond five counted at the end.</summary>
    public static string ContentOf(DBData.Post mail)
    {
        var named = string.Join(" + ", mail.item.Take(LinesNamed).Select(NameOf));
        return mail.item.Count > LinesNamed ? $"{named} {Ui.Tr("text_numEtc", mail.item.Count - LinesNamed)}" : named;
    }

    /// <summary>The server's indices of the mails, the last first.</summary>
    public static string IndicesOf(IEnumerable<DBData.Post> mails) => string.Join(",", mails.Reverse().Select(mail => mail.idx));

    public static string TimeLeftOf(DBData.Post mail) => TimeOffers.SetTime(DataManager.Instance.sTime, mail.enddate);

    static string NameOf(DBData.GoodsItem line) =>
        $"{Ui.Tr(line.code)} {Ui.Tr("text_num", GameUtil.GetCommaFormat(line.Amount(), line.code))}";
}
