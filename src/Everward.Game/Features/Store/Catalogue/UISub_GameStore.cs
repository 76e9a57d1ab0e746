/*
 * Sets up the game tab: three shelves in five columns, of which only the ticket shelf is daily.
 */
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

public sealed class UISub_GameStore : StoreTab
{
    public UISub_GameStore() : base(new("game"), MoneyType.CashCoin, StoreItem.List(5),
        StoreShelf.Daily("ticket"), new("dia"), new("item")) => Banner("store_banner_game", "icon-loot", Theme.Blue);
}
