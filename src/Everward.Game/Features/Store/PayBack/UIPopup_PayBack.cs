using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.PayBack;

/// <summary>
/// The rewards for spending crowns, tier by tier. The tiers can be browsed, but only the next one to claim is claimed,
/// once the total spent reaches it. It lies over the store's exchange.
/// </summary>
public sealed class UIPopup_PayBack : Widget
{
    readonly RewardList rewards = new(4, 120);

    /// <summary>The tier whose number and progress are shown: the one to claim, or the last one once all are claimed.</summary>
    int progressTier = -1;

    int nowPosition = -1;
    int selectPosition = -1;
    int maxTapCount;

    public UIPopup_PayBack()
    {
        Floats = true;
        // The claim has no click: a refusal sounds its error, a claim its reward, and a press that claims nothing is silent.
        var claim = Ui.Primary("payback_claim", OnClickReward).Named("RewardBtn").CoolingFor(0.2f).Sounding(null)
            .DimmedUnless(() => Tier(selectPosition) is { } tier && PayBackRules.IsReached(tier, PayBackRules.Spent));
        Add(Ui.Popup("payback_title", ClosePayBackPannel, 960,
            Ui.Row(
                Ui.Heading(Ui.Live(() => Ui.Tr("payback_tier", progressTier))).Named("RewardTierText").Grows(),
                Ui.Help("PayBack")),
            Ui.Bar(Theme.Gold, 34).Named("processSlider").Live(bar =>
            {
                if (Tier(progressTier) is not { } tier) return;
                var (have, need) = PayBackRules.Progress(tier, PayBackRules.Spent);
                bar.Set(PayBackRules.Share(tier, PayBackRules.Spent), string.Create(CultureInfo.InvariantCulture, $"{have}/{need}"));
            }),
            Ui.Row(
                Ui.IconButton("icon-back", () => Browse(-1), size: 56).Named("PrevBtn"),
                Ui.Title(Ui.Live(() => Tier(nowPosition)?.name.Localized() ?? "")).Named("TitleText").Centered().Grows(),
                Ui.IconButton("icon-forward", () => Browse(1), size: 56).Named("NextBtn")),
            Ui.Well(rewards).High(170),
            Ui.Stack(
                claim.Wide(380).At(Anchor.Center).When(() => nowPosition == selectPosition),
                Ui.Note(Ui.Live(ClaimedText)).Named("isGetText").Centered().When(() => nowPosition != selectPosition)))
            .Named("PayBackPannel"));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>Opens on the tier to claim; every showing takes in what has been spent since.</summary>
    public void Open()
    {
        maxTapCount = PayBackRules.Shown(PayBackRules.Spent).Count;
        SetData(isFirstLoad: true);
        SetActive(true);
    }

    public void ClosePayBackPannel() => SetActive(false);

    static PayBackInfo? Tier(int level) => PayBackRules.Tier(level);

    string ClaimedText() => nowPosition > selectPosition ? Ui.Tr("payback_prev_first") : Ui.Tr("payback_received");

    void SetData(bool isFirstLoad)
    {
        if (isFirstLoad)
        {
            var level = PayBackRules.Level;
            progressTier = nowPosition = PayBackRules.FocusOf(level);
            selectPosition = level;
        }

        rewards.Set(Tier(nowPosition) is { } tier ? PayBackRules.RewardsOf(tier) : []);
    }

    void Browse(int step)
    {
        nowPosition = PayBackRules.Browse(nowPosition, step, maxTapCount);
        SetData(isFirstLoad: false);
    }

    void OnClickReward()
    {
        if (Refuse.IfBusy()) return;
        if (nowPosition == selectPosition && Tier(selectPosition) is { } tier && PayBackRules.IsReached(tier, PayBackRules.Spent))
            ReceivePayBack();
    }

    void ReceivePayBack()
    {
        if (Data.GameInfo(PayBackRules.RecordType) is not { } record
            || Tier(record.level) is not { } tier || !PayBackRules.IsReached(tier, PayBackRules.Spent)) return;

        var changes = NetworkManager.API.AddItems(new(), PayBackRules.RewardsOf(tier));
        var raised = ++record.level;
        NetworkManager.API.ReceviePayBack(_ =>
        {
            if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
            selectPosition = raised;
            AudioManager.Instance.Play(Sfx.Gain);
            SetData(isFirstLoad: true);
            Data.isNetworkConnect = false;
        }, raised, changes);
    }
}
