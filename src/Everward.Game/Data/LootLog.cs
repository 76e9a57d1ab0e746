using Everward.Model.Records;

namespace Everward.Game.Data;

/// <summary>Keeps <see cref="DataManager.MonsterKillItem"/> at one line per code. It grants nothing.</summary>
public static class LootLog
{
    public static void Add(string type, string code, double amount)
    {
        var log = DataManager.Instance.MonsterKillItem;
        var at = log.FindIndex(line => line.code == code);
        if (at < 0) log.Add(DBData.GoodsItem.Of(type, code, amount));
        else log[at] = DBData.GoodsItem.Of(log[at].type, code, log[at].Amount() + amount);
    }
}
