/*
 * Runs the fishing popup, turning each catch into items, quest progress, a result card and a save
 * to the server. A CollectionFishing event lands one fish while the popup is shown, and the fast
 * button lands a batch paid for in fishing coins. Both paths draw through FishingRules, add the
 * goods and quest points locally, then hand those changes to the save. The result card appears
 * before the save is answered, and the save's callback starts the timer that closes it. The
 * ranking, the collection and the rates are child panels, built once, kept hidden and shown on
 * demand.
 */
using System.Globalization;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.EpicBox;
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
/// Fishing: the lake, the player's catch of the day and best catch, the fast mode that lands twenty fish for twenty coins,
/// and the doors to the ranking, the fish collection and the chances of each fish. Every catch is saved at once with its
/// size, which the server ranks.
/// </summary>
public sealed class UIPopup_Fishing : UIBase
{
    const string Music = "Bgm_Fishing";
    /// <summary>
    /// Counted from the answer to the save, not from the moment the card appears.
    /// </summary>
    const double ResultSeconds = 2.5;
    /// <summary>
    /// The fast button's rest after a lock refuses it. A press that gets past the locks costs
    /// LongRest instead, even when a busy refusal then stops it.
    /// </summary>
    const float ShortRest = 0.2f;
    const float LongRest = 2;

    readonly MiniFishing mini = new();
    readonly KitButton RecevieBtn;
    readonly Widget FishingResultPannel;
    readonly Label TitleText = Ui.Heading().Centered().Named("TitleText");
    readonly Label ScoreText = Ui.Title().Centered().Colored(Theme.Gold).Named("ScoreText");
    readonly ItemCell productImg = new(150) { IgnoresInput = true };
    readonly UIPopup_FishingRanking RankPannel = new();
    readonly UIPopup_FishingCollection CollectionPannel = new();
    readonly UIBase ToolTipPannel = new();
    readonly RecyclingList<DBData.EpicBoxItemInfo> mEpicBoxTooltipAdapter = EpicBoxTooltipAdapter.Create();

    /// <summary>The coins held, out of what a fast run costs.</summary>
    static string FastText => GameUtil.GetCommaFormat(Data.Goods.FishingCoin, "fishing_coin", true)
        + "/" + FishingRules.FastCost.ToString(CultureInfo.InvariantCulture);

