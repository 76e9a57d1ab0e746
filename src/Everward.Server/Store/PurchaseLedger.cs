using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Protocol;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Store;

sealed class Purchase : Entity
{
    public long PlayerId { get; set; }
    public string Product { get; set; } = "";
    public int Count { get; set; }
    public DateTime Time { get; set; }

    /// <summary>The client has yet to save the goods that it grants itself for this purchase.</summary>
    public bool AwaitsDelivery { get; set; }
}

/// <summary>Every purchase ever made. A limit needs no reset: it counts the purchases since its period began.</summary>
sealed class PurchaseLedger(Database database, ServerClock clock, GameTables tables)
{
    public Purchase Record(Player player, Product product, int count) => database.Add(new Purchase
    {
        PlayerId = player.Id,
        Product = KeyOf(product),
        Count = count,
        Time = clock.Now,
        AwaitsDelivery = product.Delivery == Product.Direct,
    });

    public int BoughtThisPeriod(Player player, Product product) => product.PeriodStart(clock.Now) is { } since
        ? database.First<int>(
            "SELECT ifnull(sum(Count), 0) FROM Purchase WHERE PlayerId = @Id AND Product = @key AND Time >= @since",
            new { player.Id, key = KeyOf(product), since })
        : 0;

    /// <exception cref="Refusal">The purchase is not this player's, or its goods were saved before.</exception>
    public void ConfirmDelivery(Player player, int purchaseId)
    {
        const string Confirm =
            "UPDATE Purchase SET AwaitsDelivery = 0 WHERE Id = @purchaseId AND PlayerId = @Id AND AwaitsDelivery";
        if (database.Execute(Confirm, new { purchaseId, player.Id }) == 0) throw Refusal.Claim("server_purchase_delivered");
    }

    /// <summary>A new version of the event pass takes the old pass away, so each version is a product of its own.</summary>
    string KeyOf(Product product) => product.IsEventPass
        ? $"{product.Row.code}#{tables.CommonData.GetCommonKeyTypeData("gameInfo", "eventPass")?.condition1}"
        : product.Row.code;
}
