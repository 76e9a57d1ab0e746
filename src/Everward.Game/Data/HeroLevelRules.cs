using Everward.Model.Tables;

namespace Everward.Game.Data;

/// <summary>The hero's level and the stat points that it grants, both of which his experience alone decides.</summary>
public static class HeroLevelRules
{
    const string PointsPerLevel = "levelStatsPoint";

    public static int LevelOf(GameTables tables, double experience) => tables.ExpInfoData.LevelOf(experience);

    /// <summary>Progress within the level as a fraction; above 1 past the last level.</summary>
    public static double ProgressOf(GameTables tables, double experience) => tables.ExpInfoData.ProgressOf(experience);

    public static int PointsPerLevelOf(GameTables tables) => (int)tables.CommonData.Value(PointsPerLevel);

    /// <summary>The level points that the hero has in all, spent or not.</summary>
    public static int PointsOf(GameTables tables, double experience) => LevelOf(tables, experience) * PointsPerLevelOf(tables);
}
