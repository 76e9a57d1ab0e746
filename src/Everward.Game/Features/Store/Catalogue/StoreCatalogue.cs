using Everward.Engine.Scene;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>
/// The products of one base category. Add it to a screen: it loads the server's list when the screen is shown and the list is
/// stale, or when a purchase has changed it, and then publishes <see cref="NotifyInfo.Store"/>.
/// </summary>
public sealed class StoreCatalogue : Node
{
    /// <summary>How much of the server's "yyyy-MM-dd HH:mm:ss" must stay the same for a list to stay fresh.</summary>
    public const int SameDay = 10;
    public const int SameTenMinutes = 15;

    const string NicknameReset = "itemNickName";

    readonly string basecat;
    readonly int freshFor;
    List<StoreProduct> products;
    string stime = "";

    public StoreCatalogue(string basecat, int freshFor = SameDay)
    {
        (this.basecat, this.freshFor) = (basecat, freshFor);
        products = [.. Rows.Where(row => row.isOpen).Select(row => new StoreProduct(row))];
        this.OnWhileShown(NotifyInfo.StoreReLoad, (bool isForced) =>
        {
            if (isForced) stime = "";
            LoadNetWorkInfo();
        });
    }

    static DataManager Data => DataManager.Instance;

    IEnumerable<StoreInfo> Rows => TableManager.Instance.StoreInfoData.Where(row => row.basecat == basecat);

    bool IsStale => stime.Length == 0 || string.CompareOrdinal(stime, 0, Data.sTime, 0, freshFor) != 0;

    /// <summary>What is on sale in a category, in table order. A name with a "#" is provisional and needs no reset.</summary>
    public IEnumerable<StoreProduct> Products(string category) => products.Where(
        product => product.Row.cat == category && !(product.Row.code == NicknameReset && Data.Account.nick.Contains('#')));

    protected override void OnShow() => LoadNetWorkInfo();

    void LoadNetWorkInfo()
    {
        if (IsStale) NetworkManager.API.LoadStore(_ => Merge(), basecat);
    }

    void Merge()
    {
        products = [.. Rows.Select(OnServersTerms).OfType<StoreProduct>()];
        stime = Data.sTime;
        EventBus.Publish(NotifyInfo.Store);
    }

    static StoreProduct? OnServersTerms(StoreInfo row) =>
        Data.StoreList.Find(terms => terms.gcode == row.code) is { } terms ? StoreProduct.Merge(row, terms) : null;
}
