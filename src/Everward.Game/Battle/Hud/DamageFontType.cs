namespace Everward.Game.Battle.Hud;

/// <summary>The styles of the floating numbers.</summary>
public enum DamageFontType
{
    /// <summary>Damage that the hero takes.</summary>
    Player,

    Normal,
    Critical,
    SuperCritical,
    Healing,
    HyperCritical,
    MegaCritical,
    UltraCritical,
    ChaosCritical,
}
