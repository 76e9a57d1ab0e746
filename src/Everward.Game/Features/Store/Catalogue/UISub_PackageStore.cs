/*
 * Sets up the package tab: four shelves in three columns, two plain, one weekly and one monthly,
 * filled with package cells, not item cells.
 */
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

public sealed class UISub_PackageStore : StoreTab
{
    public UISub_PackageStore() : base(
        new("package", StoreCatalogue.SameTenMinutes), MoneyType.CashCoin, StorePackageItem.List(3),
        new("eventPackage"), new("limitPackage"), StoreShelf.Weekly("weekPackage"), StoreShelf.Monthly("monthPackage")) =>
        Banner("store_banner_package", "icon-gift", Theme.Red);
}
