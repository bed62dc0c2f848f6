namespace Tessel.Tools.Sounds;

/// <summary>Every sound file the game loads, and the levels they are mastered to.</summary>
public static class SoundBank
{
    public const double EffectRmsDb = -18;
    public const double EffectPeakDb = -1;

    /// <summary>How far an effect's plain RMS may move from <see cref="EffectRmsDb"/> to match the others by ear.</summary>
    public const double EffectSwayDb = 2.5;
    public const double MusicRmsDb = -22;
    public const double MusicPeakDb = -3;

    /// <summary>Mastering aims this far under each peak limit, so rounding to 16 bits cannot cross it.</summary>
    private const double PeakMarginDb = 0.2;

    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        Effect("button_click", InterfaceSounds.ButtonClick),
        Effect("frozen_broken", BreakageSounds.FrozenBroken),
        Effect("frozen_timer", ItemSounds.FrozenTimer),
        Effect("scissors", ItemSounds.Scissors),
        Effect("vacuum", ItemSounds.Vacuum),
        Effect("boom", ExplosionSounds.Boom),
        Effect("box_up", BlockSounds.BoxUp),
        Effect("box_down", BlockSounds.BoxDown),
        Effect("box_broken", BlockSounds.BoxBroken),
        Effect("link_broken", BlockSounds.LinkBroken),
        Effect("door_move", ItemSounds.DoorMove),
        Effect("buy_success", InterfaceSounds.BuySuccess),
        Effect("key", ItemSounds.Key),
        Effect("hammer", BreakageSounds.Hammer),
        Effect("missile_boom", ExplosionSounds.MissileBoom),
        Effect("missile_fly", ExplosionSounds.MissileFly),
        Effect("win", OutcomeSounds.Win),
        Effect("fail", OutcomeSounds.Fail),
        Effect("get_coin", InterfaceSounds.GetCoin),
        Effect("wood_broken", BreakageSounds.WoodBroken),
        new("bgm_game", SoundKind.Music, () => MusicRenderer.Render(
            Composition.Tracks(), Composition.Seconds, Composition.SecondsPerBeat, reverb: 0.22)),
    ];

    /// <summary>The finished samples of a sound: for an effect, without DC, faded at both ends and level-matched.</summary>
    public static double[] Master(SoundRecipe recipe)
    {
        double[] samples = recipe.Render();
        if (recipe.Kind == SoundKind.Effect)
        {
            Mastering.RemoveDc(samples);
            Synth.Filter(samples, FilterKind.LowPass, 13000);
            Mastering.Fade(samples);
            Mastering.Normalise(samples, EffectRmsDb, EffectPeakDb - PeakMarginDb, EffectSwayDb);
        }
        else
        {
            // A loop has no edges to fade; scaling keeps its seam as smooth as the render made it.
            Mastering.Normalise(samples, MusicRmsDb, MusicPeakDb - PeakMarginDb);
        }
        return samples;
    }

    /// <summary>The file's bytes, as written by the sounds command.</summary>
    public static byte[] Encode(SoundRecipe recipe) => WavFile.Encode(Master(recipe));

    private static SoundRecipe Effect(string name, Func<double[]> render) => new(name, SoundKind.Effect, render);
}
