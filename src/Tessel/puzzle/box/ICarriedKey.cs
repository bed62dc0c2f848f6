namespace Tessel;

/// <summary>A key, which a chain takes.</summary>
public interface ICarriedKey : ICarried
{
    /// <summary>The key is still there for a chain to take.</summary>
    bool CanGetKey { get; }

    /// <summary>Hands the key over: from then on <see cref="CanGetKey"/> is false, so that no other chain takes it.</summary>
    void GetKey();
}
