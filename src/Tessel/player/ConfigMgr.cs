namespace Tessel;

/// <summary>The configuration tables; so far it only loads them and says when all have arrived.</summary>
public sealed class ConfigMgr : Component
{
    private static readonly string[] s_tables =
    [
        "maingame/cfgs/level_reward", "maingame/cfgs/level_reward2", "maingame/cfgs/iap_item", "maingame/cfgs/level_data",
        "maingame/cfgs/block_pass", "maingame/cfgs/home_bg", "maingame/cfgs/endless_treasure", "maingame/cfgs/head_config",
    ];

    private static readonly GameStatic<bool> s_isConfigReady = new();

    /// <summary>True once every table has been read.</summary>
    public static bool isConfigReady { get => s_isConfigReady.Value; set => s_isConfigReady.Value = value; }

    /// <summary>Loads the eight tables; a table that fails to load keeps the flag false.</summary>
    public IEnumerator AsyncInit()
    {
        int waiting = s_tables.Length, failed = 0;
        foreach (var key in s_tables)
        {
            World.Assets.Load(key, asset =>
            {
                waiting--;
                if (asset is not TextAsset)
                    failed++;
            });
        }
        while (waiting > 0)
            yield return null;
        if (failed == 0)
            isConfigReady = true;
    }
}
