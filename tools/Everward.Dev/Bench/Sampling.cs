using System.Diagnostics;

namespace Everward.Dev.Bench;

/// <summary>Repeats an action and sums up what it costs, after as many runs again to warm up.</summary>
public static class Sampling
{
    /// <param name="percentile">50 for the median, 100 for the slowest run.</param>
    /// <param name="between">Runs before each run, untimed.</param>
    public static double Milliseconds(Action action, int runs, double percentile, Action? between = null)
    {
        Repeat(() =>
        {
            between?.Invoke();
            action();
        }, runs);
        var times = new List<double>(runs);
        for (var run = 0; run < runs; run++)
        {
            between?.Invoke();
            var start = Stopwatch.GetTimestamp();
            action();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        times.Sort();
        return times[(int)Math.Ceiling((runs - 1) * percentile / 100)];
    }

    /// <summary>The bytes that one run allocates on this thread, on average.</summary>
    public static double AllocatedBytes(Action action, int runs)
    {
        Repeat(action, runs);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(action, runs);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }

    static void Repeat(Action action, int runs)
    {
        for (var run = 0; run < runs; run++) action();
    }
}
