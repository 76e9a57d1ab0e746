using System.Globalization;
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Battle.Fighters;

/// <summary>Dresses a hero's body in a sword and a costume, and shows the orb that goes with them.</summary>
public sealed class SkeletonSkinAttachment : Node2D
{
    const string WeaponPart = "weapon";
    const string ArmorPart = "armor";
    const string OrbPart = "skinEffect";
    const string OrbPrefix = "o_item";

    readonly RigNode body;
    readonly RigNode orb;

    public SkeletonSkinAttachment(RigNode body) => (this.body, orb) = (body, Add(new RigNode()));

    /// <summary>The skins that the body wears: its sword's and its costume's.</summary>
    public IReadOnlyList<string> Skins { get; private set; } = [];

    /// <summary>0 without an orb.</summary>
    public int OrbNumber { get; private set; }

    static string EquippedWeapon => DataManager.Instance.WeaponList.Find(weapon => weapon.Own)?.Code ?? "";

    /// <summary>The skins for a weapon and an armour code. An empty or unknown code gives the plain one.</summary>
    public static string[] SkinsFor(string weapon, string armor) =>
        [$"sword/{SkinCode(weapon) ?? "class0"}", $"body/{SkinCode(armor) ?? "special0"}"];

    /// <summary>
    /// Wears what the player's own records say. The hero keeps his look until a weapon is on record; in the arena the
    /// equipped weapon stands in, and a missing orb shows none.
    /// </summary>
    public void UpdateSkin(bool isPvp = false)
    {
        var weapon = Worn(WeaponPart);
        if (weapon is null && !isPvp) return;

        var weaponName = weapon is { is_costume: true } ? weapon.skin_name : EquippedWeapon;
        var armor = Worn(ArmorPart)?.skin_name ?? "";
        if (isPvp) Wear(weaponName, armor, Worn(OrbPart)?.skin_name ?? "");
        else UpdateSkin(weaponName, armor);
    }

    /// <summary>Wears these, with the player's own orb; without an orb on record the one shown stays.</summary>
    public void UpdateSkin(string weapon, string armor) => Wear(weapon, armor, Worn(OrbPart)?.skin_name);

    /// <summary>Wears another player's stored look.</summary>
    public void PvPUpdateSkin(IReadOnlyList<DBData.UseSkin>? look)
    {
        string? Part(string part) => look?.FirstOrDefault(skin => skin.part == part)?.skin_name;
        Wear(Part(WeaponPart) ?? EquippedWeapon, Part(ArmorPart) ?? "", Part(OrbPart) ?? "");
    }

    static GameData.UseSkin? Worn(string part) => DataManager.Instance.UseSkinList.Find(skin => skin.part == part);

    static string? SkinCode(string code) => TableManager.Instance.CostumeInfoData.GetCostumePoint(code)?.skincode;

    void Wear(string weapon, string armor, string? orbCode)
    {
        var skins = SkinsFor(weapon, armor);
        body.Painter.SetSkins(skins);
        Skins = skins;
        if (orbCode is null) return;

        ViewOrb(int.TryParse(orbCode.Replace(OrbPrefix, ""), CultureInfo.InvariantCulture, out var number) ? number : 0);
    }

    void ViewOrb(int number)
    {
        var rig = FormattableString.Invariant($"Orb{number}");
        OrbNumber = Runtime.Get<RigLibrary>().Contains(rig) ? number : 0;
        orb.SetRig(OrbNumber == 0 ? null : rig);
        orb.Player.PlayDefault();
    }
}
