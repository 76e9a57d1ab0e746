using Everward.Model.Numbers;

namespace Everward.Game.Battle.Monsters;

/// <summary>The fighting values that a stage or a content gives a monster.</summary>
public readonly record struct MonsterStrength(
    BigDouble Hp, BigDouble Atk, BigDouble Def, BigDouble Evasion, BigDouble Penetration, BigDouble Shield = default);
