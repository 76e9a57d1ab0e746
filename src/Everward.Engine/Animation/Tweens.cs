using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Engine.Animation;

/// <summary>
/// Animations of any value, bound to a node: they stop where they are when it is hidden. Stopping every timed routine
/// leaves them running, so that no screen is left half faded in.
/// </summary>
public static class Tweens
{
    /// <summary>Feeds <paramref name="apply"/> the eased progress, 0 at once and exactly 1 at the end.</summary>
    public static Routine Tween(
        this Node node, float seconds, Action<float> apply, Func<float, float>? ease = null, float delay = 0, Action? done = null)
    {
        return node.StartRoutine(Steps(), lasting: true);

        IEnumerator<Wait> Steps()
        {
            if (delay > 0)
            {
                apply(0);
                yield return Wait.Seconds(delay);
            }

            for (var frame = 0; frame * FrameClock.DeltaTime < seconds; frame++)
            {
                var t = frame * FrameClock.DeltaTime / seconds;
                apply(ease?.Invoke(t) ?? Ease.OutQuad(t));
                yield return Wait.NextFrame;
            }

            apply(1);
            done?.Invoke();
        }
    }

    /// <summary>Feeds <paramref name="apply"/> a smooth swing from 0 to 1 and back, once a period, without end.</summary>
    public static Routine Pulse(this Node node, float period, Action<float> apply)
    {
        return node.StartRoutine(Steps(), lasting: true);

        IEnumerator<Wait> Steps()
        {
            for (var time = 0f; ; time = (time + FrameClock.DeltaTime) % period)
            {
                apply(Ease.InOutSine(2 * time / period));
                yield return Wait.NextFrame;
            }
        }
    }
}
