namespace Everward.Game.Battle;

/// <summary>What the battle tells the screens over the bus. Figures that change all the time are read from the fight.</summary>
public enum BattleEvent
{
    /// <summary>Cover the screen and uncover it again.</summary>
    WipeGo,

    WipeIn,

    /// <summary>Uncover the screen. The payload is the delay in seconds, a float.</summary>
    WipeOut,

    RoundStarted,

    /// <summary>The stage boss has been called; it appears a moment later, with <see cref="BossStarted"/>.</summary>
    BossCalled,

    BossStarted,
    KillCounted,

    /// <summary>A kill feeds the fever gauge. The payload is the seconds gained, a float.</summary>
    FeverGained,

    /// <summary>A new best stage. The payload is the list of goods that were granted, diamonds first.</summary>
    FirstClear,

    /// <summary>The stage boss was lost to the clock or by death, not by giving up.</summary>
    BossFailed,

    /// <summary>A content's run, a raid step or an arena bout begins, with its counters reset.</summary>
    RunStarted,

    /// <summary>The payload is the step, an int: 0 for the raid's field, 1 for its boss.</summary>
    RaidStep,

    /// <summary>A great boss was hurt. The payload is the skill code (empty if it is not to be metered) and the damage.</summary>
    BossHit,

    /// <summary>Once per run. The payload is a <see cref="Contents.ContentResult"/>.</summary>
    ContentEnded,
}
