namespace Tessel;

/// <summary>
/// A block property: the block asks its properties every question the board puts to it and passes every notice on.
/// Selection, movement and exit questions stop at the first false; item questions and hits ask every property.
/// </summary>
public interface IBoxProp
{
    /// <summary>Called once while the block is set up: its cell, shape, colour and kind are known, it is not on the grid yet.</summary>
    void Init(TesselBox box, int[] propValue);

    /// <summary>The block was just released by whatever covered it; its lock flag is already clear.</summary>
    void OnUnlock();

    /// <summary>Another block left; <paramref name="realExit"/> when it is gone for good, <paramref name="isExit"/> only for a gate exit.</summary>
    void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit);

    bool CanItem2Applied();

    /// <summary>The missile or a flying thunder hits; false when this property absorbed the hit.</summary>
    bool OnItem2Applied();

    bool CanItem3Applied();

    bool OnItem3Applied();

    bool CanItem4Applied();

    bool OnItem4Applied();

    /// <summary>The block itself is leaving; it has already marked itself as left.</summary>
    void OnBoxExit(bool isRealExit);

    bool CanXMove();

    bool CanYMove();

    bool CanExit();

    /// <summary>The player touched the block: may it be picked up (a refusal may shake it).</summary>
    bool TrySelect();

    /// <summary>Layers still left.</summary>
    int PropCount();

    void OnGameRevive(GameFailType type);
}
