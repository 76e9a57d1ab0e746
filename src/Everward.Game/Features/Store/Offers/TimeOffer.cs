using System.Globalization;
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Goods;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using SkiaSharp;

namespace Everward.Game.Features.Store.Offers;

/// <summary>A time-limited package: the mission that opens it, and the product that it sells.</summary>
public sealed record TimeOffer(TimeStoreInfo Row, StoreProduct Product)
{
    /// <summary>An offer that ran out unbought comes back after this long.</summary>
    static readonly TimeSpan Respite = TimeSpan.FromDays(3);

    /// <summary>The offers that can be bought now, in the order of their records.</summary>
    public static List<TimeOffer> Open => [.. All.Where(offer => offer.IsOpen)];

    /// <summary>Looked up each time, because a load replaces the records.</summary>
    public GameData.TimePackageQuest Quest => Data.TimeStoreList.First(quest => quest.Index == Row.index);

    public bool IsBought => Quest.Clear > 0;

    public bool IsOpen => !IsBought && GameUtil.DateDiffCheck(Quest.QuestTime, Data.sTime);

    public string TimeLeft => RemainingTime.Text(Data.sTime, Quest.QuestTime);

    static DataManager Data => DataManager.Instance;

    static IEnumerable<TimeOffer> All => Data.TimeStoreList.Select(quest => Find(quest.Index)).OfType<TimeOffer>();

    /// <summary>Null if the record or either of the rows is missing.</summary>
    public static TimeOffer? Find(int index) =>
        Data.TimeStoreList.Exists(quest => quest.Index == index)
        && TableManager.Instance.TimeStoreInfoData.FirstOrDefault(row => row.index == index) is { } offer
        && TableManager.Instance.StoreInfoData.GetByCode(offer.storeCode) is { cat: "time" } product
            ? new(offer, StoreProduct.Local(product))
            : null;

    /// <summary>Gives the offers that lapsed long enough ago their full time again.</summary>
    public static void ReopenLapsed()
    {
        if (Data.sTime.Length == 0) return;

        var now = GameUtil.GetDateTimeFormat(Data.sTime);
        foreach (var offer in All.Where(offer => offer.HasLapsedBy(now - Respite)))
            offer.Quest.QuestTime = now.AddHours(offer.Row.limitTime).ToString(Api.DateFormat, CultureInfo.InvariantCulture);
    }

    bool HasLapsedBy(DateTime moment) => !IsBought && Quest.Progress >= Row.goal
        && DateTime.TryParse(Quest.QuestTime, CultureInfo.InvariantCulture, out var end) && end <= moment;
}
