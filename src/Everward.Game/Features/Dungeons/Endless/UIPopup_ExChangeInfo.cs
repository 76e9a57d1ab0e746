using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Endless;

/// <summary>The dust exchange tab of the alchemy hub: endless coins or orb stones for chasm dust, as often as they last.</summary>
public sealed class UIPopup_ExChangeInfo : UIBase
{
    readonly RecyclingList<Common> mExChangeAdapter;

    public UIPopup_ExChangeInfo()
    {
        mExChangeAdapter = Ui.List(() => new ExChangeItem(Trade), (ExChangeItem row, Common shown) => row.SetItemData(shown),
            columns: 2);
        Add(Ui.Column(
            Ui.Row(Ui.Note("exchange_hint").Wrapped().Grows(), Ui.Help("ExchangeInfo")).Spaced(Theme.Gap),
            mExChangeAdapter.Grows()).Spaced(Theme.Gap));
    }

    public void LoadInfo() => mExChangeAdapter.SetItems(EndlessRules.ExchangeRows, keepPosition: true);

    protected override void OnShow()
    {
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.ChasmDust, true);
        LoadInfo();
    }

    void Trade(Common row)
    {
        if (Refuse.IfLocked(MenuLock.ENDLESS_LOCK) || Refuse.IfBusy()) return;
        if (EndlessRules.Exchange(row) is not { } granted) return;

        UIControlManager.Instance.ViewGetToast(granted.item);
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.ChasmDust, true);
        NetworkManager.API.SaveExChangeItem(_ => mExChangeAdapter.Refresh(), granted);
    }
}
