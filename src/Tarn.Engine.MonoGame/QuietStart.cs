using System.Runtime;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// No garbage collection while a window starts. Nearly everything a start allocates stays alive
/// (the tables, the first screens and their pictures, the font), so a collection in the middle of
/// it finds next to nothing to free and only stops the first frames: the first one, set off by the
/// decoded pictures, is a blocking full collection. Collections resume once the first frame is shown,
/// or sooner, by themselves, should the start allocate more than it was given.
/// </summary>
internal static class QuietStart
{
    // A start allocates some 20 MB, a few of them in arrays big enough to go to the large-object heap.
    private const long Allocations = 64L << 20;
    private const long LargeAllocations = 32L << 20;

    public static void Begin()
    {
        // The region begins with a collection of what the process already holds: cheap at a start,
        // not in a process that has long been running (a test run that opens window after window).
        if (GC.GetTotalMemory(false) > Allocations) return;
        try
        {
            GC.TryStartNoGCRegion(Allocations, LargeAllocations);
        }
        // Already quiet (another window starting in this process), or more than this runtime can set aside.
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
        }
    }

    public static void End()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }
}
