namespace Everward.Model.Tables;

/// <summary>A level of the greed dungeon, whose rewards are drawn by weight.</summary>
public sealed record DungeonGreedInfo : SingleFloorRow
{
    public IReadOnlyList<float> goods_rate { get; init; } = [];
}

public sealed class DungeonGreedInfoData(IReadOnlyList<DungeonGreedInfo> rows) : FloorTable<DungeonGreedInfo>(rows);
