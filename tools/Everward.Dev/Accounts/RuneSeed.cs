using Everward.Game.Data;
using Everward.Game.Features.Equipment.Runes;

namespace Everward.Dev.Accounts;

/// <summary>Runes at several levels, the late account's last one at its highest, with goods for the next few levels.</summary>
sealed class RuneSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        foreach (var rune in RuneRules.All)
        {
            var level = isLate ? 120 + 36 * rune : 3 + 7 * rune;
            RuneRules.RecordOf(rune).Level = Math.Min(level, RuneRules.MaxLevel(rune));
            data.Goods[RuneRules.GoodsOf(rune)] = rune % 3 == 0 ? 4 : (isLate ? 9000 : 400) / rune;
        }
    }
}
