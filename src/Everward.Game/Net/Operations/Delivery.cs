/*
 * Start picks one of four ways by ret_type, with mail as the fallback. Direct goods are added to
 * the local state first, then saved, and shown once the save succeeds. Mailed goods are only
 * announced, after a save if the purchase closed a time-limited offer. Every way asks for a store
 * reload when untype is filled, through ReloadStoreIfChanged.
 */
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Hands over what a purchase has paid for, in the way that the server names.</summary>
sealed class Delivery(NetworkBehaviour api, DBData.BuyStoreResult purchase)
{
    const string PurchaseSound = "상점구매음";

    static DataManager Data => DataManager.Instance;

    public void Start()
    {
        Action deliver = purchase.ret_type switch
        {
            "ad" => RemoveAdvertisements,
            "nick" => ResetNickname,
            "direct" => RecevieStoreItem,
            _ => SendByMail,
        };
        deliver();
    }

    /// <summary>
    /// The flag is set locally, and no save is sent from here.
    /// </summary>
    void RemoveAdvertisements()
    {
        Data.Account.ad_block = "Y";
        ReloadStoreIfChanged();
        Confirm("store_buyad");
    }

    // The new name is asked for at the title screen.
    void ResetNickname()
    {
        ReloadStoreIfChanged();
        AudioManager.Instance.Play(PurchaseSound);
        api.Failures.Restart(GameUtil.GetTranString(TransType.Name, "store_nickreset"), atTitle: UIManager.Instance.MoveIntro);
    }

    void RecevieStoreItem()
    {
        var checkItem = api.AddItems(new DBData.IsRecevieCheck(), purchase.item);
        // Runs before the save is built, because its result decides whether the time store list
        // goes along.
        var isTimeStore = MarkTimePackage();
        Data.Goods.Exp++;

        var save = new SaveRequest(api, "RecevieStoreItem")
            .EncryptedField("payidx", purchase.gpa_idx, FieldPlace.AfterKey)
            .With(checkItem).WithIf(isTimeStore, TimeStore).WithBalanceCorrection()
            .OnError((code, message) =>
            {
                // Only this code takes the goods back; after other failures they stay granted.
                if (code == StatusCode.BadGatewayError) TakeBack(checkItem, message);
            });
        // With nothing to store there is no request to wait for, so the goods are shown at once.
        if (save.IsEmpty) ShowDelivered(checkItem);
        else save.Send(_ => ShowDelivered(checkItem));
    }

    void ShowDelivered(DBData.IsRecevieCheck checkItem)
    {
        if (checkItem.isAdFree) Data.Account.ad_block = "Y";
        Data.isGoodsRefresh = false;
        Data.isNetworkConnect = false;
        ReloadStoreIfChanged();
        Refresh.Stats();
        Refresh.Goods();
        // The toast for this notice is silent, so the purchase sound is played separately below.
        if (checkItem.item.Count > 0) EventBus.Publish(NetNotice.GoodsDelivered, checkItem.item);
        AudioManager.Instance.Play(PurchaseSound);
    }

    /// <summary>
    /// Reports the payment index, then undoes the grant. It needs the same change set that AddItems
    /// returned, as that tells RollBack what to take away.
    /// </summary>
    void TakeBack(DBData.IsRecevieCheck checkItem, string message)
    {
        api.SendToIngameTelegram($"상품 구매 오류 (상품 합산에 대해서 원복 처리) : {Api.Url.UserProc} {StatusCode.BadGatewayError} " +
                                 $"{message} payidx : {purchase.gpa_idx}  [CODE:RecevieStoreItem1]");
        GoodsGrant.RollBack(checkItem);
    }

    void SendByMail()
    {
        // An empty untype ends the test early, so MarkTimePackage is not called and no save is
        // sent. When an offer was closed, the mail is announced only after that has been stored.
        if (purchase.untype.Length > 0 && MarkTimePackage())
            new SaveRequest(api, "SaveTimeStore").With(TimeStore).Send(_ => ShowMailed());
        else
            ShowMailed();
    }

    void ShowMailed()
    {
        ReloadStoreIfChanged();
        Confirm("store_buypost");
        EventBus.Publish(NetNotice.MailWaiting);
    }

    /// <summary>Closes the time-limited offer that was bought. False if the purchase was none.</summary>
    bool MarkTimePackage()
    {
        if (!purchase.gcode.Contains("timestore")) return false;

        // The store code finds the table row, and the row's index finds the player's offer.
        // Without a matching offer nothing is changed and the result is false.
        var row = TableManager.Instance.TimeStoreInfoData.FirstOrDefault(row => row.storeCode == purchase.gcode);
        if (Data.TimeStoreList.Find(offer => offer.Index == row?.index) is not { } bought) return false;

        bought.Clear = bought.Achieve = 1;
        return true;
    }

    void ReloadStoreIfChanged()
    {
        if (purchase.untype.Length > 0) EventBus.Publish(NotifyInfo.StoreReLoad, true);
    }

    static void Confirm(string textCode)
    {
        UIManager.Instance.ShowToast(GameUtil.GetTranString(TransType.Name, textCode), PurchaseSound);
        Data.isNetworkConnect = false;
    }
}
