using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Protocol;
using Everward.Server.Saves;

namespace Everward.Server.Draws;

/// <summary>Charges a batch of draws and picks its results, by the very odds that the rate tooltips show.</summary>
sealed class DrawService(GameTables tables, Wallet wallet, Pcg random)
{
    const int PricedBatch = 10;
    static readonly int[] Batches = [PricedBatch, 30, 300, 3000];

    static readonly Kind[] Kinds =
    [
        new("weapon", "gachaWeapon", MoneyType.GachaWeaponCoin, (player, count) => player.WeaponDraws += count),
        new("equip", "gachaEquip", MoneyType.GachaEquipCoin, (player, count) => player.EquipDraws += count),
        new("skill", "gachaSkill", MoneyType.GachaSkillCoin, (player, count) => player.SkillDraws += count),
        new("orb", "gachaOrb", MoneyType.GachaOrbCoin, (player, count) => player.OrbDraws += count),
    ];

    public DBData.DrawGacha Draw(Call call)
    {
        var (player, count) = (call.Player, call.Count("count"));
        var kind = Array.Find(Kinds, kind => kind.Name == call["cat"]) ?? throw Refusal.BadData();
        if (!Batches.Contains(count)) throw Refusal.BadData();

        var money = call["goodstype"] switch
        {
            "ticket" => wallet.Charge(call, kind.Ticket, count, Refusal.Claim),
            "dia" => wallet.Charge(call, MoneyType.Dia, DiaPrice(kind, count), Refusal.Claim),
            _ => throw Refusal.BadData(),
        };

        // The whole batch is drawn at the level that the player saw when pressing the button.
        var drawsBefore = kind.AddDraws(player, count) - count;
        var odds = OddsAt(kind, tables.GachaInfoData.LevelOf(kind.Name, drawsBefore));
        return new DBData.DrawGacha
        {
            items = [.. Enumerable.Range(0, count).Select(_ => PickIndex(odds).ToWire())],
            draw_weapon = player.WeaponDraws,
            draw_equip = player.EquipDraws,
            draw_skill = player.SkillDraws,
            draw_orb = player.OrbDraws,
            dia = money[MoneyType.Dia],
            gachaweapon_coin = money[MoneyType.GachaWeaponCoin],
            gachaequip_coin = money[MoneyType.GachaEquipCoin],
            gachaskill_coin = money[MoneyType.GachaSkillCoin],
            gachaorb_coin = money[MoneyType.GachaOrbCoin],
        };
    }

    long DiaPrice(Kind kind, int count) =>
        count * (long)tables.CommonData.Value("gachaCost", kind.Name + PricedBatch) / PricedBatch;

    IReadOnlyList<double> OddsAt(Kind kind, int level) =>
        tables.TooltipInfoData.Where(row => row.type == kind.Tooltip && row.index <= level).MaxBy(row => row.index)?.itemRate
        ?? throw Refusal.Claim("server_product_unknown");

    /// <summary>The first rate is that of the item with index 1.</summary>
    int PickIndex(IReadOnlyList<double> odds)
    {
        var roll = random.NextDouble() * odds.Sum();
        var picked = 0;
        for (var line = 0; line < odds.Count && roll >= 0; line++)
        {
            if (odds[line] > 0) picked = line + 1;
            roll -= odds[line];
        }

        return picked;
    }

    /// <param name="Name">The request's "cat", and the kind in the tables of prices and draw levels.</param>
    /// <param name="Tooltip">The type of the tooltip rows that hold the odds, one row per draw level.</param>
    /// <param name="Ticket">Pays for one draw.</param>
    /// <param name="AddDraws">Raises the player's draw counter and returns it.</param>
    sealed record Kind(string Name, string Tooltip, MoneyType Ticket, Func<Player, int, int> AddDraws);
}
