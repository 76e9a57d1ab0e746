using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>
/// A tab of the alchemy hub that lists constants rows and trades one of them on a press. Each trade is granted, toasted and
/// saved at once; the rows are drawn again when the save is through.
/// </summary>
abstract class TradeTab<TCell> : UIBase where TCell : Widget
{
    readonly RecyclingList<Common> list;
    readonly MoneyType goods;

    /// <param name="goods">The currency that the hub's goods line shows while the tab is open.</param>
    protected TradeTab(Func<Action<Common>, TCell> create, Action<TCell, Common> fill, MoneyType goods, string hint, string help,
        int columns = 1)
    {
        this.goods = goods;
        list = Ui.List(() => create(Trade), fill, columns);
        Add(Ui.Column(Ui.Row(Ui.Note(hint).Wrapped().Grows(), Ui.Help(help)).Spaced(Theme.Gap), list.Grows()).Spaced(Theme.Gap));
    }

    protected abstract IReadOnlyList<Common> Rows { get; }

    public void LoadInfo() => list.SetItems(Rows, keepPosition: true);

    protected override void OnShow()
    {
        EventBus.Publish(NotifyInfo.GoodsStore, goods, true);
        LoadInfo();
    }

    /// <summary>Whether a press on the row is answered without a word, before the request in flight is asked.</summary>
    protected virtual bool IsIgnored(Common row) => false;

    /// <summary>Pays and grants; null, changing nothing, when the row cannot be traded.</summary>
    protected abstract DBData.IsRecevieCheck? Grant(Common row);

    protected abstract void Save(DBData.IsRecevieCheck granted, Action done);

    void Trade(Common row)
    {
        if (Refuse.IfLocked(MenuLock.ENDLESS_LOCK) || IsIgnored(row) || Refuse.IfBusy() || Grant(row) is not { } granted) return;

        UIControlManager.Instance.ViewGetToast(granted.item);
        EventBus.Publish(NotifyInfo.GoodsStore, goods, true);
        Save(granted, list.Refresh);
    }
}
