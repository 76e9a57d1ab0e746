namespace Everward.Game.Battle.Fighters;

/// <summary>The order in which the passives that answer a hit wake: see <see cref="Fighter.AnswerHit"/>.</summary>
public enum PassiveOrder
{
    /// <summary>Crisis evasion, spell vamp, fury: the stage's hero.</summary>
    ShieldFirst,

    /// <summary>Fury, spell vamp, crisis evasion: a fighter in the arena.</summary>
    FuryFirst,
}
