using System.Runtime.InteropServices;

namespace Tessel.Desktop;

/// <summary>
/// Keeps the C allocator from holding on to freed pictures. By default it raises its threshold for mapping large
/// blocks each time one is freed, after which the pixels of every dropped texture stay in the process for good.
/// </summary>
public static partial class MallocTuning
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Fixes the thresholds; does nothing where the C library is not glibc.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThreshold, Threshold);
            MallOpt(TrimThreshold, Threshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }
}
