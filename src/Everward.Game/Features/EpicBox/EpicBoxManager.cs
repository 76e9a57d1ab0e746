using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.Net.State;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.EpicBox;

/// <summary>How the box looks between draws and while one is shown.</summary>
public enum EpicBoxAnimation { None, Idle, Gacha, Gacha2, Gacha3 }

/// <summary>
/// Opens the epic box by hand or again and again by itself. Each draw is granted at once and saved; a draw whose save fails
/// is taken back whole, and ends the automatic run.
/// </summary>
public sealed class EpicBoxManager : Singletons<EpicBoxManager>
{
    public const string DrawCall = "getEpicBoxItem";
    public const float ButtonLock = 1.25f;
    public const float ToggleLock = 0.25f;
    public const float FirstAutoDelay = 1;
    public const float AutoDelay = 2;

    const string ButtonLockCall = "LockButton";
    const string ToggleLockCall = "LockCheckButton";
    const string Normal = "normal";
    const string PlainSound = "에픽박스일반";
    const string RareSound = "에픽박스상위";

    static DataManager Data => DataManager.Instance;

    public bool isEpicAuto { get; private set; }
    public bool isEpicRunning { get; private set; }
    public bool isButtonLocked { get; private set; }
    public bool isCheckButtonLocked { get; private set; }

    public EpicBoxAnimation Animation { get; private set; }

    /// <summary>What a draw gave, as the box is to show it.</summary>
    public event Action<DBData.GoodsItem, EpicBoxAnimation>? Drawn;

    public void RefreshEpicBox()
    {
        if (!isButtonLocked && !isEpicAuto)
            Animation = EpicBoxRules.CheckEpicBoxAvailability() ? EpicBoxAnimation.Idle : EpicBoxAnimation.None;
    }

    /// <summary>The battle's set-up: both locks open, and the box shows whether it can be opened.</summary>
    public void Setup()
    {
        CancelInvoke(ButtonLockCall);
        CancelInvoke(ToggleLockCall);
        isButtonLocked = isCheckButtonLocked = false;
        RefreshEpicBox();
    }

    public void OnClickEpicBox()
    {
        if (isButtonLocked) return;
        if (isEpicRunning)
        {
            Refuse.With("network_error2");
            return;
        }

        isButtonLocked = true;
        Invoke(ButtonLockCall, ButtonLock, () =>
        {
            isButtonLocked = false;
            RefreshEpicBox();
        });
        if (isEpicAuto) Refuse.With("auto_epicgacha");
        else getEpicBoxItem();
    }

    public void OnclickEpicBoxAuto()
    {
        if (isEpicRunning || isCheckButtonLocked) return;

        isCheckButtonLocked = true;
        Invoke(ToggleLockCall, ToggleLock, () => isCheckButtonLocked = false);
        if (isEpicAuto)
        {
            CancelEpicAuto();
            return;
        }

        isEpicAuto = true;
        Invoke(DrawCall, FirstAutoDelay, getEpicBoxItem);
    }

    public void CancelEpicAuto()
    {
        CancelInvoke(DrawCall);
        isEpicAuto = false;
        RefreshEpicBox();
    }

    /// <summary>Shows or hides the level screen; it stays shut while the box opens by itself.</summary>
    public void OnClickEpicBoxSetting()
    {
        var panels = UIControlManager.Instance.Panels;
        if (!panels.IsShown(MainPanel.UIEpicBox) && Refuse.If(isEpicAuto, "alert_epicgacha")) return;
        UIControlManager.Instance.ToggleUIElement(MainPanel.UIEpicBox);
    }