    public UIPopup_Fishing()
    {
        RecevieBtn = Ui.Primary(Ui.Live(() => FastText))
            .WithIcon(ItemPictures.NameOf("fishing_coin", "fishing_coin")).Named("RecevieBtn").Sized(340, 80);
        // Silent: each answer has its own sound, the error or the rod, and too few coins make none at all.
        RecevieBtn.Does(OnClickFast).Sounding(null).Live(button => button.IsDimmed = Data.Goods.FishingCoin < FishingRules.FastCost);

        FishingResultPannel = Ui.Column(
                Ui.Ribbon("fishing_caught", Theme.Teal),
                productImg.At(Anchor.Center),
                TitleText,
                ScoreText)
            .Spaced(Theme.Gap).Padded(Theme.WideGap).Skinned(BoxSkin.Card).Wide(420).Pinned(Anchor.Center)
            .Named("FishingResultPannel").Hidden();

        var records = Ui.Column(
            Record("fishing_today", () => Data.Account.fishing, "TodayScoreText"),
            Record("fishing_best", () => Data.Account.maxfishing, "MaxScoreText")).Spaced(Theme.Gap);

        // Named and explained in a band like the other games of the hub, with the lake and its buttons below.
        var header = Ui.Lines(Ui.Heading("fishing_title"), Ui.Note("fishing_rule").Wrapped())
            .Padded((Theme.WideGap, Theme.Gap)).Skinned(BoxSkin.Card);
        Add(Ui.Column(header, Ui.Row(
            Ui.Stack(mini, FishingResultPannel).Sized(MiniFishing.ViewWidth, MiniFishing.ViewHeight).Skinned(BoxSkin.Well)
                .With(view => view.ClipsChildren = true),
            Ui.Column(
                records,
                Ui.Section("fishing_fast", Ui.Note("fishing_fastHint").Wrapped(), RecevieBtn.At(Anchor.Center)),
                Ui.Spacer(),
                // The content lock refuses before the click, so that a refused press sounds only the error.
                Ui.Secondary("fishing_ranking", ShowRank).Unless(Refuse.IfContentLocked).WithIcon("icon-ranking"),
                Ui.Secondary("fishing_collection", ShowCollection).Unless(Refuse.IfContentLocked).WithIcon("icon-collection")
                    .Dotted(RedDots.Event + "Fishing"),
                Ui.Secondary("fishing_rates", ShowToolTip).WithIcon("icon-info").Named("RateButton")).Spaced(Theme.Gap).Grows())
            .Spaced(Theme.WideGap).Justified(Align.Center).Grows()).Spaced(Theme.Gap));

        ToolTipPannel.Add(Ui.Popup("fishing_rates", CloseToolTip, 720, mEpicBoxTooltipAdapter.Grows()).Tall(760));
        Add(ToolTipPannel.Hidden());
        Add(RankPannel.Hidden());
        Add(CollectionPannel.Hidden());

        // A single catch spends no coins, so it passes false for isGoods, while the fast run
        // passes true.
        this.OnWhileShown(NotifyInfo.CollectionFishing, () => getFishingItem(false));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Takes the size as a function, not a value, so that the live label can read the account again
    /// after a new record.
    /// </summary>
    static Widget Record(string caption, Func<float> size, string name) => Ui.Row(
            Ui.Icon("icon-crown", 44), Ui.Strong(caption).Grows(),
            Ui.Heading(Ui.Live(() => FishingRules.SizeText(size()))).Named(name))
        .Spaced(Theme.Gap).Padded((Theme.WideGap, Theme.Gap)).Skinned(BoxSkin.Card);

    protected override void OnShow()
    {
        Data.isFishingMode = true;
        AudioManager.Instance.PlayBGM(Music);
        CloseFishinResult();
    }

    protected override void OnHide()
    {
        // Once the runtime is disposed the managers are left alone, so closing the game does not
        // start the stage music again.
        if (Runtime.IsDisposed) return;

        Data.isFishingMode = false;
        BattleManager.Instance.StageBGMPlay();
        CloseFishinResult();
    }

    /// <summary>Draws, grants, shows and saves one fish.</summary>
    public void getFishingItem(bool isGoods)
    {
        // Without a drawn fish nothing is granted, counted or saved.
        if (FishingRules.Catch() is not var (row, size)) return;

        // The fish and the quest point are added before the save because their results, changes
        // and missions, are what the save sends.
        var changes = NetworkManager.API.AddItems(new(), FishingRules.Line(row.itemCode));
        var missions = QuestManager.Instance.AddQuestProgressPoint(FishingRules.CatchGoal, 1);
        ShowResult(row, size);
        Announce(row, size);
        RedDotManager.Instance.Recount(BadgeRule.RedDotEventFishing);
        // The close timer starts only in the callback, so the card stays up for as long as the
        // answer takes, plus ResultSeconds.
        NetworkManager.API.SaveFishingCollection(_ => ScheduleClose(), changes, missions, size, isGoods);
    }

    void OnClickFast()
    {
        // The menu lock is asked first, and the content lock only if that one lets the press
        // through, so one press meets at most one refusal.
        if (GameUtil.IsMenuLock(MenuLock.FISHING_LOCK, true) || Refuse.IfContentLocked())
        {
            RecevieBtn.RestFor(ShortRest);
            return;
        }

        RecevieBtn.RestFor(LongRest);
        if (Refuse.IfBusy()) return;

        mini.FastFish();
        // The balance is checked here because getFastFishingItem does not check it. Another caller
        // must make sure that FastCost coins are held, or the balance would drop below zero.
        if (Data.Goods.FishingCoin >= FishingRules.FastCost) getFastFishingItem();
    }

    /// <summary>Twenty catches for twenty coins; the largest is shown and sent, the later one winning a tie.</summary>
    public void getFastFishingItem()
    {
        var lines = new List<DBData.GoodsItem>();
        (CollectionInfo Row, int Size)? best = null;
        for (var i = 0; i < FishingRules.FastCatches; i++)
        {
            // A draw that yields no fish is skipped, so lines can hold fewer entries than
            // FastCatches.
            if (FishingRules.Catch() is not var (row, size)) continue;

            lines.Add(FishingRules.Line(row.itemCode));
            // With no best yet the size to beat is 0, so the first catch is taken. Sizes of 40, 55
            // and 31 take 40, then 55, and keep 55.
            if (size >= (best?.Size ?? 0)) best = (row, size);
        }

        // Leaves before any coin is spent when no draw gave a fish.
        if (best is not var (bestRow, bestSize)) return;

        // All the fish go in as one change set, so the whole run needs a single save.
        var changes = NetworkManager.API.AddItems(new(), lines);
        var missions = QuestManager.Instance.AddQuestProgressPoint(FishingRules.CatchGoal, FishingRules.FastCatches);
        Data.Goods.FishingCoin -= FishingRules.FastCost;
        ShowResult(bestRow, bestSize);
        // The chat line, the badge, the coin notice and the item display wait for the callback
        // here. The single catch announces itself and recounts its badge before it saves.
        NetworkManager.API.SaveFishingCollection(_ =>
        {
            Announce(bestRow, bestSize);
            RedDotManager.Instance.Recount(BadgeRule.RedDotEventFishing);
            EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.FishingCoin, false);
            UIControlManager.Instance.ShowItemsWithDelay(changes.item);
            ScheduleClose();
        }, changes, missions, bestSize, true);
    }

