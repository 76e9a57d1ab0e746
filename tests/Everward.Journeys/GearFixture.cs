using Everward.Dev.Driver;
using Everward.Engine.Scene;
using Everward.Game.Core.Messages;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

/// <summary>Constants that make equipment and orbs quick to play: a wall every 10 levels, and 4 copies to merge.</summary>
static class GearFixture
{
    public static CommonData Constants { get; } = new([.. GameTables.Shipped.CommonData.Select(row => row.key switch
    {
        "equipMaterial" => row with { value = 10 },
        "equipSynthesisCount" => row with { value = 4 },
        _ => row,
    })]);

    /// <summary>The words that the inventory's lists are told from now on: a kind, an orb's code, "gachaItem" or another.</summary>
    public static List<string> ListenToEquip(GameDriver game)
    {
        var ear = new Node();
        game.Screen.Add(ear);
        var heard = new List<string>();
        ear.On(NotifyInfo.Equip, (string text) => heard.Add(text));
        return heard;
    }

    /// <summary>What the gear screens tell each other from now on: the items saved and the goods lines chosen.</summary>
    public static List<string> Listen(GameDriver game)
    {
        var ear = new Node();
        game.Screen.Add(ear);
        var heard = new List<string>();
        ear.On(NotifyInfo.Equip, (string text) => heard.Add($"Equip {text}"));
        ear.On(NotifyInfo.GoodsStore, (MoneyType goods, bool _) => heard.Add($"GoodsStore {goods}"));
        ear.On(NotifyInfo.GoodsDetail, (MoneyType goods, bool flag) => heard.Add($"GoodsDetail {goods} {flag}"));
        return heard;
    }
}
