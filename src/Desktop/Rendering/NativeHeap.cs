using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// A software renderer allocates and frees a few megabytes of scene memory every frame. glibc's malloc, left to
/// itself, hands that back to the system at every free and takes it again at the next frame, each time as fresh
/// zeroed pages, which costs the kernel more than the drawing. Fixed thresholds keep that memory in the heap.
/// One heap for all threads: otherwise each worker that rasterises fonts at start-up keeps a heap of its own,
/// megabytes never used again, since with those thresholds none is handed back.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int KeepBytes = 16 << 20;
    private const int OwnMappingBytes = 8 << 20;

    public static void KeepFrameMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThreshold, OwnMappingBytes);
            _ = mallopt(TrimThreshold, KeepBytes);
            _ = mallopt(ArenaMax, 1);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such knobs): its own defaults stand.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
