using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Net.State;

/// <summary>The effects that most requests share.</summary>
static class Refresh
{
    /// <summary>Rebuilds the stat sheet, with a toast if the combat power changes.</summary>
    public static void Stats() => DataManager.Attr.Refresh(true);

    /// <summary>Redraws every display of goods.</summary>
    public static void Goods() => EventBus.Publish(NotifyInfo.Goods, false);

    /// <summary>Redraws the store's display of one currency.</summary>
    public static void StoreBalance(MoneyType currency) => EventBus.Publish(NotifyInfo.GoodsStore, currency, true);
}
