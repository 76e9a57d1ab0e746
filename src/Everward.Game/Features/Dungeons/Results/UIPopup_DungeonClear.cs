using Everward.Engine.Timing;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons.Results;

/// <summary>Shows and settles the result of every run and bout, then counts down to the next one or to the exit.</summary>
public sealed partial class UIPopup_DungeonClear : UIBase, IDungeonResultPopup
{
    const float CountdownSeconds = 6;

    DungeonKind kind = null!;
    ContentResult result = null!;
    float remaining;
    float shownFor;
    bool isWaitingToSettle;

    /// <summary>The player has chosen a way on, so the countdown's end starts no run.</summary>
    bool isRoadStart;
    bool isCountdownFinished;

    public UIPopup_DungeonClear() => Add(Build());

    static DataManager Data => DataManager.Instance;

    bool IsArena => kind.Content.IsBout;

    bool IsBusy => Data.isNetworkConnect || isWaitingToSettle;

    /// <summary>Whether there is a next run to repeat. In the arena there is one after a loss too.</summary>
    bool CanRepeat => (result.IsCleared || IsArena) && kind.Repeats;

    int NextLevel => kind.Advances == Advance.Stays ? result.Level : Math.Min(result.Level + 1, result.MaxLevel);

    string? NextRunRefusal => kind.NextRunRefusal(result.Level, result.MaxLevel);

    public void SetData(ContentResult ended)
    {
        kind = DungeonKinds.Of(ended.Kind);
        result = ended with { Level = Math.Min(ended.Level, ended.MaxLevel) };
        (remaining, shownFor) = (CountdownSeconds, 0);
        isRoadStart = isCountdownFinished = false;
        GameManager.Instance.GameType = GameType.Clear;
        Present();

        if (IsArena) ShowBout();
        else if (!result.IsCleared) ShowFail();
        else if (!LeaveIfSettling()) ShowClear();
    }

    protected override void OnHide() => Data.isDungeonRewardFinished = false;

    protected override void OnUpdate()
    {
        shownFor += FrameClock.DeltaTime;
        if (isCountdownFinished) return;

        if (!IsBusy) remaining -= FrameClock.DeltaTime;
        if (kind.IsAuto) IsDungeonTry(showToast: false);
        if (remaining >= 0) return;

        isCountdownFinished = true;
        if (!kind.IsAuto || isRoadStart) Leave();
        else if (IsArena) LoadPvpInfo(isAuto: true);
        else NextChallenge(isAuto: true);
    }

    void ShowFail()
    {
        kind.IsAuto = false;

        // A fast climb adds its floors again when it is retried.
        BattleManager.Instance.CurDungeonStage -= kind.FloorsPerRun - 1;
    }

    void ShowClear()
    {
        var settlement = new Settlement(kind, result);
        ShowRewards(settlement.Rewards);
        SettleWhenIdle(() =>
        {
            if (settlement.DungeonClear()) return;

            ShowRewards([]);
            Refuse.If(!kind.CanPay, DungeonRules.NoTickets);
        });
    }

    /// <summary>Waits for a request in flight to end. The wait outlives the popup, so leaving early loses nothing.</summary>
    void SettleWhenIdle(Action settle)
    {
        if (Data.isNetworkConnect) Runtime.Tasks.Forget(Later());
        else settle();

        async Task Later()
        {
            isWaitingToSettle = true;
            while (Data.isNetworkConnect) await Runtime.Tasks.NextFrame();
            isWaitingToSettle = false;
            settle();
        }
    }

    /// <summary>Whether the next run may start. A refusal switches the repeat off.</summary>
    bool IsDungeonTry(bool showToast)
    {
        if (NextRunRefusal is not { } refusal) return true;

        if (showToast) Refuse.With(refusal);
        kind.IsAuto = false;
        return false;
    }

    void SetAuto(bool isOn)
    {
        if (IsTooEarly(ActionsOpenAfter) || (isOn && !IsDungeonTry(showToast: true))) return;

        kind.IsAuto = isOn;
        remaining = CountdownSeconds;
    }

    void Retry()
    {
        if (IsArena) LoadPvpInfo(isAuto: false);
        else if (!LeaveIfClosed()) Restart(BattleManager.Instance.CurDungeonStage);
    }

    void Next()
    {
        if (IsArena) LoadPvpInfo(isAuto: false);
        else NextChallenge(isAuto: false);
    }

    void NextChallenge(bool isAuto)
    {
        if (GameUtil.IsMenuLock(kind.Content.Lock, showPopup: !isAuto))
        {
            Leave();
            return;
        }
        if (LeaveIfClosed() || Refuse.If(IsBusy, "network_syncWait")) return;

        if (IsDungeonTry(showToast: !isAuto)) Restart(NextLevel);
        else if (isAuto) Leave();
    }

    /// <summary>Closing the popup clicks, and so does the start of the run.</summary>
    void Restart(int level)
    {
        Dismiss();
        BattleManager.Instance.CurDungeonStage = level;
        BattleManager.Instance.ReStartContentDungeons();
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>Closing the popup on the way to the next run clicks.</summary>
    void Dismiss()
    {
        Hide();
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>A way out, taken once. Should the menu not be open yet, the popup waits, without a countdown, for its exit.</summary>
    void LeaveFor(MainPanel panel)
    {
        if (isRoadStart || isCountdownFinished) return;

        isRoadStart = isCountdownFinished = true;
        UIControlManager.Instance.OnClickFailExit(panel);
    }

    bool LeaveIfClosed() => LeaveIfSettling() || LeaveIf(kind.HasEnded, "event_finish");

    bool LeaveIfSettling() => LeaveIf(kind.IsSettling(), "content_lock");

    bool LeaveIf(bool isClosed, Phrase notice)
    {
        if (!isClosed) return false;

        kind.IsAuto = false;
        Leave();
        Ui.Notify(notice);
        return true;
    }

    void Leave() => UIControlManager.Instance.OnClickDungeonExit(kind.Content);
}
