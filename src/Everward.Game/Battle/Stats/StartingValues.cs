using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats;

static class StartingValues
{
    /// <summary>The stat of a hero who has nothing yet; zero for a stat without a row.</summary>
    public static double StartingValue(this GameTables tables, Stat stat) =>
        tables.CommonData.GetCommonKeyTypeData("initStatus", stat.Code())?.value ?? 0;
}
