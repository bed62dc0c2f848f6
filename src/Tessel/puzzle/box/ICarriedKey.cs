namespace Tessel;

/// <summary>A key, which a chain takes.</summary>
public interface ICarriedKey : ICarried
{
    /// <summary>The key is still there for a chain to take.</summary>
    bool CanGetKey { get; }

    /// <summary>Hands the key over, so that no other chain takes it.</summary>
    void GetKey()
    {
        // The block's key hands itself over through its own GetKey, which returns the key.
        if (this is BoxKey key)
            key.GetKey();
    }
}
