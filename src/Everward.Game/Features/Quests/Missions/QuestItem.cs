using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Quests.Missions;

/// <summary>
/// One mission with its reward and progress. Its button only asks: the screen that owns the list makes the claim.
/// </summary>
public sealed class QuestItem : Row
{
    readonly QuestList list;
    readonly ItemCell reward = new(96);
    readonly Label titleTxt = Ui.Strong();
    readonly Bar processSlider = Ui.Bar(Theme.Teal, 32);
    readonly KitButton receiveBtn;
    readonly TagLabel finishObj = Ui.Claimed();
    QuestInfo? mTableItem;
    bool isBtnEnable;

    public QuestItem(QuestList list)
    {
        this.list = list;
        receiveBtn = Ui.Primary("text_getItem", Press).Wide(190).Named("receive");
        this.AsListRow().High(120).AddRange(
            reward,
            Ui.Lines(titleTxt, processSlider).Spaced(Theme.SmallGap).Grows(),
            receiveBtn,
            finishObj);
    }

    public void SetItemData(QuestInfo row)
    {
        mTableItem = row;
        titleTxt.Text = row.title.Localized();
        reward.Set(row.goodsType, row.goodsCode);
        var record = QuestRules.RecordOf(list.Held, row);
        var unpaid = record is null ? 0 : record.Progress - record.Achieve;
        var times = list.IsRepeat ? QuestRules.WholeGoals(unpaid, row.goal) : 0;
        reward.Count = GameUtil.GetCommaFormat(row.goodsCount * Math.Max(times, 1), row.goodsCode, true);

        var isFull = unpaid > 0 && row.goal > 0 && unpaid % row.goal == 0;
        processSlider.Set(row.goal <= 0 ? 0 : isFull ? 1 : (double)(unpaid % row.goal) / row.goal, $"{unpaid} / {row.goal}");
        (receiveBtn.ActiveSelf, finishObj.ActiveSelf) = (true, false);

        // Without its record a mission shows only what it asks and pays.
        processSlider.ActiveSelf = record is not null;
        if (record is null)
        {
            ShowButton(false);
            receiveBtn.ActiveSelf = false;
        }
        else if (list.IsRepeat) ShowRepeat(times);
        else if (record.Progress < row.goal) ShowButton(false);
        else ShowReached(row, record.Clear < 1);
    }

    protected override void OnSync()
    {
        if (mTableItem is not null) SetItemData(mTableItem);
    }

    void ShowRepeat(int times) => ShowButton(times >= 1);

    void ShowReached(QuestInfo row, bool isUnpaid)
    {
        processSlider.Set(1, $"{row.goal} / {row.goal}");
        ShowButton(isUnpaid);
        (receiveBtn.ActiveSelf, finishObj.ActiveSelf) = (isUnpaid, !isUnpaid);
    }

    void ShowButton(bool enabled)
    {
        isBtnEnable = enabled;
        receiveBtn.Caption.Text = Ui.Tr(enabled ? "text_getItem" : "text_processrun");
        receiveBtn.IsDimmed = !enabled;
    }

    void Press()
    {
        if (Refuse.IfLocked(list.Lock) || !isBtnEnable || Refuse.IfBusy() || mTableItem is null) return;

        EventBus.Publish(list.Kind, mTableItem);
    }
}
