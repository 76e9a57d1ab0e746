using System.Globalization;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>A row of the store table with the terms on which the server sells it.</summary>
public sealed record StoreProduct(StoreInfo Row)
{
    /// <summary>The most units of a product without a limit that one purchase can hold.</summary>
    public const int MostAtOnce = 100;

    static readonly MoneyType[] PriceCurrencies =
    [
        MoneyType.Dia, MoneyType.CashCoin, MoneyType.Mileage, MoneyType.SkillDust, MoneyType.TitleCoin, MoneyType.GuildCoin,
        MoneyType.EventCoin,
    ];

    /// <summary>False until the server has named the terms; such a product shows no price and cannot be bought.</summary>
    public bool isLoaded { get; init; }

    /// <summary>The server's id of the product.</summary>
    public string idx { get; init; } = "";

    public IReadOnlyList<DBData.GoodsItem> item { get; init; } = [];
    public float cost { get; init; }

    /// <summary>The limit of the current period, and the units bought in it.</summary>
    public int uncnt { get; init; }
    public int buycount { get; init; }

    public string ret { get; init; } = "";
    public string ptype { get; init; } = "";

    /// <summary>Whether the server would sell it now.</summary>
    public bool buystatus { get; init; }

    public string Name => Row.name.Localized();

    public string Picture => ItemPictures.NameOf(Row.ico_forder, Row.ico_path);

    public bool IsPaidByAd => Row.type == "adfree";

    public bool HasLimit => Row.buytype.Length > 0;

    /// <summary>Whether the card words a limit: only a known period has one.</summary>
    public bool HasLimitLine => Row.buytype is "day" or "week" or "month" or "un";

    /// <summary>The mark on the card; a period that the card cannot word marks nothing.</summary>
    public bool IsSoldOut => isLoaded && HasLimitLine && buycount >= uncnt;

    /// <summary>Whether a limit, of whatever period, has no unit left to sell.</summary>
    public bool IsBoughtUp => HasLimit && uncnt - buycount < 1;

    public bool IsSoldSingly => ptype == "v";

    /// <summary>What the player holds of the price's currency; nothing, if the store does not take that currency.</summary>
    public double Balance =>
        Currencies.FromKey(Row.goods) is var money && PriceCurrencies.Contains(money) ? DataManager.Instance.Goods[money] : 0;

    public bool IsAffordable => Balance >= cost;

    /// <summary>A product that the client sells once by its own table, as it does passes and timed offers.</summary>
    public static StoreProduct Local(StoreInfo row) => new(row)
    {
        isLoaded = true,
        buystatus = true,
        uncnt = 1,
        ret = "post",
        idx = row.index,
        cost = row.cost,
        item = [.. row.Rewards.Select(reward => reward.ToGoodsItem())],
    };

    /// <summary>The row on the server's terms; null, and so not on sale, if those cannot be read.</summary>
    public static StoreProduct? Merge(StoreInfo row, DBData.Store terms) =>
        int.TryParse(terms.price, CultureInfo.InvariantCulture, out var price)
        && int.TryParse(terms.uncnt, CultureInfo.InvariantCulture, out var limit)
        && bool.TryParse(terms.buystatus, out var isOnSale)
            ? new(row)
            {
                isLoaded = true,
                buystatus = isOnSale,
                uncnt = limit,
                buycount = terms.buycount,
                ret = terms.ret,
                ptype = terms.ptype,
                idx = terms.idx,
                cost = price,
                item = terms.item,
            }
            : null;

    /// <summary>The largest quantity on offer. A purse that is too light still offers one, for the server to refuse.</summary>
    public int MaxQuantity(double balance)
    {
        if (IsPaidByAd) return uncnt - buycount;

        var affordable = cost > 0 ? Math.Max(1, Math.Truncate(balance / cost)) : 1;
        return (int)Math.Min(affordable, HasLimit ? uncnt - buycount : MostAtOnce);
    }
}
