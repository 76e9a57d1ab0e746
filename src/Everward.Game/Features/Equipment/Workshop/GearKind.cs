using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Workshop;

/// <summary>One of the five ladders of items: weapons, armor, gloves, shoes or orbs.</summary>
public sealed class GearKind
{
    public static readonly GearKind Weapon = new("weapon", MenuLock.EQUIP_W, data => data.WeaponList, set => set.isWeapon = true);
    public static readonly GearKind Armor = new("armor", MenuLock.EQUIP_A, data => data.ArmorList, set => set.isArmor = true);
    public static readonly GearKind Gloves = new("gloves", MenuLock.EQUIP_G, data => data.GlovesList, set => set.isGloves = true);
    public static readonly GearKind Shoes = new("shoes", MenuLock.EQUIP_S, data => data.ShoesList, set => set.isShoes = true);
    public static readonly GearKind Orb = new("orb", MenuLock.EQUIP_ORB, data => data.OrbList, set => set.isOrb = true);

    readonly Func<DataManager, List<GameData.Equip>> records;
    readonly Action<DBData.IsRecevieCheck> flag;

    GearKind(string key, MenuLock menuLock, Func<DataManager, List<GameData.Equip>> records,
        Action<DBData.IsRecevieCheck> flag) =>
        (Key, Lock, this.records, this.flag) = (key, menuLock, records, flag);

    /// <summary>The kinds that the inventory shows, in the order of its tabs.</summary>
    public static IReadOnlyList<GearKind> Equipment { get; } = [Weapon, Armor, Gloves, Shoes];

    /// <summary>Names the kind in tables, saves and mission goals.</summary>
    public string Key { get; }

    public MenuLock Lock { get; }

    public bool IsOrb => this == Orb;

    public MoneyType LevelGoods => IsOrb ? MoneyType.OrbStone : MoneyType.Stone;

    public MoneyType DismantleGoods => IsOrb ? MoneyType.OrbStone : MoneyType.EndlessCoin;

    public List<GameData.Equip> Records => records(DataManager.Instance);

    public IReadOnlyList<GearRow> Rows => IsOrb
        ? TableManager.Instance.OrbInfoData.GetOrbInfoData(Key)
        : TableManager.Instance.EquipInfoData.GetEquipInfoData(Key);

    public IEnumerable<Gear> Items => Rows.Select(row => new Gear(row));

    /// <summary>None only for orbs, of which a new player has none on.</summary>
    public Gear? Worn => Records.Find(owned => owned.Own) is { } worn ? Gear.Of(worn.Code) : null;

    /// <summary>The highest item obtained.</summary>
    public Gear? Best => Records.FindLast(owned => owned.Use) is { } best ? Gear.Of(best.Code) : null;

    public bool HasBetter => Worn != Best;

    public static GearKind Of(string key) => key == Orb.Key ? Orb : Equipment.First(kind => kind.Key == key);

    /// <summary>Makes a save of this change set carry the kind's records.</summary>
    public void FlagIn(DBData.IsRecevieCheck changes) => flag(changes);

    /// <summary>Moves the selection mark; none clears it.</summary>
    public void Select(string? code) => Records.ForEach(owned => owned.Selected = owned.Code == code);
}
