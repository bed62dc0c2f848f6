/*
 * Names the folder with ten random hex digits, so tests running side by side do not share files,
 * and deletes it with its contents.
 */
namespace Tessel.Tests.StandIns;

/// <summary>A fresh data folder, removed afterwards.</summary>
internal sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-test-" + Guid.NewGuid().ToString("N")[..10]);

    public TempDir() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
