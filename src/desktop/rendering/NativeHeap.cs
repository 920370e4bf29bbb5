using System.Runtime.InteropServices;

namespace Ostral.Desktop;

/// <summary>
/// The C library's allocator, from which the driver takes its copies of images, buffers and targets and its compiled
/// code. What the driver frees stays with the process, in holes among what it still holds, until it is handed back.
/// </summary>
internal static partial class NativeHeap
{
    private static bool isMissing = !OperatingSystem.IsLinux();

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keep);
}
