using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>Why a product cannot be bought, and how its terms are worded.</summary>
public static class StoreRules
{
    static DataManager Data => DataManager.Instance;

    /// <summary>The condition that still keeps the product locked; null once it is open.</summary>
    public static string? LockText(StoreInfo row)
    {
        if (row.limitValue <= 0) return null;
        if (row.basecat != "guild")
            return row.limitValue >= Data.Account.maxstage ? Ui.Tr("store_stageopen", row.limitValue) : null;

        var isMember = Data.GuildUser is { gidx: not ("" or "0"), gstatus: not ("N" or "A") };
        return isMember && Data.GuildExpLevel >= row.limitValue ? null : Ui.Tr("store_guildopen", row.limitValue);
    }

    /// <summary>Such as "Daily 1/3".</summary>
    public static string LimitText(StoreProduct product)
    {
        if (!product.isLoaded) return "";

        var period = product.Row.buytype switch
        {
            "day" => Ui.Tr("store_day"),
            "week" => Ui.Tr("store_week"),
            "month" => Ui.Tr("store_month"),
            "un" => Ui.Tr("store_limit"),
            _ => null,
        };
        return period is null ? Ui.Tr("store_unlimit") : $"{period} {product.buycount}/{product.uncnt}";
    }

    /// <summary>Tells the player, and answers true, if one unit costs more than he has.</summary>
    public static bool RefuseIfPoor(StoreProduct product) =>
        !product.IsAffordable && (product.Row.goods == MoneyType.CashCoin.Key() ? Refuse.With("store_nocash") : RefuseAsPoor(product));

    /// <summary>
    /// The dialog's last word before a package is bought: a "package" row names the missing cash coins as the cells do, a
    /// "default" row sold as a package always names its currency, and every other row was bounded by its balance already.
    /// </summary>
    public static bool RefusesPackagePrice(StoreProduct product) => product.Row.type switch
    {
        "package" => RefuseIfPoor(product),
        "default" when product.Row.ispackage => !product.IsAffordable && RefuseAsPoor(product),
        _ => false,
    };

    /// <summary>Answers true if a tap on the product must open no dialog, and tells the player why.</summary>
    /// <param name="testsPrice">
    /// False on the cards of packages, which open whatever the purse holds, so that their contents can be seen.
    /// </param>
    /// <remarks>A locked card is covered, so that its taps never come here.</remarks>
    public static bool RefusesTap(StoreProduct product, bool testsPrice = true)
    {
        if (product.ret == "nick" && Refuse.IfContentLocked()) return true;

        // The nickname change gives no goods of its own, yet it is bought all the same.
        if (Data.isStoreBuyPopup || product.item.Count == 0 && product.ret != "nick") return true;

        var isExempt = !testsPrice || product.Row.cat == "adfree" || product.Row.ispackage;
        return (!isExempt && RefuseIfPoor(product))
            || Refuse.If(product.IsBoughtUp, "store_buyall")
            || Refuse.If(!product.buystatus, "store_buyfailitem");
    }

    static bool RefuseAsPoor(StoreProduct product) => Refuse.With(Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr(product.Row.goods))));
}
