namespace Tessel.Engine;

/// <summary>The game's files: level files, tables, art and sounds, by path relative to the content folder.</summary>
public interface IContentSource
{
    /// <summary>The full path of a content file, or null when there is none.</summary>
    string? Locate(string path);

    /// <summary>The full paths of the files of a folder and all below it, by extension such as ".svg".</summary>
    IEnumerable<string> Files(string folder, string extension) => [];

    public static readonly IContentSource Empty = new Folder(null);

    public static IContentSource FromFolder(string folder) => new Folder(folder);

    private sealed class Folder(string? root) : IContentSource
    {
        public string? Locate(string path)
        {
            if (root is null || path.Contains("..") || System.IO.Path.IsPathRooted(path))
                return null;
            var full = System.IO.Path.Combine(root, path);
            return File.Exists(full) ? full : null;
        }

        public IEnumerable<string> Files(string folder, string extension)
        {
            if (root is null || folder.Contains("..") || System.IO.Path.IsPathRooted(folder))
                return [];
            var full = System.IO.Path.Combine(root, folder);
            return Directory.Exists(full) ? Directory.EnumerateFiles(full, "*" + extension, SearchOption.AllDirectories) : [];
        }
    }
}

/// <summary>A text file of the game's content.</summary>
public sealed record TextAsset(string Key, string Text);

/// <summary>A function that builds a node tree, registered under an asset key.</summary>
public sealed record Template(string Key, Func<Node> Build)
{
    public Node Instantiate() => Build();
}

/// <summary>
/// Loads assets by key. A load always completes in a later frame, on the game's thread; a key that cannot be
/// loaded completes with nothing and logs an error naming it.
/// </summary>
public sealed class Assets
{
    private readonly World _world;
    private readonly IContentSource _content;
    private readonly Dictionary<string, Func<object?>> _registered = [];
    private readonly List<Func<string, Func<object?>?>> _resolvers = [];

    internal Assets(World world, IContentSource content)
    {
        _world = world;
        _content = content;
        _resolvers.Add(ResolveContent);
    }

    public IContentSource Content => _content;

    /// <summary>How many loads have run, for tests of caching.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Makes a key load what a factory makes.</summary>
    public void Register(string key, Func<object?> factory) => _registered[key] = factory;

    public void RegisterTemplate(string key, Func<Node> build) => _registered[key] = () => new Template(key, build);

    /// <summary>Adds a rule that turns keys into factories; later rules are asked first.</summary>
    public void AddResolver(Func<string, Func<object?>?> resolver) => _resolvers.Insert(0, resolver);

    /// <summary>Loads a key and hands the asset, or null when it failed, to the callback in a later frame.</summary>
    public void Load(string key, Action<object?> done)
    {
        _world.NextFrame(() => done(LoadNow(key)));
    }

    /// <summary>Loads at once; for tools and for text that start-up needs before the first frame.</summary>
    public object? LoadNow(string key)
    {
        LoadCount++;
        try
        {
            var factory = Find(key);
            if (factory is null)
            {
                _world.Log.Error($"Asset not found: {key}");
                return null;
            }
            var asset = factory();
            if (asset is null)
                _world.Log.Error($"Asset could not be loaded: {key}");
            return asset;
        }
        catch (Exception error)
        {
            _world.Log.Error($"Asset could not be loaded: {key}: {error.Message}");
            return null;
        }
    }

    /// <summary>Starts parsing the pictures of a content folder in the background, so that screens open without waiting for them.</summary>
    public void WarmPictures(string folder) => SvgTexture.Warm(_content.Files(folder, ".svg"));

    /// <summary>A text file of the content by its path without extension, or null.</summary>
    public string? LoadText(string key) => (LoadNow(key) as TextAsset)?.Text;

    private Func<object?>? Find(string key)
    {
        if (_registered.TryGetValue(key, out var registered))
            return registered;
        foreach (var resolver in _resolvers)
            if (resolver(key) is { } factory)
                return factory;
        return null;
    }

    private Func<object?>? ResolveContent(string key)
    {
        var path = _content.Locate(key) ?? _content.Locate(key + ".json") ?? _content.Locate(key + ".txt");
        if (path is null)
            return null;
        return System.IO.Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".svg" => () => SvgTexture.FromFile(path),
            ".png" => () => new BitmapTexture(SkiaSharp.SKBitmap.Decode(path)),
            ".wav" => () => AudioClip.FromWav(key, File.ReadAllBytes(path)),
            _ => () => new TextAsset(key, File.ReadAllText(path)),
        };
    }
}
