/*
 * Lays replacement files over another content source. The constructor writes the given bytes to a
 * temporary folder with a random name, Locate looks in the table of replacements before asking the
 * wrapped source, and Dispose deletes the folder, so it must outlive the game that reads from it.
 */
namespace Tessel.Tests.Shell;

/// <summary>The game's content with some files replaced, by their content path, or taken away (null).</summary>
internal sealed class ContentWith : IContentSource, IDisposable
{
    private readonly IContentSource _content;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tessel-content-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly Dictionary<string, string?> _files = [];

    public ContentWith(IContentSource content, IReadOnlyDictionary<string, byte[]?> files)
    {
        _content = content;
        foreach (var (path, bytes) in files)
        {
            if (bytes is null)
            {
                // The null is stored, not skipped: Locate then finds the entry and answers null,
                // where a missing entry would fall through to the real file.
                _files[path] = null;
                continue;
            }
            string full = Path.Combine(_folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
            _files[path] = full;
        }
    }

    public string? Locate(string path) => _files.TryGetValue(path, out var replaced) ? replaced : _content.Locate(path);

    public IEnumerable<string> Files(string folder, string extension) => _content.Files(folder, extension);

    public void Dispose()
    {
        // The folder exists only if some file had bytes; with nothing but removals there is
        // nothing to delete.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
