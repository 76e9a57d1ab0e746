/*
 * Moves the worn mark within one kind of equipment, then updates the weapon skin, the badge, the
 * listeners and the save, which are all skipped if the item was already worn.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;

namespace Everward.Game.Features.Equipment.Workshop;

/// <summary>Puts on weapons, armor, gloves and shoes.</summary>
static class Wardrobe
{
    const string WearSound = "장비장착음";

    /// <summary>Asking for what is already worn still counts for the tutorial, which could otherwise never go on.</summary>
    public static void Wear(Gear item)
    {
        // Read before the marks move, since afterwards the item would count as worn in any case.
        var (kind, isWorn) = (item.Kind, item.Owned.Own);
        kind.Records.ForEach(owned => owned.Own = owned.Code == item.Code);
        QuestManager.Instance.AddQuestProgressPoint(kind.Key + "Own", 1, isTutorialMission: true);
        if (isWorn) return;

        if (kind == GearKind.Weapon) ShowInHand(item.Code);
        AudioManager.Instance.Play(WearSound);
        RedDotManager.Instance.Recount(BadgeRule.RedDotInventory);
        EventBus.Publish(NotifyInfo.Equip, kind.Key);
        NetworkManager.API.SaveEquip(null, kind.Key);
    }

    static void ShowInHand(string weapon)
    {
        var hand = SkinOf("weapon");
        // A costume in the weapon slot stays in view, so the new weapon changes the record but not
        // the skin.
        if (hand.is_costume) return;

        hand.skin_name = weapon;
        EventBus.Publish(NotifyInfo.Skin, weapon, SkinOf("armor").skin_name);
    }

    static GameData.UseSkin SkinOf(string part) => DataManager.Instance.UseSkinList.First(skin => skin.part == part);
}
