using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.Net;
using Everward.Game.Net.Operations;

namespace Everward.Game.Features.Equipment.Orbs;

/// <summary>Puts on an orb. The worn orb is also the glow about the hero, which the skin record of its effect names.</summary>
static class OrbWardrobe
{
    const string EffectPart = "skinEffect";

    public static void Wear(Gear orb)
    {
        GearKind.Orb.Records.ForEach(owned => owned.Own = owned.Code == orb.Code);
        if (SkinOf(EffectPart) is { } effect) (effect.is_costume, effect.skin_name) = (true, orb.Code);
        EventBus.Publish(NotifyInfo.Skin, SkinOf("weapon")?.skin_name ?? "", SkinOf("armor")?.skin_name ?? "");
        EventBus.Publish(NotifyInfo.Equip, orb.Code);

        // The save rebuilds the stats before it goes.
        NetworkManager.API.SaveOrb(null);
    }

    static GameData.UseSkin? SkinOf(string part) => DataManager.Instance.UseSkinList.Find(skin => skin.part == part);
}
