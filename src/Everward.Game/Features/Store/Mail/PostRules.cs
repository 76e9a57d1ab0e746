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

    /// <summary>
    /// One line as its name and count in "text_num". Several lines are each led by a "+" inside it and run together, the
    /// lines beyond five counted at the end, and the first character goes: the lead of the first line.
    /// </summary>
    public static string ContentOf(DBData.Post mail)
    {
        if (mail.item.Count <= 1) return mail.item is [var only] ? Ui.Tr("text_num", NameOf(only)) : "";

        var named = string.Concat(mail.item.Take(LinesNamed).Select(line => Ui.Tr("text_num", "+" + NameOf(line))));
        if (mail.item.Count > LinesNamed) named += Ui.Tr("text_numEtc", mail.item.Count - LinesNamed);
        return named[1..];
    }

    /// <summary>The server's indices of the mails, the last first.</summary>
    public static string IndicesOf(IEnumerable<DBData.Post> mails) => string.Join(",", mails.Reverse().Select(mail => mail.idx));

    public static string TimeLeftOf(DBData.Post mail) => TimeOffers.SetTime(DataManager.Instance.sTime, mail.enddate);

    static string NameOf(DBData.GoodsItem line) => $"{Ui.Tr(line.code)} {GameUtil.GetCommaFormat(line.Amount(), line.code)}";
}
