namespace Tessel;

/// <summary>
/// Plays level play's sounds through the game's sound manager. A level sound is the effect of the same name, so
/// that a sound a variant adds to <see cref="LevelSound"/> plays as soon as the effect of its name exists.
/// </summary>
public static class LevelSounds
{
    private static readonly Dictionary<string, Func<SoundMgr, AssetReference>> s_effects = new()
    {
        ["ButtonClick"] = m => m.fx_ButtonClick,
        ["FrozenBroken"] = m => m.fx_FrozenBroken,
        ["FrozenTimer"] = m => m.fx_FrozenTimer,
        ["Scissors"] = m => m.fx_Scissors,
        ["Vacuum"] = m => m.fx_Vacuum,
        ["Boom"] = m => m.fx_Boom,
        ["BoxUp"] = m => m.fx_BoxUp,
        ["BoxDown"] = m => m.fx_BoxDown,
        ["BoxBroken"] = m => m.fx_BoxBroken,
        ["LinkBroken"] = m => m.fx_LinkBroken,
        ["DoorMove"] = m => m.fx_DoorMove,
        ["BuySuccess"] = m => m.fx_BuySuccess,
        ["Key"] = m => m.fx_Key,
        ["Hammer"] = m => m.fx_Hammer,
        ["MissileBoom"] = m => m.fx_MissileBoom,
        ["MissileFly"] = m => m.fx_MissileFly,
        ["Win"] = m => m.fx_Win,
        ["Fail"] = m => m.fx_Fail,
        ["GetCoin"] = m => m.fx_GetCoin,
        ["WoodBroken"] = m => m.fx_WoodBroken,
    };

    private static readonly Dictionary<LevelSound, Func<SoundMgr, AssetReference>?> s_bySound = [];

    /// <summary>The effect a level sound plays, or null for a sound without an effect of its name.</summary>
    public static AssetReference? EffectOf(LevelSound sound, SoundMgr manager)
    {
        if (!s_bySound.TryGetValue(sound, out var pick))
            s_bySound[sound] = pick = s_effects.GetValueOrDefault(sound.ToString());
        return pick?.Invoke(manager);
    }

    public static void Play(LevelSound sound)
    {
        if (SoundMgr.Instance is not { } manager)
            return;
        if (EffectOf(sound, manager) is { } effect)
            manager.PlayEffect(effect);
        else
            GameLog.Warning($"===>没有音效:{sound}");
    }
}
