using Everward.Game.Battle;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Dungeons.Results;

// An arena bout costs its ticket whoever wins, and pays in points, which the server works out.
public sealed partial class UIPopup_DungeonClear
{
    const string WinSound = "결투장승리음";
    const string LossSound = "결투장패배음";

    void ShowBout()
    {
        var isWin = result.IsCleared;
        AudioManager.Instance.Play(isWin ? WinSound : LossSound);
        if (!LeaveIfSettling()) SettleWhenIdle(() => SavePvpResult(isWin));
    }

    void SavePvpResult(bool isWin)
    {
        if (DungeonKinds.Pvp.Ticket is not { Count: > 0 } ticket || Data.PvpUserInfoData is not { } opponent) return;

        ticket.Count--;
        var missions = QuestManager.Instance.AddQuestProgressPoint(DungeonKinds.Pvp.Name, 1);
        var status = isWin ? "win" : "lose";
        NetworkManager.API.SavePvpResult(_ => ShowPoints(), missions, opponent.nick, opponent.pvp_user_point, status);
    }

    void ShowPoints() => title.Text = Ui.Tr(Data.pvp_updownpoint >= 1 ? "text_pvpscore1" : "text_pvpscore2",
        GameUtil.GetCommaFormat(Data.Account.pvp_point), GameUtil.GetCommaFormat(Data.pvp_updownpoint));

    /// <summary>The rematch, against a new opponent.</summary>
    void LoadPvpInfo(bool isAuto)
    {
        // Even a refused rematch is the way chosen: the countdown's end then leaves rather than starting one of its own.
        isRoadStart = true;
        if (Refuse.If(IsBusy, "network_syncWait")) return;

        if (Refuse.If(!kind.CanPay, DungeonRules.NoTickets))
        {
            kind.IsAuto = false;
            if (isAuto) Leave();
        }
        else if (Refuse.IfLocked(kind.Content.Lock))
        {
            kind.IsAuto = false;
            Leave();
        }
        else if (!LeaveIfSettling())
        {
            NetworkManager.API.LoadPvpInfo(reply =>
            {
                // The opponent's arrival clicks, and so does the popup as it closes.
                Data.PvpUserInfoData = reply.pvp_user;
                AudioManager.Instance.Play(Sfx.Click);
                Data.isNetworkConnect = false;
                Dismiss();
                BattleManager.Instance.ReStartPvP();
            });
        }
    }
}
