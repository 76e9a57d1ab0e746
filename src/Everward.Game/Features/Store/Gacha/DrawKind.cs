using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>What can be drawn, and everything in which the four draws differ.</summary>
/// <param name="Key">What the server, the tables and the missions call it.</param>
/// <param name="Goal">Its mission goal, which is also the type of its rows of odds.</param>
/// <param name="Counter">The draws made so far.</param>
public sealed record DrawKind(string Key, string Goal, MoneyType Ticket, MenuLock Lock, Func<GameData.Account, double> Counter)
{
    public static readonly DrawKind Weapon =
        new("weapon", "gachaWeapon", MoneyType.GachaWeaponCoin, MenuLock.GACHA_W, account => account.draw_weapon);

    public static readonly DrawKind Equip =
        new("equip", "gachaEquip", MoneyType.GachaEquipCoin, MenuLock.GACHA_E, account => account.draw_equip);

    public static readonly DrawKind Skill =
        new("skill", "gachaSkill", MoneyType.GachaSkillCoin, MenuLock.GACHA_SKILL, account => account.draw_skill);

    public static readonly DrawKind Orb =
        new("orb", "gachaOrb", MoneyType.GachaOrbCoin, MenuLock.GACHA_ORB, account => account.draw_orb);

    /// <summary>The smallest batch. Tickets for it light the kind's badge.</summary>
    public const int SmallBatch = 10;

    public const string SkillGate = "SkillStoreMenu";

    public string TitleKey => $"gacha_title_{Key}";

    public string GoodsType => this == Skill ? "skill" : "equip";

    public DrawLevel Level =>
        DrawLevel.Of(TableManager.Instance.GachaInfoData.GetGachaInfoData(Key), Counter(DataManager.Instance.Account));

    public bool IsStageLocked => this == Skill && Gates.IsStageLocked(SkillGate);

    public bool HasTicketsToSpend => !IsStageLocked && PriceOf(SmallBatch).IsTicket;

    /// <summary>A batch is paid with tickets if they cover all of it, and otherwise with diamonds.</summary>
    public DrawPrice PriceOf(int count) => DataManager.Instance.Goods[Ticket] >= count
        ? new(Ticket, count)
        : new(MoneyType.Dia, DiaPrice(count));

    /// <summary>Each batch size has its own row of price, so that the larger ones can be sold at a discount.</summary>
    double DiaPrice(int count) =>
        Math.Truncate(TableManager.Instance.CommonData.GetCommonKeyTypeData("gachaCost", $"{Key}{count}")?.value ?? 0);

    /// <summary>The code of the item at an index of the kind's table; null if there is none.</summary>
    /// <param name="slot">Which piece of armour; the other kinds have no slots.</param>
    public string? CodeAt(int index, string slot = "armor")
    {
        var tables = TableManager.Instance;
        if (this == Skill) return tables.SkillItemInfoData.FirstOrDefault(row => row.TotalIndex == index)?.skillCode;
        if (this == Orb) return tables.OrbInfoData.GetOrb(Key, index)?.equipCode;
        return tables.EquipInfoData.GetEquip(this == Equip ? slot : Key, index)?.equipCode;
    }
}

/// <summary>What one batch costs.</summary>
public readonly record struct DrawPrice(MoneyType Currency, double Amount)
{
    public bool IsTicket => Currency != MoneyType.Dia;

    public bool IsAffordable => DataManager.Instance.Goods[Currency] >= Amount;
}
