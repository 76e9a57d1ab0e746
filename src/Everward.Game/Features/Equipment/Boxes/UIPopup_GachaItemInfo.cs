/*
 * Holds the state of the open box and carries out its opening. SetData switches to a box, and
 * SaveGachaItem checks the count, works out the rewards and passes them to SaveNetworkItem, which
 * lowers the stock, updates the screen and sends the changes. If auto is on, the reply schedules
 * SaveGachaItem again after a pause. The tick lives in autoGacha, while the shared
 * Data.isAutoGacha says that a batch is pending and locks the controls.
 */
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Boxes;

/// <summary>Opens item boxes: a chosen number, or batch after batch while more than a batch is left.</summary>
public sealed partial class UIPopup_GachaItemInfo : UIBase, IItemPopup
{
    const float BatchPause = 1;
    const string ArtifactBox = "ArtifactBox1";

    string itemType = "";
    string itemCode = "";
    RandomItemInfo? picked;
    bool autoGacha;
    Routine? nextBatch;

    /// <summary>Counts the boxes shown and the closings, so that a late reply can tell that it is late.</summary>
    int showing;

    public UIPopup_GachaItemInfo() => Add(Build());

    static DataManager Data => DataManager.Instance;

    GameData.GachaItem? Record => Data.GachaItemList.Find(box => box.Code == itemCode);

    ItemInfo? Row => TableManager.Instance.ItemInfoData.GetByCode(itemCode);

    double Stock => Record?.Count ?? 0;

    int Chosen => (int)stepper.Value;

    /// <summary>
    /// A stock of 1000 fits in one batch and gives false; 1001 gives true.
    /// </summary>
    bool HasManyBatches => Stock >= BoxRules.Batch + 1;

    string BoxName => TableManager.Instance.TextInfoData.Contains(itemCode) ? Ui.Tr(itemCode) : Row?.itemName ?? "";

    /// <summary>
    /// Null when the item row or the stage's row is missing, which leaves an offline box without
    /// rewards and so refused.
    /// </summary>
    Reward? Income => Row is { } box && TableManager.Instance.OfflineInfoData.GetOfflineInfo(Data.Account.maxstage) is { } stage
        ? BoxRules.Income(box, stage, Chosen)
        : null;

    public void SetData(string type, string code)
    {
        // Must come before the new code is set: Record is found by itemCode, so Leave would
        // otherwise unmark the new box and leave the old one selected.
        Leave();
        (itemType, itemCode, picked) = (type, code, null);
        Record?.Selected = true;
        contents.SetItems(BoxRules.ContentsOf(code), keepPosition: false);
        ChooseAll();
    }

    protected override void OnHide()
    {
        if (!Runtime.IsDisposed) Leave();
    }

    void Leave()
    {
        showing++;
        Record?.Selected = false;
        CancelBatch();
    }

    /// <summary>
    /// Leaves the tick alone and stops just the timer and the lock, so SaveGachaItem can call it at
    /// the start of each batch without ending the run.
    /// </summary>
    void CancelBatch()
    {
        nextBatch?.Kill();
        Data.isAutoGacha = false;
    }

    void ChooseAll()
    {
        // A stock of 2500 offers up to 1000, one of 40 offers 40. The tick can be cleared here but
        // not set.
        var most = (long)Math.Min(Stock, BoxRules.Batch);
        stepper.Set(most, 0, most);
        autoGacha &= HasManyBatches;
    }

    /// <summary>
    /// Ticking starts nothing by itself; the run begins with the reply to the next opening. Either
    /// way a waiting batch is dropped.
    /// </summary>
    void SwitchAuto(bool isOn)
    {
        if (Refuse.IfLocked(MenuLock.GACHA_ITEM)) return;

        autoGacha = isOn;
        CancelBatch();
    }

    void Pick(RandomItemInfo row)
    {
        // A second tap on the picked row unpicks it.
        if (itemType == BoxRules.Select && !Data.isAutoGacha) picked = ReferenceEquals(picked, row) ? null : row;
    }

    bool RefuseIfTooFew() => (Chosen < 1 || Stock < Chosen) && Refuse.With(Ui.Raw(Ui.Tr("empty_goods1", BoxName)));

    void SaveGachaItem()
    {
        CancelBatch();
        // The button has checked this already, but the timer calls this method directly.
        if (RefuseIfTooFew())
        {
            autoGacha = false;
            return;
        }

        var rewards = Rewards();
        if (!Refuse.If(rewards.Count == 0, itemType == BoxRules.Select ? "select_item" : "box_cannotOpen"))
            SaveNetworkItem(rewards, Chosen);
    }

    /// <summary>
    /// A random box yields one line per box, a select box one line for all. Math.Round takes halves
    /// to the even number, so an income of 12.5 gives 12.
    /// </summary>
    IReadOnlyList<Reward> Rewards() => itemType switch
    {
        BoxRules.Random => BoxRules.Draw(contents.Items, Chosen),
        BoxRules.Select when picked is not null => [BoxRules.Picked(picked, Chosen)],
        BoxRules.Offline when Income is { } income => [income with { Count = Math.Round(income.Count) }],
        _ => [],
    };

    void SaveNetworkItem(IReadOnlyList<Reward> rewards, int boxes)
    {
        // Record exists here, since a missing one counts as a stock of 0 and was refused before.
        Record!.Count -= boxes;
        var changes = NetworkManager.API.AddItems(new(), rewards.Select(reward => reward.ToGoodsItem()));
        var missions = new PendingMissions();
        missions.Report(BoxRules.Kind, isTutorial: true);
        if (itemCode == ArtifactBox) missions.Report("gachaArtifact", boxes);
        foreach (var (key, list) in missions.Snapshot()) changes.missionResult[key] = list;

        // Runs after the stock is lowered, so that the range fits what is left. This also ends an
        // auto run: 2500 boxes go 1000, then 1000, and the remaining 500 clear the tick.
        ChooseAll();
        // With no box left, the inventory behind takes "refresh" to close this popup and clear its marks.
        EventBus.Publish(NotifyInfo.Equip, Stock < 1 ? "refresh" : BoxRules.Kind);
        if (Visibility.BoxEffects) showcase.Celebrate();
        RedDotManager.Instance.Recount(BadgeRule.RedDotInventory);
        UIControlManager.Instance.ShowItemsWithDelay(changes.item);
        var openedIn = showing;
        NetworkManager.API.SaveGachaItem(_ =>
        {
            // If showing was 4 at sending and the popup has closed or changed box since, it is now
            // higher and the reply starts nothing.
            if (!autoGacha || openedIn != showing) return;

            Data.isAutoGacha = true;
            nextBatch = After(BatchPause, SaveGachaItem);
        }, changes);
        if (Stock < 1) Hide();
    }
}
