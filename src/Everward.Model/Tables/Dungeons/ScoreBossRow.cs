using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>A boss that is fought for score and grows stronger as the fight goes on.</summary>
public abstract record ScoreBossRow : ChallengeRow
{
    public int mon_code { get; init; }
    public BigDouble boss_atk { get; init; }
    public BigDouble boss_def { get; init; }
    public BigDouble boss_hp { get; init; }
    public BigDouble boss_evasion { get; init; }
    public BigDouble boss_Penetration { get; init; }

    /// <summary>Seconds after which the boss grows by the factor <c>boss_UpgradeValue</c>.</summary>
    public double boss_UpgradeCycle { get; init; }

    public double boss_UpgradeValue { get; init; }
    public double time { get; init; }

    /// <summary>Score per point of damage.</summary>
    public int scoreValue { get; init; }

    public string scoreValueText { get; init; } = "";
}
