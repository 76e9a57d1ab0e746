using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Services;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Stages;

/// <summary>
/// Pays for the time away as soon as it opens, lists what was paid, and offers half the time again for an advertisement.
/// Closing it sums everything up in a toast and sets the reminder for the next absence.
/// </summary>
public sealed class UIPopup_Offline : UIBase, IOfflinePopup
{
    readonly Label TimeText = Ui.Heading().Centered();
    readonly RewardList rewardList = new(columns: 4, cellSize: 112);
    readonly RewardedAdFlow adFlow;
    readonly List<DBData.GoodsItem> ShowToastAddItemList = [];

    public UIPopup_Offline()
    {
        adFlow = Add(new RewardedAdFlow { WaitsForSave = true });
        Add(Ui.Popup("offline_title", Dismiss, 720,
            Ui.Row(Ui.Icon("icon-offline", 56), TimeText).Spaced(Theme.Gap).Justified(Align.Center),
            Ui.Well(rewardList),
            Ui.Footer(
                Ui.Free("offline_adBonus", OnclickAdReward).WithIcon("icon-ad").CoolingFor(1).Named("AdRewardButton")
                    .When(() => !HasAdRemoval),
                Ui.Note("offline_adFree").Centered().Named("AdFreeText").When(() => HasAdRemoval),
                Ui.Primary("default_ok", Dismiss))));
    }

    /// <summary>The minutes that the next payment is for.</summary>
    public int mTime { get; private set; }

    /// <summary>The lines of the last payment.</summary>
    public IReadOnlyList<DBData.GoodsItem> ItemList { get; private set; } = [];

    static DataManager Data => DataManager.Instance;

    static bool HasAdRemoval => Data.Account.ad_block == "Y";

    public void SetData(int offLineTime)
    {
        mTime = Math.Min(offLineTime, OfflinePay.MostMinutes);
        TimeText.Text = mTime > 59 ? Ui.Tr("time_hourformat", mTime / 60, mTime % 60) : Ui.Tr("time_minformat", mTime);
        ShowToastAddItemList.Clear();
        OfflineReward(isAdReward: false);
    }

    /// <summary>Works out one payment, grants it and claims it on the server.</summary>
    public void OfflineReward(bool isAdReward)
    {
        Data.isInappBuyStatus = false;
        if (isAdReward) mTime /= 2;
        else if (HasAdRemoval) mTime += mTime / 2;

        var minutes = mTime;
        var best = Data.Account.maxstage;
        var tables = TableManager.Instance;
        // Every stage has its rates; without a row there is nothing to pay, rather than a guess.
        if (tables.OfflineInfoData.GetOfflineInfo(best) is not { } rates) return;

        var attributes = DataManager.Attr;
        var lines = OfflinePay.Lines(minutes, best, rates, new(attributes.CombineGoldRatio, attributes.CombineManaRatio),
            tables.CommonData);
        PayEventPassCoins(minutes, tables.CommonData);
        ShowToastAddItemList.AddRange(lines);
        ItemList = lines;
        if (!isAdReward) rewardList.Set(lines);

        var granted = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), lines);
        if (isAdReward && granted.item.Count > 0) UIControlManager.Instance.CloseOffLineInfo();
        NetworkManager.API.RecevieOffLine(_ =>
        {
            EventBus.Publish(NotifyInfo.Goods, false);
            Data.isNetworkConnect = false;
        }, minutes, isAdReward, granted);
    }

    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;

        PlatformManager.Instance.RescheduleOfflineReminder();
        var total = OfflinePay.Merged(ShowToastAddItemList);
        ShowToastAddItemList.Clear();
        Data.isInappBuyStatus = false;
        if (total.Count > 0) UIControlManager.Instance.ViewGetToast(total);
        EventBus.Publish(NotifyInfo.Goods, false);
    }

    static void PayEventPassCoins(int minutes, CommonData constants)
    {
        var row = constants.GetCommonKeyTypeData("EventPassOfflineReward", "EventPassOfflineReward");
        if (row is null || GameUtil.IsMenuLock(MenuLock.EVENT_PASS_MENULOCK, false) || GameUtil.isEventTimeEnd(Data.EventPassDate, Data.sTime))
            return;

        // Tested before paying, so one payment may carry the coins past the cap.
        if (Data.Goods.EventPassCoin < row.value2) Data.Goods.EventPassCoin += minutes * Math.Truncate(row.value);
    }

    void OnclickAdReward()
    {
        if (mTime <= 0 || HasAdRemoval) return;

        adFlow.ShowRewardedAd(() => OfflineReward(isAdReward: true));
    }

    static void Dismiss() => UIControlManager.Instance.CloseOffLineInfo();
}
