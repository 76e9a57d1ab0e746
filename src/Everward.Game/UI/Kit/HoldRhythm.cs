namespace Everward.Game.UI.Kit;

/// <summary>How a held button repeats: the frames before the first repeat, and between repeats.</summary>
public sealed record HoldRhythm(int DelayFrames, int IntervalFrames)
{
    /// <summary>0.6 s, then twenty steps a second.</summary>
    public static readonly HoldRhythm Standard = new(36, 3);

    /// <summary>32 frames, then a step in every frame.</summary>
    public static readonly HoldRhythm Fast = new(32, 1);

    public static readonly HoldRhythm Stepper = Standard with { ActsOnPress = true };

    /// <summary>The first step comes with the press and not with the click.</summary>
    public bool ActsOnPress { get; init; }

    /// <summary>Leaving the button ends a hold, though not an automatic run.</summary>
    public bool EndsOnExit { get; init; }

    /// <summary>Asks the button's guards once, before the first step, and not before each.</summary>
    public bool GuardsOnce { get; init; }
}
