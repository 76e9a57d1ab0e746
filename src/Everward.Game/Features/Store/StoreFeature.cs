/*
 * Plugs the store into the main screen. It registers the factories of two panels, the rules that
 * work out the store's red dots, and the message on which those dots are counted again.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Store;

sealed class StoreFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIShop, () => new UIPopup_Store());
        main.Panel(MainPanel.UITimeStore, () => new UISub_TimePackageStore());
        // One rule sets the dots of all three draw kinds, so a single recount refreshes them
        // together.
        main.Badge(BadgeRule.RedDotGachaTicket, dots =>
        {
            dots.UpdateRedDotVisibility(RedDots.Store + "GachaWeapon", DrawKind.Weapon.HasTicketsToSpend);
            dots.UpdateRedDotVisibility(RedDots.Store + "GachaEquip", DrawKind.Equip.HasTicketsToSpend);
            dots.UpdateRedDotVisibility(RedDots.Store + "GachaSkill", DrawKind.Skill.HasTicketsToSpend);
        });

        // The main screen's offer button follows the records by itself.
        main.Badge(BadgeRule.RedDotTimeStore, _ => TimeOffer.ReopenLapsed());
        // The same message also recounts the orb dot, whose rule is not registered in this class.
        main.On(NotifyInfo.GachaStore, () => RedDotManager.Instance.Recount(BadgeRule.RedDotGachaTicket, BadgeRule.RedDotOrb));
    }
}