    void ShowResult(CollectionInfo row, int size)
    {
        TitleText.Text = TransTextInfo(row);
        ScoreText.Text = FishingRules.SizeText(size);
        productImg.Show(ItemPictures.NameOf(FishingRules.Kind, row.itemCode), Grades.Parse(GameUtil.GetFishingGrade(row.itemCode)));
        // Stops the timer of an earlier catch, which would otherwise hide this one too soon. If a
        // timer set at 0 s is due at 2.5 s and a new fish lands at 2 s, the card stays until that
        // fish's own save sets a new timer.
        CancelInvoke(nameof(CloseFishinResult));
        FishingResultPannel.SetActive(true);
        FishingResultPannel.Scale = 0.6f;
        // Grows the card from 0.6 of its size at t = 0 to full size at t = 1. OutBack overshoots
        // on the way, so the card is briefly larger than full size.
        FishingResultPannel.Tween(0.25f, t => FishingResultPannel.Scale = 0.6f + 0.4f * t, Ease.OutBack);
        AudioManager.Instance.Play(Sfx.FishingRod);
    }

    /// <summary>A catch above the threshold is told to the world chat.</summary>
    static void Announce(CollectionInfo row, int size)
    {
        // The size must exceed the threshold; a fish exactly at it is not announced.
        if (FishingRules.ChatThreshold >= size) return;

        UIControlManager.Instance.SendSystemChat(
            Ui.Tr("Chatting_SystemMessage2", Data.Account.nick, TransTextInfo(row), FishingRules.SizeText(size)));
    }

    /// <summary>
    /// Cancels before it schedules, so that when two saves are answered close together only the
    /// later one's timer remains. The name passed to Invoke must be the one passed to CancelInvoke,
    /// here and in ShowResult.
    /// </summary>
    void ScheduleClose()
    {
        CancelInvoke(nameof(CloseFishinResult));
        Invoke(nameof(CloseFishinResult), ResultSeconds, CloseFishinResult);
    }

    public void CloseFishinResult()
    {
        // Does nothing when the card is already hidden, so the timer, OnShow and OnHide can all
        // call it in any order.
        if (FishingResultPannel.ActiveSelf) FishingResultPannel.SetActive(false);
    }

    /// <summary>The fish's name in the display language.</summary>
    public static string TransTextInfo(CollectionInfo row) => row.collectionName.Localized();

    public void SetToolTip()
    {
        mEpicBoxTooltipAdapter.SetListItemTotalCount(FishingRules.Rates());
    }

    /// <summary>
    /// Fills the list at each opening, so the rates shown are those FishingRules gives at that
    /// moment. Unlike the ranking and the collection, this panel asks no content lock.
    /// </summary>
    public void ShowToolTip()
    {
        ToolTipPannel.Show();
        SetToolTip();
    }

    public void CloseToolTip() => ToolTipPannel.Hide();

    public void ShowRank()
    {
        // The button already asks this lock before its click; the check here covers calls that do
        // not come through the button.
        if (Refuse.IfContentLocked()) return;

        RankPannel.Show();
    }

    public void CloseRank() => RankPannel.Hide();

    public void ShowCollection()
    {
        if (Refuse.IfContentLocked()) return;

        CollectionPannel.Show();
    }

    public void CloseCollection() => CollectionPannel.Hide();
}
