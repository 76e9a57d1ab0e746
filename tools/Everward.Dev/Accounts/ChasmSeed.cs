using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>A chasm some levels deep, with one power at its cap, another on its way and chasm goods to spend.</summary>
sealed class ChasmSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        if (!isLate) return;

        int[] levels = [40, 40, 18, 0];
        Level("chasmUp", 3);
        foreach (var (i, level) in levels.Index()) Level($"chasm{i + 1}", level);
        data.Goods.ChasmCoin = 2_350;
        data.Goods.ChasmDust = 1_200;
        data.Goods.EndlessCoin = Math.Max(data.Goods.EndlessCoin, 12_500);
        data.Goods.OrbStone = Math.Max(data.Goods.OrbStone, 64_000);

        void Level(string code, int level) => data.ArtifactList.First(owned => owned.Code == code).Level = level;
    }
}
