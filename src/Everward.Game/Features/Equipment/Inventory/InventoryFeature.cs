/*
 * Registers factories for the inventory's panels and one rule that recounts its red dots. The
 * inventory asks for that recount when it is shown, and its tabs carry dots under the names built
 * here.
 */
using System.Globalization;
using Everward.Game.Features.Equipment.Boxes;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Inventory;

/// <summary>Plugs the inventory, its popups and its badges into the main screen.</summary>
sealed class InventoryFeature : IFeature
{
    public const string BoxBadge = RedDots.Inventory + "GachaItem";

    /// <summary>
    /// The inventory's tabs and the recount must agree on this name. A key "weapon" would end it in
    /// "Weapon", in the invariant culture whatever the player's language.
    /// </summary>
    public static string BadgeOf(GearKind kind) =>
        RedDots.Inventory + CultureInfo.InvariantCulture.TextInfo.ToTitleCase(kind.Key);

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIInventory, () => new UIElement_Inventory());
        main.Panel(MainPanel.UIEquipInfo, () => new UIPopup_EquipInfo());
        main.Panel(MainPanel.UIGachaItemInfo, () => new UIPopup_GachaItemInfo());
        main.Panel(MainPanel.UIGachaItemToolTip, () => new UIPopup_GachaItemToolTip());
        main.Badge(BadgeRule.RedDotInventory, dots =>
        {
            // False is written too, so a dot goes out once nothing better is left.
            foreach (var kind in GearKind.Equipment) dots.UpdateRedDotVisibility(BadgeOf(kind), kind.HasBetter);
            dots.UpdateRedDotVisibility(BoxBadge, BoxRules.Held.Any(box => box.Type is BoxRules.Select or BoxRules.Random));
        });
    }
}
