using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Orbs;

/// <summary>What the orb screens show beyond the rules that orbs share with equipment.</summary>
public static class OrbRules
{
    /// <summary>A top orb opens one more of its sub-stats at each of these levels.</summary>
    static readonly int[] SubStatLevels = [200, 400, 600, 800, 1000];

    public static bool IsOrbCode(string? text) => text is not null && TableManager.Instance.OrbInfoData.GetOrbOnlyCode(text) is not null;

    /// <summary>The breakthroughs made: each passes a wall, which lies at a multiple of the wall's step.</summary>
    public static int Breakthroughs(int level) => level < 1 ? 0 : (level - 1) / Gear.LevelsPerWall;

    /// <summary>The magic attack, in percent, that an orb's breakthroughs have added.</summary>
    public static double MagicAttack(Gear orb) => ((OrbInfo)orb.Row).magicAtkValue * Breakthroughs(orb.Level);

    /// <summary>How many of a top orb's sub-stats its level has opened.</summary>
    public static int OpenSubStats(int level) => SubStatLevels.Count(threshold => level >= threshold);

    public static IReadOnlyList<OrbStatInfo> SubStatsOf(Gear orb) => TableManager.Instance.OrbStatInfoData.GetByCode(orb.Code);
}
