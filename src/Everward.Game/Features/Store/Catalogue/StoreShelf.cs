using Everward.Game.Data;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>A sub-tab of a catalogue panel.</summary>
/// <param name="Category">The rows that it lists; its caption is the text "store_tab_" + this.</param>
/// <param name="Restock">The date on which its limits are renewed, if it shows a timer.</param>
public sealed record StoreShelf(string Category, Func<DataManager, string>? Restock = null)
{
    public static StoreShelf Daily(string category) => new(category, data => data.shop_day_refresh);

    public static StoreShelf Weekly(string category) => new(category, data => data.shop_week_refresh);

    public static StoreShelf Monthly(string category) => new(category, data => data.shop_month_refresh);
}
