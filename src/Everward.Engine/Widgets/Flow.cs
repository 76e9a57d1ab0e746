namespace Everward.Engine.Widgets;

/// <summary>What rows and columns share: children one after another, with gaps.</summary>
public abstract class Flow(IEnumerable<Widget?> children) : Widget(children)
{
    const float Slack = 2;

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when none of them grows. Stretch spreads them out from end to end.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    /// <summary>By how much the children exceeded the room in the last layout.</summary>
    public float Overflow { get; private set; }

    protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>Shares the room that the others leave among the children that grow; one that hits a limit stays there.</summary>
    protected void ShareOut(Widget[] children, float[] lengths, float room, Func<Widget, float, float> limit)
    {
        var growing = Enumerable.Range(0, children.Length).Where(i => children[i].Grow > 0).ToList();
        foreach (var i in growing) lengths[i] = 0;
        while (growing.Count > 0)
        {
            var unit = Math.Max(0, room - Gaps(children.Length) - lengths.Sum()) / growing.Sum(i => children[i].Grow);
            var limited = growing.FindAll(i => limit(children[i], unit * children[i].Grow) != unit * children[i].Grow);
            foreach (var i in limited.Count > 0 ? limited : [.. growing])
            {
                lengths[i] = limit(children[i], unit * children[i].Grow);
                growing.Remove(i);
            }
        }
    }

    /// <summary>Where each child starts along the axis.</summary>
    protected float[] Starts(float[] lengths, float room)
    {
        var spare = room - lengths.Sum() - Gaps(lengths.Length);
        Overflow = spare < -Slack ? -spare : 0;
        var spread = Justify == Align.Stretch;
        var gap = Gap + (spread && lengths.Length > 1 ? Math.Max(0, spare) / (lengths.Length - 1) : 0);
        var at = spread ? 0 : spare * (int)Justify / 2;
        var starts = new float[lengths.Length];
        for (var i = 0; i < lengths.Length; at += lengths[i++] + gap) starts[i] = at;
        return starts;
    }
}
