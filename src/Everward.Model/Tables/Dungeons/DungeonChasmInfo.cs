using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>A round of the chasm: waves of monsters, then a boss.</summary>
public sealed record DungeonChasmInfo : FloorRow
{
    /// <summary>The monster of each wave.</summary>
    public IReadOnlyList<int> mon_code { get; init; } = [];

    /// <summary>The size of each wave.</summary>
    public IReadOnlyList<int> spawnCount { get; init; } = [];

    public int boss_code { get; init; }

    /// <summary>Hit points and attack of the waves grow by this factor to the power of the wave number.</summary>
    public double upgradeValue { get; init; }

    public BigDouble mon_hp { get; init; }
    public BigDouble mon_atk { get; init; }
}

public sealed class DungeonChasmInfoData(IReadOnlyList<DungeonChasmInfo> rows) : FloorTable<DungeonChasmInfo>(rows);
