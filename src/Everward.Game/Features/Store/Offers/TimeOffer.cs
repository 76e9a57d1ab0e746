using System.Globalization;
using Everward.Game.Data;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.UI.Main;
using Everward.Model.Wire;

namespace Everward.Game.Features.Store.Offers;

/// <summary>A time-limited package: the product, and the mission record that says until when it is offered.</summary>
public sealed record TimeOffer(int Index, StoreProduct Product)
{
    /// <summary>An offer that ran out unbought comes back after this long.</summary>
    static readonly TimeSpan Respite = TimeSpan.FromDays(3);

    /// <summary>The offers that can be bought now, in the order of their records.</summary>
    public static List<TimeOffer> Open => [.. Data.TimeStoreList.Intersect(TimeOffers.Open).Select(Of).OfType<TimeOffer>()];

    /// <summary>The offers have eleven pictures; any other name shows the first.</summary>
    const int Thumbs = 11;

    public bool IsBought => Quest.Clear > 0;

    public string Thumb => ThumbOf(Product.Row.ico_path);

    public string TimeLeft => TimeOffers.SetTime(Data.sTime, Quest.QuestTime);

    static DataManager Data => DataManager.Instance;

    // Looked up each time, because a load replaces the records.
    GameData.TimePackageQuest Quest => Data.TimeStoreList.First(quest => quest.Index == Index);

    /// <summary>Gives the offers that lapsed long enough ago their full time again.</summary>
    public static void ReopenLapsed()
    {
        if (!DateTime.TryParse(Data.sTime, CultureInfo.InvariantCulture, out var now)) return;

        foreach (var row in TableManager.Instance.TimeStoreInfoData)
        {
            if (Data.TimeStoreList.Find(quest => quest.Index == row.index) is { Clear: 0 } quest && quest.Progress >= row.goal
                && DateTime.TryParse(quest.QuestTime, CultureInfo.InvariantCulture, out var end) && now - end >= Respite)
            {
                quest.QuestTime = now.AddHours(row.limitTime).ToString(Api.DateFormat, CultureInfo.InvariantCulture);
            }
        }
    }

    public static string ThumbOf(string icoPath) =>
        icoPath.StartsWith("timestore", StringComparison.Ordinal)
        && int.TryParse(icoPath.AsSpan("timestore".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number is >= 1 and <= Thumbs
            ? icoPath
            : "timestore1";

    static TimeOffer? Of(GameData.TimePackageQuest quest) =>
        TimeOffers.Find(quest.Index) is var (store, _) ? new(quest.Index, StoreProduct.Local(store)) : null;
}