    public void getEpicBoxItem()
    {
        if (GameUtil.IsMenuLock(MenuLock.EPICBOX_GACHA_LOCK, true))
        {
            CancelEpicAuto();
            isEpicRunning = false;
            return;
        }

        if (Data.isNetworkError || Data.isNetworkConnect || Data.isLoadingView || !UIControlManager.IsOnStage)
        {
            if (isEpicAuto) ScheduleNext();
            else CancelEpicAuto();
            return;
        }

        isEpicRunning = true;
        if (!EpicBoxRules.CheckEpicBoxAvailability())
        {
            isEpicRunning = false;
            if (isEpicAuto)
            {
                ScheduleNext();
                Animation = EpicBoxAnimation.None;
            }
            else CancelEpicAuto();
            return;
        }

        if (EpicBoxRules.GetEpicBoxInfo(EpicBoxRules.Kind, EpicBoxRules.Experience) is not { } row)
        {
            Refuse.With("not_item_info");
            Abandon();
            return;
        }

        var line = EpicBoxRules.SelectEpicBoxItem(row, RandUtil.Range(0f, EpicBoxRules.TotalWeight(row)));
        if (line is not null && line.Amount() > 0) ProcessEpicBoxItem(line);
        else Abandon();
    }

    void ProcessEpicBoxItem(DBData.GoodsItem line)
    {
        var cost = EpicBoxRules.Cost;
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), line);
        Data.Goods.EpicBoxCoin -= cost;
        var counter = Counter();
        if (counter is not null)
        {
            Empty(counter);
            counter.exp += (int)cost;
        }

        var missions = QuestManager.Instance.AddQuestProgressPoint("epicBoxGacha", (int)cost, isTutorialMission: true);
        var grade = Normal;
        if (changes.item is [var shown, ..])
        {
            grade = shown.epic;
            Show(shown);
            EventBus.Publish(NotifyInfo.Goods, false);
        }

        NetworkManager.API.GetEpicBox(_ => Saved(), _ => TakeBack(changes, cost), changes, missions, grade, line);
    }

    void Show(DBData.GoodsItem shown)
    {
        var sound = RareSound;
        switch (shown.epic)
        {
            case "epic":
                if (shown.code == "dia" && !Gates.IsStageLocked("ChattingMenu"))
                {
                    UIControlManager.Instance.SendSystemChat(Ui.Tr("Chatting_SystemMessage", Data.Account.nick, Ui.Tr(shown.code),
                        GameUtil.GetCommaFormat(shown.Amount(), shown.code, true)));
                }
                Animation = EpicBoxAnimation.Gacha3;
                break;
            case "rare":
                Animation = EpicBoxAnimation.Gacha2;
                break;
            default:
                Animation = EpicBoxAnimation.Gacha;
                sound = PlainSound;
                break;
        }

        if (!isEpicAuto) AudioManager.Instance.Play(sound);
        Drawn?.Invoke(Shown(shown), Animation);
    }

    /// <summary>
    /// How a drawn line is shown: a name tag by the generic name-tag picture, since each tag's own look is only drawn on
    /// the hero. The save and a take-back keep the line's own kind and code.
    /// </summary>
    public static DBData.GoodsItem Shown(DBData.GoodsItem line) =>
        line.type == "nametag" ? line with { type = "etc", code = "nametag" } : line;

    void Saved()
    {
        if (isEpicAuto) ScheduleNext();
        isEpicRunning = false;
    }

    // The take-back also clears what the grant marked as obtained for the first time, such as an item and its costumes.
    void TakeBack(DBData.IsRecevieCheck changes, double cost)
    {
        GoodsGrant.RollBack(changes);
        Data.Goods.EpicBoxCoin += cost;
        if (Counter() is { } counter)
        {
            Empty(counter);
            counter.exp -= (int)cost;
        }

        isEpicRunning = false;
        CancelEpicAuto();
        EventBus.Publish(NotifyInfo.Goods, false);
        Data.isNetworkConnect = false;
    }

    void Abandon()
    {
        CancelEpicAuto();
        isEpicRunning = false;
    }

    void ScheduleNext() => Invoke(DrawCall, AutoDelay, getEpicBoxItem);

    static DBData.GameInfo? Counter() => Data.GameInfo(EpicBoxRules.CounterType);

    static void Empty(DBData.GameInfo counter) => counter.goodsType = counter.goodsCode = counter.goodsCount = "";
}
