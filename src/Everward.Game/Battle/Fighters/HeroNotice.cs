namespace Everward.Game.Battle.Fighters;

/// <summary>What the hero tells the battle controls, through the event bus.</summary>
public enum HeroNotice
{
    /// <summary>He has teleported onto the field.</summary>
    Arrived,

    /// <summary>He has teleported away.</summary>
    Left,

    StunEnded,

    /// <summary>Carries the current and the maximum HP, as big numbers.</summary>
    HpChanged,
}
