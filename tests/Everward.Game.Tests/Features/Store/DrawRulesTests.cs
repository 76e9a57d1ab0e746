/*
 * Checks how a weapon draw is priced and how a draw rate is written. The shipped gachaCost rows
 * for weapons give way to four fixed prices, and the constructor enters a runtime on those tables
 * before a test sets the ticket count in DataManager and asks PriceOf.
 */
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.Gacha;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Store;

public sealed class DrawRulesTests : IDisposable
{
    // Larger batches sold at a discount, and a price with a fraction that is dropped.
    static readonly GameTables Tables = GameTables.Shipped.With(new CommonData([
        .. GameTables.Shipped.CommonData.Where(row => !(row.key == "gachaCost" && row.type.StartsWith("weapon", StringComparison.Ordinal))),
        new Common { key = "gachaCost", type = "weapon10", value = 300 },
        new Common { key = "gachaCost", type = "weapon30", value = 800 },
        new Common { key = "gachaCost", type = "weapon300", value = 7000 },
        new Common { key = "gachaCost", type = "weapon3000", value = 60000.7 },
    ]));

    readonly GameDriver game = new(new() { Tables = Tables });

    public DrawRulesTests() => game.Runtime.Enter();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Tickets must cover the whole batch: 9.9 do not pay for 10. Thirty cost 800, not three times
    /// 300, and 60000.7 is charged as 60000.
    /// </summary>
    [Theory]
    [InlineData(9.9, 10, MoneyType.Dia, 300)]
    [InlineData(10, 10, MoneyType.GachaWeaponCoin, 10)]
    [InlineData(29.9, 30, MoneyType.Dia, 800)]
    [InlineData(30, 30, MoneyType.GachaWeaponCoin, 30)]
    [InlineData(299, 300, MoneyType.Dia, 7000)]
    [InlineData(300, 3000, MoneyType.Dia, 60000)]
    public void ABatchIsPaidInTicketsThatCoverItAndOtherwiseAtItsOwnDiamondPrice(double tickets, int count, MoneyType currency, double amount)
    {
        DataManager.Instance.Goods.GachaWeaponCoin = tickets;
        Assert.Equal(new DrawPrice(currency, amount), DrawKind.Weapon.PriceOf(count));
    }

    /// <summary>
    /// 0.00001 must not turn into the exponent form that plain double formatting gives, 1E-05.
    /// </summary>
    [Theory]
    [InlineData(30.5, "30.5%")]
    [InlineData(0.33125, "0.33125%")]
    [InlineData(0.00001, "0.00001%")]
    [InlineData(100.0 / 3, "33.33333%")]
    public void ARateReadsAsTheTableWritesItToSevenDigits(double rate, string text) => Assert.Equal(text, GachaRates.Percent(rate));
}
