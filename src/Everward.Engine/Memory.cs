using System.Runtime;

namespace Everward.Engine;

/// <summary>Gives back what a burst of work left behind.</summary>
public static class Memory
{
    /// <summary>
    /// A full, compacting collection that returns the freed memory to the system. Loading and making music leave hundreds
    /// of megabytes of garbage, mostly large arrays, which play allocates too little to ever collect. It holds every
    /// thread up for some tens of milliseconds, so it belongs where a pause goes unseen.
    /// </summary>
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
