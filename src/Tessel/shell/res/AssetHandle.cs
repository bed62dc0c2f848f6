namespace Tessel;

/// <summary>One load of an asset key: done once the loader has answered, with the asset or, when it failed, with none.</summary>
public sealed class AssetHandle(string key)
{
    public string Key => key;

    public bool IsDone { get; internal set; }

    public object? Result { get; internal set; }
}
