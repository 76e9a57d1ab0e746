namespace Everward.Game.Net.Operations;

/// <summary>What the player has chosen to buy with a game currency.</summary>
/// <param name="idx">The server's index of the store row.</param>
/// <param name="cost">The price of one unit.</param>
/// <param name="buycount">The units, at least one.</param>
/// <param name="checkRefresh">Whether the list loaded must still be current. False for passes and offers.</param>
public sealed record StoreOrder(string idx, float cost, int buycount = 1, bool checkRefresh = true)
{
    /// <summary>Multiplied in single precision, as the server does, or the two balances would drift apart.</summary>
    public double Price => (float)(cost * buycount);
}
