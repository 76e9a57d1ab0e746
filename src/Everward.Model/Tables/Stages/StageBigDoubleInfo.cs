using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>A stage, with its fighting values as big numbers.</summary>
public sealed record StageBigDoubleInfo : Row
{
    public int stage { get; init; }
    public int chapter { get; init; }
    public int mapCode { get; init; }
    public int spawnCount { get; init; }

    /// <summary>A new wave starts when no more than this many monsters are alive.</summary>
    public int residualCount { get; init; }

    /// <summary>The most waves that are added to the first.</summary>
    public int respawnCount { get; init; }

    public IReadOnlyList<int> monList { get; init; } = [];

    /// <summary>Kills needed to clear the stage.</summary>
    public int stageClear { get; init; }

    public double dropManaStone { get; init; }
    public BigDouble monHp { get; init; }
    public BigDouble monAtk { get; init; }
    public double monExp { get; init; }
    public double dropGold { get; init; }
    public BigDouble monEvasion { get; init; }
    public BigDouble monDef { get; init; }
    public BigDouble monPenetration { get; init; }
    public BigDouble recommend { get; init; }
    public BigDouble recommendHit { get; init; }
    public BigDouble recommendPenet { get; init; }
    public int bossCode { get; init; }
    public BigDouble bossHp { get; init; }
    public BigDouble bossAtk { get; init; }
    public int bossTime { get; init; }

    /// <summary>Dia paid for the first clear, besides <see cref="FirstClearReward"/>.</summary>
    public int reward { get; init; }

    public string typereward { get; init; } = "";
    public string codereward { get; init; } = "";
    public int countreward { get; init; }

    public Reward FirstClearReward => new(typereward, codereward, countreward);
}
