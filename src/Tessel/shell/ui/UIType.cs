namespace Tessel;

/// <summary>Whether a panel has one live instance, remembered and reused, or a new one at every opening.</summary>
public enum UIType
{
    Singleton = 0,
    Multiple = 1,
}
