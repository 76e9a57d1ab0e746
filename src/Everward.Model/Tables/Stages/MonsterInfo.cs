namespace Everward.Model.Tables;

/// <summary>The look and behaviour of a monster; its strength comes from the stage or dungeon that spawns it.</summary>
public sealed record MonsterInfo : Row
{
    public int index { get; init; }

    /// <summary>The role: "stageBoss", "worldBoss", "guildBoss", "raidBoss", "tower", "rune" or an ordinary one.</summary>
    public string type { get; init; } = "";

    public string monCode { get; init; } = "";
    public string monType { get; init; } = "";
    public string monSize { get; init; } = "";
    public string hitEffect { get; init; } = "";
    public string spawnEffect { get; init; } = "";
    public string skinName { get; init; } = "";
    public float monSpeed { get; init; }
    public float monAtkCycle { get; init; }
    public float monAtkRange { get; init; }
    public int skillCycle { get; init; }
    public string skillCode { get; init; } = "";
    public int skillCount { get; init; }
    public float skillRange { get; init; }
    public IReadOnlyList<string> resistType { get; init; } = [];
    public IReadOnlyList<float> resistValue { get; init; } = [];

    /// <summary>The factor on the chance of a status effect: 0 if it is not listed, the later value if it is twice.</summary>
    public float ResistValue(string kind)
    {
        for (var i = Math.Min(resistType.Count, resistValue.Count) - 1; i >= 0; i--)
            if (resistType[i] == kind) return resistValue[i];
        return 0;
    }
}

public sealed class MonsterInfoData(IReadOnlyList<MonsterInfo> rows) : Table<MonsterInfo>(rows)
{
    readonly RowIndex<int, MonsterInfo> byIndex = new(rows, row => row.index);

    public MonsterInfo? GetMonsterInfo(int index) => byIndex.First(index);
}
