namespace Everward.Engine.Animation;

/// <summary>
/// The last few values worked out for an animation, each under the moment it was worked out at, so that what stands at
/// a moment already seen is given back rather than worked out again. A new moment takes the room of the oldest.
/// </summary>
sealed class KeptMoments<TMoment, TValue>
    where TMoment : struct, IEquatable<TMoment>
    where TValue : class
{
    readonly TValue[] values;
    readonly TMoment[] moments;
    int made;
    int next;

    public KeptMoments(int count, Func<TValue> make)
    {
        values = [.. Enumerable.Range(0, count).Select(_ => make())];
        moments = new TMoment[count];
    }

    /// <summary>The value kept for the moment, if one is.</summary>
    public TValue? Find(in TMoment moment)
    {
        for (var i = 0; i < made; i++)
        {
            if (moments[i].Equals(moment)) return values[i];
        }

        return null;
    }

    /// <summary>The oldest value's room, now standing for the moment: the caller fills it in before it is read.</summary>
    public TValue Room(in TMoment moment)
    {
        var slot = next;
        next = (next + 1) % values.Length;
        made = Math.Max(made, next == 0 ? values.Length : next);
        moments[slot] = moment;
        return values[slot];
    }
}
