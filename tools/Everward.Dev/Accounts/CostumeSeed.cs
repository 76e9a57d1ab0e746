using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>A few costumes obtained and one worn, with costume coins toward the next; the late account has most of them.</summary>
sealed class CostumeSeed : ISeed
{
    static readonly string[] MidCostumes = ["costume_1", "costume_2", "costume_4"];
    static readonly string[] LateCostumes = [.. MidCostumes, "costume_3", "costume_5", "costume_6", "costume_8", "costume_9", "costume_10", "costume_13"];

    public void Grow(DataManager data, bool isLate)
    {
        var obtained = isLate ? LateCostumes : MidCostumes;
        foreach (var costume in data.CostumeList.Where(costume => obtained.Contains(costume.Code))) costume.Use = true;

        var worn = isLate ? "costume_9" : "costume_4";
        if (data.CostumeList.Find(costume => costume.Code == worn) is { } armor) armor.Own = true;
        if (data.UseSkinList.Find(skin => skin.part == "armor") is { } skin) (skin.is_costume, skin.skin_name) = (true, worn);
        data.Goods.CostumeCoin = isLate ? 4200 : 850;
        data.RefreshCostumePoint();
    }
}
