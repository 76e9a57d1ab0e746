using Everward.Game.Data;
using Everward.Game.Features.EpicBox;

namespace Everward.Dev.Accounts;

/// <summary>Keys for the epic box and some spent already, a few levels up in the late account.</summary>
sealed class EpicBoxSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        data.Goods.EpicBoxCoin = isLate ? 1_840 : 46;
        if (data.GameInfo(EpicBoxRules.CounterType) is { } counter) counter.exp = isLate ? 9_400 : 130;
    }
}
