namespace Tessel;

/// <summary>Names one asset by its run-time key, as a field of a scene component.</summary>
public sealed class AssetReference(string runtimeKey)
{
    public string RuntimeKey => runtimeKey;

    public override string ToString() => runtimeKey;
}
