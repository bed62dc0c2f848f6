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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool s_unavailable;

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
            s_unavailable = true;
        }
    }

    /// <summary>
    /// Gives the system back the free pages between blocks still in use: small blocks freed together with a dropped
    /// texture or closed panel leave holes that the allocator keeps otherwise. Takes about a millisecond.
    /// </summary>
    public static void Trim()
    {
        if (s_unavailable || !OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }
}
