namespace Tessel;

/// <summary>
/// The first content file that the boot needs and could not read. The boot then waits for good, and the loading
/// scene names the file, since logging in again cannot mend it.
/// </summary>
public static class BootFault
{
    private static readonly GameStatic<string?> s_file = new();

    /// <summary>The file by its content path with its extension, or null while every file read so far was good.</summary>
    public static string? File => s_file.Value;

    /// <summary>Records a file the boot could not read; the first one stays.</summary>
    public static void Report(string file) => s_file.Value ??= file;
}
