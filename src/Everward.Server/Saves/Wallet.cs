using Everward.Model.Records;
using Everward.Server.Protocol;

namespace Everward.Server.Saves;

/// <summary>Charges the stored goods. The server only ever takes: the client grants all goods itself.</summary>
sealed class Wallet(SaveStore saves, Uploads uploads)
{
    /// <summary>
    /// Takes the price from the stored goods and returns every balance. A paying request that carries data has it stored
    /// first; the game sends none, and a balance that came out differently is corrected by the save that follows.
    /// </summary>
    /// <param name="call">The request of the player who pays.</param>
    /// <param name="currency">What is paid with; <see cref="MoneyType.None"/> for something that is free.</param>
    /// <param name="price">The amount to take.</param>
    /// <param name="refuse">Makes the refusal for a balance that is too low, from its text key.</param>
    public DBData.Goods Charge(Call call, MoneyType currency, double price, Func<string, Refusal> refuse)
    {
        uploads.StoreIfSent(call);
        var money = saves.ReadMoney(call.Player);
        if (currency == MoneyType.None) return money;
        if (money[currency] < price) throw refuse("server_not_enough");

        money[currency] -= price;
        saves.WriteMoney(call.Player, money);
        return money;
    }
}
