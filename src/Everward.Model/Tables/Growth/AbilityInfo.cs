namespace Everward.Model.Tables;

/// <summary>An ability line slot of the hero ("default"), of equipment ("equip") or of the spirits ("spirit").</summary>
public sealed record AbilityInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public int tap { get; init; }

    /// <summary>The tower floor to pass for a hero line; the item level to reach for an equipment line.</summary>
    public int condition { get; init; }

    /// <summary>Cubes for one reroll.</summary>
    public int cost { get; init; }
}

public sealed class AbilityInfoData(IReadOnlyList<AbilityInfo> rows) : Table<AbilityInfo>(rows);
