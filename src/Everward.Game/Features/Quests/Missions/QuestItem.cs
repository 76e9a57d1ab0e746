/*
 * Shows one mission of a QuestList and publishes its row when the claim button is pressed.
 * SetItemData works out reward, bar and button from the row and its record; OnSync repeats that
 * for the row kept, and UIElement_Quest answers the message through QuestRules.Claim.
 */
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Quests.Missions;

/// <summary>
/// One mission with its reward and progress. Its button only asks: the screen that owns the list makes the claim.
/// </summary>
public sealed class QuestItem : MissionLine
{
    readonly QuestList list;
    QuestInfo? mTableItem;
    bool isBtnEnable;

    public QuestItem(QuestList list) => this.list = list;

    public void SetItemData(QuestInfo row)
    {
        mTableItem = row;
        Title.Text = row.title.Localized();
        Reward.Set(row.goodsType, row.goodsCode);
        var record = QuestRules.RecordOf(list.Held, row);
        var unpaid = record is null ? 0 : record.Progress - record.Achieve;
        var times = list.IsRepeat ? QuestRules.WholeGoals(unpaid, row.goal) : 0;
        // With 25 unpaid and a goal of 10, a repeat mission shows two rewards; the other lists
        // have times 0 and show one.
        Reward.Count = GameUtil.GetCommaFormat(row.goodsCount * Math.Max(times, 1), row.goodsCode, true);

        // At 20 unpaid of 10 the remainder is 0, which would empty the bar, so exact multiples
        // count as full.
        var isFull = unpaid > 0 && row.goal > 0 && unpaid % row.goal == 0;
        Progress.Set(row.goal <= 0 ? 0 : isFull ? 1 : (double)(unpaid % row.goal) / row.goal, $"{unpaid} / {row.goal}");
        ShowClaimed(false);

        // Without its record a mission shows only what it asks and pays.
        Progress.ActiveSelf = record is not null;
        if (record is null)
        {
            ShowButton(false);
            ReceiveButton.ActiveSelf = false;
        }
        else if (list.IsRepeat) ShowButton(times >= 1);
        else if (record.Progress < row.goal) ShowButton(false);
        else ShowReached(row, record.Clear < 1);
    }

    protected override void OnSync()
    {
        if (mTableItem is not null) SetItemData(mTableItem);
    }

    void ShowReached(QuestInfo row, bool isUnpaid)
    {
        // A claim sets Achieve to the goal, so the unpaid figure would read 0 / 10 after payment;
        // this overwrites it.
        Progress.Set(1, $"{row.goal} / {row.goal}");
        ShowButton(isUnpaid);
        ShowClaimed(!isUnpaid);
    }

    void ShowButton(bool enabled)
    {
        isBtnEnable = enabled;
        ShowButton(enabled, enabled);
    }

    protected override void OnPress()
    {
        // The lock comes first, so a locked list refuses even when the button is disabled.
        if (Refuse.IfLocked(list.Lock) || !isBtnEnable || Refuse.IfBusy() || mTableItem is null) return;

        EventBus.Publish(list.Kind, mTableItem);
    }
}
