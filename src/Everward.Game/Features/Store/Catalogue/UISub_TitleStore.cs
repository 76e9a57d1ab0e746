/*
 * Sets up the title tab, with title coins as its currency: one plain and one weekly shelf, in two
 * columns.
 */
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

public sealed class UISub_TitleStore : StoreTab
{
    public UISub_TitleStore() : base(new("title"), MoneyType.TitleCoin, StoreItem.List(2),
        new("title"), StoreShelf.Weekly("titleLimit")) => Banner("store_banner_title", "title_coin", Theme.Jade);
}
