namespace Everward.Model.Tables;

/// <summary>
/// The layout of one scene, in world units with y up. An area is "left,bottom,right,top", and a point is "x,y".
/// </summary>
public sealed record BattlefieldInfo : Row
{
    /// <summary>The content's name; the raid's second field adds "Boss" to it.</summary>
    public string code { get; init; } = "";

    /// <summary>Empty for the stage, whose row names the map.</summary>
    public string map { get; init; } = "";

    /// <summary>The area that the camera may show.</summary>
    public IReadOnlyList<float> view { get; init; } = [];

    /// <summary>The ground that fighters cannot be pushed off.</summary>
    public IReadOnlyList<float> walls { get; init; } = [];

    public IReadOnlyList<float> spawnArea { get; init; } = [];
    public IReadOnlyList<float> heroStart { get; init; } = [];

    /// <summary>Where the boss, or the arena's opponent, stands.</summary>
    public IReadOnlyList<float> bossPoint { get; init; } = [];

    /// <summary>Points one after another: the centres of the chasm's waves, or where the raid's allies wait.</summary>
    public IReadOnlyList<float> groupPoints { get; init; } = [];

    public float monsterScale { get; init; }

    /// <summary>A colour that sets this place's monsters apart from their kin on the stages; empty for none.</summary>
    public string monsterTint { get; init; } = "";
}

public sealed class BattlefieldInfoData(IReadOnlyList<BattlefieldInfo> rows) : Table<BattlefieldInfo>(rows)
{
    readonly RowIndex<string, BattlefieldInfo> byCode = new(rows, row => row.code);

    public BattlefieldInfo? GetByCode(string code) => byCode.First(code);
}
