namespace Tessel;

/// <summary>An exit variant: consulted before a block leaves, told of every departure, of the vacuum's end and of a revive.</summary>
public interface IExitProp
{
    /// <summary>The kind the variant reports (the frozen star reports Star).</summary>
    LevelExitProp PropType { get; }

    void Init(TesselGameExit exit, int propValue);

    void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit);

    void OnOtherBoxExitAnimeEnd(GameColor color, bool isExit);

    void OnBoxExitAnimeEnd();

    void OnItem4End(GameColor color);

    /// <summary>This variant lets the block leave now.</summary>
    bool CanExit(TesselBox box);

    void OnGameRevive(GameFailType type);
}
