namespace Tessel;

/// <summary>The data manager: it holds the game record and announces when the game data is ready.</summary>
public static class DataMgr
{
    private static readonly GameStatic<GameData> s_gameData = new(static () => new GameData());

    public static GameData GameData => s_gameData.Value;

    /// <summary>The record is reconciled: marks the game data ready on the persistent root object.</summary>
    public static void OnGameDataReady()
    {
        var root = DontDestroy.Instance ?? throw new InvalidOperationException("The game data is ready before the persistent root object exists.");
        root.gameDataReady = true;
        MyPlatformUtils.WXInfo("===>OnGameDataReady");
    }
}
