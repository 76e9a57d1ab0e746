namespace Everward.Game.Features.Events;

/// <summary>
/// The two half bars around one node of a point track. The gap between two nodes is drawn in halves: the upper bar of the
/// lower node fills over the first half, the lower bar of the upper node over the second.
/// </summary>
public readonly record struct TrackBars(double Lower, double LowerMax, double Upper, double UpperMax)
{
    /// <param name="points">The points or the score reached.</param>
    /// <param name="goal">The node's own goal.</param>
    /// <param name="previous">The goal of the node before, null for the first node, whose lower bar runs from 0.</param>
    /// <param name="next">The goal of the node after, null for the last, whose upper bar stays empty.</param>
    public static TrackBars Of(double points, int goal, int? previous, int? next)
    {
        double lower, lowerMax;
        if (previous is not { } before) (lower, lowerMax) = (Math.Min(points, goal), goal);
        else
        {
            var half = (goal - before) / 2;
            (lower, lowerMax) = (points >= goal ? half : Math.Max(0, points - goal + half), half);
        }

        if (next is not { } after) return new(lower, lowerMax, 0, 100);

        var upperHalf = (after - goal) / 2;
        return new(lower, lowerMax, points >= goal + upperHalf ? upperHalf : Math.Max(0, points - goal), upperHalf);
    }

    public double LowerShare => LowerMax <= 0 ? 0 : Lower / LowerMax;

    public double UpperShare => UpperMax <= 0 ? 0 : Upper / UpperMax;
}
