using System.Runtime.InteropServices;

namespace Ostral.Desktop;

/// <summary>
/// The C library's allocator, from which the driver takes its copies of images, buffers and targets and its compiled
/// code. What the driver frees stays with the process, in holes among what it still holds, until it is handed back.
/// </summary>
internal static partial class NativeHeap
{
    private const int TRIM_THRESHOLD = -1;
    private const int MMAP_THRESHOLD = -3;

    /// <summary>
    /// Blocks from this size up are mapped on their own, and given back whole once freed. Left to itself, the allocator
    /// raises this size to that of each such block freed, and then keeps images and targets in its heap.
    /// </summary>
    private const int LARGEST_IN_HEAP = 128 << 10;

    /// <summary>
    /// Free space at the top of the heap that stays with the process. The driver takes and frees several megabytes there
    /// in every frame (its vertex and scene data); handed back at each free, those pages would be faulted in again in the
    /// next frame. Leaving a place still gives everything back.
    /// </summary>
    private const int KEPT_AT_TOP = 16 << 20;

    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>Keeps large blocks out of the heap. Called before the driver starts.</summary>
    public static void mapLargeBlocks()
    {
        if (isMissing)
            return;
        try
        {
            mallopt(MMAP_THRESHOLD, LARGEST_IN_HEAP);
            mallopt(TRIM_THRESHOLD, KEPT_AT_TOP);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
        }
    }

    /// <summary>Hands the pages that nothing holds back to the system; where the allocator cannot, does nothing.</summary>
    public static void trim()
    {
        if (isMissing)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keep);
}
