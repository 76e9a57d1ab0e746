using Everward.Game.Data;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Operations;

/// <summary>Prices that the server books: purchases, draws and the founding of a guild.</summary>
static class Payment
{
    /// <summary>Takes the price from the local balance, which stands whatever the server says.</summary>
    /// <returns>Whether the server came to the same balance.</returns>
    public static bool Deduct(MoneyType currency, double price, double serverBalance) =>
        (DataManager.Instance.Goods[currency] -= price) == serverBalance;

    extension(SaveRequest save)
    {
        /// <summary>Corrects the server's balance, if the payment before this save found it to differ.</summary>
        public SaveRequest WithBalanceCorrection() =>
            DataManager.Instance.isGoodsRefresh ? save.WithMoney().Field("DataRefresh", "true", FieldPlace.AfterData) : save;
    }
}
