/*
 * Lists the fish with their claimable steps and pays dia for them, either for one fish from its
 * own cell or for the whole list from the footer button. Both ways raise the Reward count on the
 * player's record first, then add the goods and quest points, redraw, and send one save. The cells
 * keep no progress of their own: they look the record up through FishingRules when drawn, so
 * refreshing the list is enough to show a change. Both kinds of claim button share one lock check,
 * which also sets how long the pressed button rests.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Fishing;

/// <summary>
/// The fish collection: every fish, four to a line, with its catches in steps. Each step pays the fish's dia; a fish can be
/// claimed a step at a time, or everything earned at once.
/// </summary>
public sealed class UIPopup_FishingCollection : Core.UI.UIBase
{
    const float ClaimRest = 1;
    const float LockRest = 0.2f;

    readonly RecyclingList<CollectionInfo> mCollectionFishingAdapter;
    readonly KitButton AcceptBtn;
    /// <summary>
    /// False until the first show. Before that, LoadCollectionInfo only stores the rows and leaves
    /// the list widget alone.
    /// </summary>
    bool isInit;

    public UIPopup_FishingCollection()
    {
        mCollectionFishingAdapter = Ui.List(() => new CollectionFishingItem(), (CollectionFishingItem cell, CollectionInfo row) => cell.SetItemData(row), columns: 4);
        // Claims sound through their toasts and refusals through the error; claiming nothing is silent.
        AcceptBtn = Ui.Primary("fishing_claimAll").Named("ClaimAll").Sounding(null).Badged(() => FishingRules.CanClaimAny);
        AcceptBtn.Does(() =>
        {
            if (RestIfLocked(AcceptBtn)) return;
            if (Refuse.IfBusy()) return;

            SaveCollection();
        });
        Add(Ui.Popup("fishing_collection", Hide, 1100,
                Ui.Note("fishing_collectionHint").Wrapped(),
                mCollectionFishingAdapter.Grows(),
                Ui.Footer(AcceptBtn))
            .Tall(940));
        // Redraws the visible cells when the collection changes elsewhere, without reloading the
        // rows.
        this.OnWhileShown(NotifyInfo.Collection, () => mCollectionFishingAdapter.Refresh());
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Empty until LoadCollectionInfo runs, so a SaveCollection called before then claims nothing.
    /// </summary>
    public IReadOnlyList<CollectionInfo> FishingCollectionList { get; private set; } = [];

    protected override void OnShow()
    {
        isInit = true;
        LoadCollectionInfo();
    }

    public void LoadCollectionInfo()
    {
        FishingCollectionList = FishingRules.FishRows;
        // Keeps the scroll position, so opening the popup again returns the player to the same
        // fish.
        if (isInit) mCollectionFishingAdapter.SetItems(FishingCollectionList, keepPosition: true);
    }

    /// <summary>The locks that rest a claim button briefly: true when one refused.</summary>
    internal static bool RestIfLocked(KitButton button)
    {
        var refused = GameUtil.IsMenuLock(MenuLock.COLLECTIONFISHING_LOCK, true) || Refuse.IfContentLocked();
        // Rests the button in both cases, so the call does more than answer a question. An
        // accepted press waits ClaimRest, which holds off a second claim straight after the first,
        // while a refused one can be tried again after LockRest.
        button.RestFor(refused ? LockRest : ClaimRest);
        return refused;
    }

    /// <summary>Claims every step earned, one line of dia per fish, in one save; nothing at all when none is earned.</summary>
    public void SaveCollection()
    {
        var lines = new List<DBData.GoodsItem>();
        var steps = 0;
        foreach (var row in FishingCollectionList)
        {
            // Skips a fish the player has no record of, and one with no step to claim; n is the
            // number of steps waiting.
            if (FishingRules.RecordOf(row) is not { } record || FishingRules.Claimable(row, record) is not (> 0 and var n)) continue;

            // Pays all the waiting steps in one line: 3 steps at a reward of 50 give 150 dia. The
            // cast comes before the multiplication, so the product is worked out in double and not
            // in a whole-number type that could overflow.
            lines.Add(DBData.GoodsItem.Of("dia", "dia", (double)n * row.reward));
            // Raised in memory before the save, so the redraw below already shows these steps as
            // claimed.
            record.Reward += n;
            steps += n;
        }

        // Avoids an empty save, toast and quest update when no fish had a step to claim.
        if (steps == 0) return;

        var changes = NetworkManager.API.AddItems(new(), lines);
        // Counts steps, not fish: two fish with 3 and 1 steps waiting add 4 points.
        var missions = QuestManager.Instance.AddQuestProgressPoint(FishingRules.CollectionGoal, steps, true);
        RedDotManager.Instance.Recount(BadgeRule.RedDotEventFishing);
        UIControlManager.Instance.ViewGetToast(changes.item);
        mCollectionFishingAdapter.Refresh();
        // The list was already redrawn above; the callback draws it again once the save has been
        // answered.
        NetworkManager.API.SaveCollection(_ => mCollectionFishingAdapter.Refresh(), changes, missions);
    }
}

/// <summary>One fish: its picture, name and dia per step, the steps claimed, and its claim button or the mark that it is done.</summary>
public sealed class CollectionFishingItem : Column
{
    readonly ItemCell productImg = new(120) { IgnoresInput = true };
    readonly Label TitleText = Ui.Strong().Centered();
    readonly Label RewardText = Ui.Note().Centered();
    readonly Label QuestText = Ui.Strong().Centered().Named("QuestText");
    readonly KitButton AcceptBtn;
    readonly Widget IsUseObj;
    /// <summary>
    /// The fish this cell shows now. The list recycles its cells, so it changes with each
    /// SetItemData and is null until the first.
    /// </summary>
    CollectionInfo? mTableItem;

    public CollectionFishingItem()
    {
        AcceptBtn = Ui.Primary("fishing_claim").Small().Named("AcceptBtn").Sounding(null);
        AcceptBtn.Does(OnClickClaim);
        IsUseObj = Ui.Row(Ui.Icon("icon-check", 32), Ui.Strong("fishing_done")).Spaced(4).Justified(Align.Center).High(52);
        AddRange(
            productImg.At(Anchor.Center), TitleText,
            Ui.Row(Ui.Icon(ItemPictures.NameOf("dia", "dia"), 28), RewardText).Spaced(4).Justified(Align.Center),
            QuestText, Ui.Stack(AcceptBtn, IsUseObj));
        Gap = 6;
        this.Padded(Theme.Gap).Skinned(BoxSkin.Card);
    }

    /// <summary>
    /// Looked up at each read and not kept, so isAccept and isUseCollection follow a claim at once.
    /// Null without a fish, or when the player has no record of it.
    /// </summary>
    GameData.Collection? mDataItem => mTableItem is { } row ? FishingRules.RecordOf(row) : null;

    /// <summary>Every step is claimed.</summary>
    public bool isAccept => mTableItem is { } row && mDataItem is { } record && FishingRules.IsDone(row, record);

    /// <summary>A step waits to be claimed.</summary>
    public bool isUseCollection => mTableItem is { } row && mDataItem is { } record && FishingRules.IsClaimable(row, record);

    public void SetItemData(CollectionInfo row)
    {
        // Must be set first: mDataItem, isAccept and isUseCollection below all work from it.
        mTableItem = row;
        Name = row.itemCode;
        var record = mDataItem;
        var (_, steps) = FishingRules.StepsOf(row);
        productImg.Show(ItemPictures.NameOf(FishingRules.Kind, row.itemCode), Grades.Parse(GameUtil.GetFishingGrade(row.itemCode)));
        productImg.Count = GameUtil.GetCommaFormat(record?.Count ?? 0, "fishing");
        TitleText.Text = UIPopup_Fishing.TransTextInfo(row);
        RewardText.Text = Ui.Tr("text_num_reward", row.reward.ToString(CultureInfo.InvariantCulture));
        // Steps claimed out of all steps, so 2 of 5 reads "2/5"; a fish without a record reads 0.
        QuestText.Text = $"{record?.Reward ?? 0}/{steps}";
        IsUseObj.SetActive(isAccept);
        // The button and the done mark share one stack, so exactly one of them is active.
        AcceptBtn.SetActive(!isAccept);
        AcceptBtn.IsDimmed = !isUseCollection;
    }

    void OnClickClaim()
    {
        if (UIPopup_FishingCollection.RestIfLocked(AcceptBtn)) return;
        // Done is asked before not claimable, so that a finished fish answers with
        // collection_clear and not with collection_notclear.
        if (Refuse.If(isAccept, "collection_clear") || Refuse.If(!isUseCollection, "collection_notclear") || Refuse.IfBusy()) return;

        SaveCollection();
    }

    /// <summary>Claims one step, even when several are earned.</summary>
    public void SaveCollection()
    {
        if (mTableItem is not { } row || mDataItem is not { } record) return;
        // Checked again because the method is public and can be reached without OnClickClaim.
        if (Refuse.If(!FishingRules.IsClaimable(row, record) || FishingRules.IsDone(row, record), "collection_notclear")) return;

        var line = DBData.GoodsItem.Of("dia", "dia", row.reward);
        record.Reward += 1;
        var changes = NetworkManager.API.AddItems(new(), line);
        var missionResult = QuestManager.Instance.AddQuestProgressPoint(FishingRules.CollectionGoal, 1, true);
        // Redraws from the raised count, so "2/5" becomes "3/5" and the button dims or gives way
        // to the mark. With that done before the save, the save needs no callback.
        SetItemData(row);
        RedDotManager.Instance.Recount(BadgeRule.RedDotEventFishing);
        UIControlManager.Instance.ViewGetToast([line]);
        NetworkManager.API.SaveCollection(null, changes, missionResult);
    }
}
