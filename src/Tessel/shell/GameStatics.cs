namespace Tessel;

/// <summary>What the game's statics share with one boot: the store of the running game, and the reset of every static.</summary>
public static class GameStatics
{
    /// <summary>The stored settings of the game that is running; set at boot.</summary>
    public static IKeyValueStore Store { get; set; } = new MemoryStore();

    /// <summary>Sets every mutable static of the game back to its state at process start; called at boot.</summary>
    public static void ResetAll()
    {
        DataMgr.ResetStatics();
        PowerMgr.ResetStatics();
        LevelMapping.ResetStatics();
        RemoteConfig.ResetStatics();
        ConfigMgr.ResetStatics();
        UserItemMgr.ResetStatics();
        BadgeMgr.ResetStatics();
        HeadMgr.ResetStatics();
        RacingMgr.ResetStatics();
        EndlessMgr.ResetStatics();
        SavingPotMgr.ResetStatics();
        EmailMgr.ResetStatics();
        MyHttp.ResetStatics();
        MyPlatformUtils.ResetStatics();
        MyAndroid.ResetStatics();
        IAPUtils.ResetStatics();
        TesselGame.ResetStatics();
        AppInput.ResetStatics();
    }
}
