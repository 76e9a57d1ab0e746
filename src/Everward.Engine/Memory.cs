using System.Runtime;
using System.Runtime.InteropServices;

namespace Everward.Engine;

/// <summary>Gives back what a burst of work left behind.</summary>
public static unsafe class Memory
{
    /// <summary>The C allocator's call that returns its free pages, where the system has one (the GNU C library).</summary>
    static readonly delegate* unmanaged<nuint, int> TrimNativeHeap = FindTrim();

    /// <summary>
    /// A full, compacting collection that returns the freed memory to the system. Loading and making music leave hundreds
    /// of megabytes of garbage, mostly large arrays, which play allocates too little to ever collect; the native
    /// libraries' share of it is freed too but kept by the C allocator unless asked. It holds every thread up for some
    /// tens of milliseconds, so it belongs where a pause goes unseen.
    /// </summary>
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (TrimNativeHeap is not null) TrimNativeHeap(0);
    }

    static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
