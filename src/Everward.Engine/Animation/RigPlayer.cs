namespace Everward.Engine.Animation;

/// <summary>
/// Runs a rig's clips: time, queue and callbacks. It knows nothing of pictures, because hits are dealt by its events and must
/// come whether or not anything is drawn. A callback may start another clip; the interrupted one then fires nothing more.
/// </summary>
public sealed class RigPlayer(Rig? rig = null)
{
    /// <summary>
    /// Sixtieths of a second do not add up exactly; without this a mark on a frame's edge would come a frame late.
    /// </summary>
    const float Slack = 1e-4f;

    readonly Queue<(Clip Clip, bool Loop, float Delay)> queue = [];
    int nextEvent;
    int run;
    float sinceStart;
    float mixLength;
    bool completedOnce;

    /// <summary>A clip began; raised inside the call that starts it.</summary>
    public event Action<string>? Started;

    /// <summary>The clip's name and the event's.</summary>
    public event Action<string, string>? EventFired;

    /// <summary>A clip reached its end: after every round of a loop, and never for an interrupted clip.</summary>
    public event Action<string>? Completed;

    /// <summary>Changing it stops whatever was playing.</summary>
    public Rig? Rig
    {
        get;
        set
        {
            field = value;
            Clear();
        }
    } = rig;

    public float TimeScale { get; set; } = 1;

    /// <summary>The clip that is running, or whose last pose is held.</summary>
    public string? ClipName => Head.Clip?.Name;

    public float Time => Head.Time;

    public bool IsPlaying => Head.Clip is not null && (Head.Loop || !completedOnce);

    internal Playhead Head { get; private set; }

    /// <summary>The pose that is being blended away from.</summary>
    internal Playhead Previous { get; private set; }

    /// <summary>How far the blend has come, from 0 to 1.</summary>
    internal float Mix => sinceStart < mixLength ? sinceStart / mixLength : 1;

    /// <summary>
    /// Starts a clip from its beginning and drops the queue. False, and nothing changes, if the rig has no such clip.
    /// </summary>
    /// <param name="mix">Seconds of blending from the present pose; the rig's own default when null.</param>
    public bool Play(string clipName, bool loop = false, float? mix = null)
    {
        if (Rig?.FindClip(clipName) is not { } clip) return false;
        queue.Clear();
        Begin(clip, loop, mix ?? Rig.DefaultMix);
        return true;
    }

    /// <summary>
    /// Starts the rig's first clip; it repeats if it is marked to, unless <paramref name="loop"/> says otherwise.
    /// </summary>
    public bool PlayDefault(bool? loop = null) => Rig?.Clips is [var first, ..] && Play(first.Name, loop ?? first.Loops, 0);

    /// <summary>
    /// Plays a clip when the one before it completes, or, given a delay, that long after the one before it began.
    /// </summary>
    public bool Queue(string clipName, bool loop = false, float delay = 0)
    {
        if (Rig?.FindClip(clipName) is not { } clip) return false;
        queue.Enqueue((clip, loop, delay));
        if (!IsPlaying) StartQueued();
        return true;
    }

    /// <summary>Stops and returns to the figure's own pose, at once or over <paramref name="mix"/> seconds.</summary>
    public void Clear(float mix = 0)
    {
        queue.Clear();
        Begin(null, false, mix);
    }

    public void Advance(float seconds)
    {
        var left = seconds * TimeScale;
        if (!(left > 0)) return;
        sinceStart += left;
        var startedAs = run;
        while (left > 0 && IsPlaying && run == startedAs) left = AdvanceRound(left);
        if (run == startedAs) StartQueued();
    }

    /// <summary>Runs to the end of the clip at most, and returns the time left over for a loop's next round.</summary>
    float AdvanceRound(float seconds)
    {
        var (clip, startedAs) = (Head.Clip!, run);
        var time = Head.Time + seconds;
        Head = Head with { Time = MathF.Min(time, clip.Length) };
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time + Slack)
        {
            var mark = clip.Events[nextEvent++];
            EventFired?.Invoke(clip.Name, mark.Name);
            if (run != startedAs) return 0;
        }

        if (time + Slack < clip.Length) return 0;
        completedOnce = true;
        if (Head.Loop) (Head, nextEvent) = (Head with { Time = 0 }, 0);
        Completed?.Invoke(clip.Name);
        return time - clip.Length;
    }

    void StartQueued()
    {
        if (!queue.TryPeek(out var next)) return;
        var isDue = next.Delay > 0 ? sinceStart + Slack >= next.Delay : completedOnce || Head.Clip is null;
        if (isDue) Begin(queue.Dequeue().Clip, next.Loop, Head.Clip is null ? 0 : Rig!.DefaultMix);
    }

    void Begin(Clip? clip, bool loop, float mix)
    {
        (Previous, Head) = (Head, new(clip, 0, loop));
        (nextEvent, sinceStart, mixLength, completedOnce) = (0, 0, mix, false);
        run++;
        if (clip is not null) Started?.Invoke(clip.Name);
    }
}
