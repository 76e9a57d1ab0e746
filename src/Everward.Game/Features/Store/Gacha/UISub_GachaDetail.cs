/*
 * Runs draws as a loop of steps. Draw fixes the size and price, GachaRunning starts a DrawBatch,
 * Reveal shows its lines, and Saved waits out the reveal before it starts the next step or clears
 * Data.isGachaRunning. While that shared flag is set, the buttons are hidden and Leave does
 * nothing. Stop ends the loop from the switch, from hiding, from a refused step and as the last
 * callback of the batch.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The draw screen of one kind: it runs batches, once or again and again, and reveals them.</summary>
public sealed partial class UISub_GachaDetail : UIBase
{
    const string NextStep = "GachaRunning";
    const float BusyRetrySeconds = 0.8f;

    readonly DrawKind kind;
    bool isAutoRunning;
    int count;

    /// <summary>An automatic series keeps the payment that it began with, so it never turns from tickets to diamonds.</summary>
    DrawPrice price;

    public UISub_GachaDetail(DrawKind kind)
    {
        this.kind = kind;
        Add(Build());
        grid.Revealed += best.Offer;
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>Starts a batch of that size.</summary>
    public void Draw(int batchSize)
    {
        (count, price) = (batchSize, kind.PriceOf(batchSize));
        GachaRunning();
    }

    protected override void OnShow()
    {
        grid.SetReset();
        best.Await(kind);
    }

    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;

        // Cancels the waiting step too, so that a series does not go on behind a hidden screen.
        Stop();
        DataManager.Attr.Refresh(true);
    }

    void Press(int batchSize)
    {
        if (RefuseIfShort(kind.PriceOf(batchSize)) || Refuse.IfBusy()) return;
        if (Refuse.If(Data.isGachaRunning, "network_syncWait")) return;

        Draw(batchSize);
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>
    /// Drops a step that still waits, so that steps never pile up. While a request is in flight, a
    /// series tries again after 0.8 seconds, but a single batch gives up.
    /// </summary>
    void GachaRunning()
    {
        CancelInvoke(NextStep);
        if (Data.isNetworkConnect && isAutoRunning)
        {
            Invoke(NextStep, BusyRetrySeconds, GachaRunning);
        }
        else if (Data.isNetworkConnect || RefuseIfShort(price))
        {
            Stop();
        }
        else
        {
            (Data.TouchCount, Data.isGachaRunning) = (0, true);
            // Both callbacks share this variable: Reveal's seconds must be stored before Saved
            // reads them, or the next step would come after 0 seconds.
            var revealSeconds = 0f;
            new DrawBatch(kind, count, price).Start(lines => revealSeconds = Reveal(lines), () => Saved(revealSeconds), Stop);
        }
    }

    /// <returns>The seconds that it will take.</returns>
    float Reveal(List<DBData.GoodsItem> lines)
    {
        if (!IsActive) return 0;

        best.Await(kind);
        grid.SetItem(lines, isAutoRunning);
        return RevealStyle.Duration(lines, isAutoRunning, isSummed: count > DrawBatch.MostShownSingly);
    }

    void Saved(float revealSeconds)
    {
        EventBus.Publish(NotifyInfo.GachaStore);
        if (!IsActive)
        {
            // OnHide refreshed before this batch was saved, so its items need another refresh.
            DataManager.Attr.Refresh(true);
            return;
        }

        if (isAutoRunning) AudioManager.Instance.Play(RevealStyle.Ordinary.Sound);
        Invoke(NextStep, revealSeconds, () =>
        {
            // Read when the wait ends, not when it starts: auto switched on during a reveal turns
            // that single batch into a series of the same count and price.
            if (isAutoRunning && Data.isGachaRunning) GachaRunning();
            else Data.isGachaRunning = false;
        });
    }

    void SetAuto(bool isOn)
    {
        if (isOn) isAutoRunning = true;
        else Stop();
    }

    /// <summary>Ends a series and brings the buttons back.</summary>
    void Stop()
    {
        CancelInvoke(NextStep);
        (isAutoRunning, Data.isGachaRunning) = (false, false);
    }

    void Leave()
    {
        if (!Data.isGachaRunning) Hide();
    }

    static bool RefuseIfShort(DrawPrice cost) =>
        !cost.IsAffordable && Refuse.With(Ui.Raw(Ui.Tr("empty_goods1", Ui.Tr(cost.Currency.Key()))));
}
