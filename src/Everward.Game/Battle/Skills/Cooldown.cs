namespace Everward.Game.Battle.Skills;

/// <summary>A wait that is started and then counted down, frame by frame.</summary>
public sealed class Cooldown
{
    float elapsed;

    /// <summary>Seconds. Changing it during a count moves the end, not the start.</summary>
    public float Length { get; set; }

    public bool IsRunning { get; private set; }

    public float Remaining => IsRunning ? Math.Max(0, Length - elapsed) : 0;

    /// <summary>1 when it has just started, 0 when it is over.</summary>
    public float Share => Length > 0 ? Remaining / Length : 0;

    public void Start() => IsRunning = true;

    public void Clear() => (IsRunning, elapsed) = (false, 0);

    public void Advance(float seconds)
    {
        if (IsRunning && (elapsed += seconds) > Length) Clear();
    }
}
