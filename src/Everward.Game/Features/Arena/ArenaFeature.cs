/*
 * Registers the arena with the main screen: its lobby panel, its fight HUD, the ticket badge and
 * two message handlers. Plug hands over factories and callbacks, so tickets, locks and the current
 * fight are read when those run, not at registration.
 */
using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Features.Arena.Hud;
using Everward.Game.Features.Arena.Lobby;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Arena;

/// <summary>Plugs the arena's lobby and its fight's controls into the main screen.</summary>
sealed class ArenaFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIPvp, () => new UIPopup_Pvp());
        main.Slot(MainSlot.ArenaHud, () => new UIContentsPvP());
        // A ticket waits to be spent while the arena is open.
        main.Badge(BadgeRule.RedDotPvp, dots =>
            dots.UpdateRedDotVisibility(RedDots.Pvp, !Gates.IsStageLocked("PvpMenu") && ArenaRules.Tickets > 0));
        // A Pvp notice runs the badge rule above again, so the dot follows a change in tickets or
        // in the stage lock.
        main.On(NotifyInfo.Pvp, () => RedDotManager.Instance.Recount(BadgeRule.RedDotPvp));
        main.On(ArenaNotice.SuddenDeath, () =>
        {
            // Null when the current fight is not an arena bout; neither toast is shown then.
            if (BattleManagerBout() is not { } bout) return;

            Ui.Toast(Ui.Raw(GameUtil.GetTranString(TransType.Name, "text_pvpbuffTimeText")));
            Ui.Toast(Ui.Raw(Ui.Tr("text_pvpcoolTimeText", GameUtil.GetCommaFormat(bout.BuffDamage), GameUtil.GetCommaFormat(bout.BuffCoolTime))));
        });
    }

    static ArenaBout? BattleManagerBout() => Battle.BattleManager.Instance.Fight as ArenaBout;
}
