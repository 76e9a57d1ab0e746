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

/// <summary>The endless tab of the alchemy hub: each endless weapon and orb, bought once when the gear it asks for is ready.</summary>
public sealed class UIPopup_EndlessInfo : UIBase
{
    readonly RecyclingList<Common> mEndlessAdapter;

    public UIPopup_EndlessInfo()
    {
        mEndlessAdapter = Ui.List(() => new EndlessItem(Purchase), (EndlessItem row, Common shown) => row.SetItemData(shown));
        Add(Ui.Column(
            Ui.Row(Ui.Note("endless_hint").Wrapped().Grows(), Ui.Help("EndlessInfo")).Spaced(Theme.Gap),
            mEndlessAdapter.Grows()).Spaced(Theme.Gap));
    }

    public void LoadInfo() => mEndlessAdapter.SetItems(EndlessRules.GearRows, keepPosition: true);

    protected override void OnShow()
    {
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.EndlessCoin, true);
        LoadInfo();
    }

    void Purchase(Common row)
    {
        if (Refuse.IfLocked(MenuLock.ENDLESS_LOCK) || !EndlessRules.IsOnSale(row) || Refuse.IfBusy()) return;
        if (EndlessRules.Buy(row) is not { } granted) return;

        UIControlManager.Instance.ViewGetToast(granted.item);
        NetworkManager.API.SaveEndlessItem(_ => mEndlessAdapter.Refresh(), granted);
    }
}
