/*
 * Checks the finished sounds, using the bytes and decoded samples that the shared RenderedSounds
 * fixture holds. Some tests compare bytes, with the content folder and with a second render. The
 * rest measure samples: loudness, length, clean starts and ends, the music's loop seam, and how
 * far apart the effects are from one another. Limits in decibels mostly come from SoundBank, so
 * changing its targets moves these checks too.
 */
using Tessel.Tools.Sounds;

namespace Tessel.Tests.Tools;

public sealed class SoundFilesTests(RenderedSounds rendered) : IClassFixture<RenderedSounds>
{
    /// <summary>
    /// The expected file names without extension. A sound added to or removed from the folder must
    /// be changed here as well, because the comparison is exact in both directions.
    /// </summary>
    private static readonly string[] GameSounds =
    [
        "button_click", "frozen_broken", "frozen_timer", "scissors", "vacuum", "boom", "box_up", "box_down", "box_broken",
        "link_broken", "door_move", "buy_success", "key", "hammer", "missile_boom", "missile_fly", "win", "fail", "get_coin",
        "wood_broken", "bgm_game",
    ];

    [Fact]
    public void TheContentFolderHoldsExactlyTheGamesSoundsAsTheyRenderNow()
    {
        string folder = RenderedSounds.ContentFolder;
        // Both sides are sorted because GetFiles promises no order.
        string[] onDisk = [.. Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order()!];
        Assert.Equal(GameSounds.Order(), onDisk);
        foreach (string name in GameSounds)
        {
            // A mismatch means the generator changed without `./tool sounds` being run again.
            Assert.True(rendered.Files[name].AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, name + ".wav"))), name);
        }
    }

    [Fact]
    public void RenderingAgainGivesTheSameBytes()
    {
        foreach (SoundRecipe recipe in SoundBank.Recipes)
        {
            // The comparison with files on disk only makes sense if rendering is repeatable, with
            // no randomness that differs between two calls.
            Assert.True(rendered.Files[recipe.Name].AsSpan().SequenceEqual(SoundBank.Encode(recipe)), recipe.Name);
        }
    }

    [Fact]
    public void EffectsAreLevelMatchedUnderTheirPeakLimit()
    {
        Dictionary<string, double> plain = [];
        Dictionary<string, double> weighted = [];
        foreach (SoundRecipe effect in RenderedSounds.Effects)
        {
            double[] samples = rendered.Samples[effect.Name];
            Assert.True(Audio.ToDb(Level.Peak(samples)) <= SoundBank.EffectPeakDb, $"{effect.Name} peaks too high");
            plain[effect.Name] = Audio.ToDb(Level.SoundingRms(samples));
            weighted[effect.Name] = Audio.ToDb(Level.WeightedRms(samples));
        }
        foreach ((string name, double db) in plain)
        {
            // The plain level may stray from the target by the sway, plus 0.3 dB of tolerance.
            Assert.InRange(db, SoundBank.EffectRmsDb - SoundBank.EffectSwayDb - 0.3, SoundBank.EffectRmsDb + SoundBank.EffectSwayDb + 0.3);
        }
        // The weighted levels have no fixed target; only the gap between the loudest and the
        // quietest effect is limited.
        Assert.True(weighted.Values.Max() - weighted.Values.Min() < 2.5, string.Join(", ", weighted.Select(p => $"{p.Key} {p.Value:F1}")));
    }

    [Fact]
    public void TheMusicLoopsUnderTheEffects()
    {
        double[] music = rendered.Samples["bgm_game"];
        Assert.True(Audio.Seconds(music.Length) >= 45);
        Assert.True(Audio.ToDb(Level.Peak(music)) < SoundBank.MusicPeakDb);
        Assert.InRange(Audio.ToDb(Level.Rms(music)), SoundBank.MusicRmsDb - 1, SoundBank.MusicRmsDb + 1);
    }

    [Fact]
    public void NoEffectOutstaysItsEvent()
    {
        foreach (SoundRecipe effect in RenderedSounds.Effects)
        {
            // Longest length in seconds: 2.0 for the two end-of-level sounds, 1.2 for "boom" and
            // 0.8 for the others.
            double longest = effect.Name is "win" or "fail" ? 2.0 : effect.Name == "boom" ? 1.2 : 0.8;
            Assert.InRange(Audio.Seconds(rendered.Samples[effect.Name].Length), 0.05, longest);
        }
    }

    [Fact]
    public void EffectsStartAndEndInSilenceWithoutAClick()
    {
        int start = Audio.Samples(0.00025);
        int end = Audio.Samples(0.001);
        foreach (SoundRecipe effect in RenderedSounds.Effects)
        {
            double[] samples = rendered.Samples[effect.Name];
            double peak = Level.Peak(samples);
            Assert.True(samples[0] == 0 && samples[^1] == 0, effect.Name);
            // Both limits are relative to the effect's own peak: the first 0.25 ms must stay 20 dB
            // below it, and the last 1 ms about 26 dB below.
            Assert.True(Level.Peak(samples.AsSpan(0, start)) < 0.1 * peak, $"{effect.Name} starts abruptly");
            Assert.True(Level.Peak(samples.AsSpan(samples.Length - end)) < 0.05 * peak, $"{effect.Name} is cut off");
        }
    }

    [Fact]
    public void TheMusicSeamIsAsSmoothAsTheMusicAroundIt()
    {
        double[] music = rendered.Samples["bgm_game"];
        int near = Audio.Samples(0.01);
        double largestNearbyStep = 0;
        // Starting at 1 keeps both index pairs inside the array: the first pass compares samples 1
        // and 0, and the last sample with the one before it.
        for (int i = 1; i < near; i++)
        {
            largestNearbyStep = Math.Max(largestNearbyStep, Math.Abs(music[i] - music[i - 1]));
            largestNearbyStep = Math.Max(largestNearbyStep, Math.Abs(music[^i] - music[^(i + 1)]));
        }
        // When the music loops, the last sample is followed by the first, so that step may be no
        // larger than the largest one within 10 ms of either end.
        Assert.True(Math.Abs(music[0] - music[^1]) <= largestNearbyStep);

        // A loop that fades out or in at its ends would be smooth sample to sample and still dip audibly at the seam.
        int quarterSecond = Audio.Samples(0.25);
        double end = Level.Rms(music.AsSpan(music.Length - quarterSecond));
        double start = Level.Rms(music.AsSpan(0, quarterSecond));
        Assert.InRange(Audio.ToDb(end / start), -4, 4);
        // Two equally deep fades would give a ratio of 0 dB and pass the check above, so the level
        // itself must also stay within 8 dB of the music's target.
        Assert.True(Audio.ToDb(start) > SoundBank.MusicRmsDb - 8);
    }

    [Fact]
    public void NoTwoEffectsSoundAlike()
    {
        (string Name, double[] Features)[] effects =
            [.. RenderedSounds.Effects.Select(e => (e.Name, Fingerprint(rendered.Samples[e.Name])))];
        for (int i = 0; i < effects.Length; i++)
        {
            for (int j = i + 1; j < effects.Length; j++)
            {
                // The root mean square difference over 220 features, 20 bands and 200 frames, so
                // the result is itself in decibels. Starting j after i compares each pair once.
                double distance = Math.Sqrt(effects[i].Features.Zip(effects[j].Features, (a, b) => (a - b) * (a - b)).Average());
                Assert.True(distance > 1.5, $"{effects[i].Name} and {effects[j].Name} are too alike ({distance:F2} dB)");
            }
        }
    }

    // Decibels of energy in twenty bands from 50 Hz to 15 kHz, relative to the whole, followed by the level of each 10 ms
    // of the first two seconds relative to the loudest.
    private static double[] Fingerprint(double[] samples)
    {
        double[] bands = new double[20];
        for (int k = 0; k < bands.Length; k++)
        {
            // Centres rise by 0.42 octave, from 50 Hz at k = 0 to about 12.6 kHz at k = 19. A
            // filter carries state from sample to sample, so each band needs a new one.
            Biquad band = Biquad.BandPass(50 * Math.Pow(2, k * 0.42), 2);
            bands[k] = samples.Sum(x => Math.Pow(band.Process(x), 2));
        }
        double total = bands.Sum();
        int window = Audio.Samples(0.01);
        // Windows past the end of a short sound sum to 0 instead of failing, so each sound gives
        // the same 200 frames.
        double[] frames = [.. Enumerable.Range(0, 200).Select(w => samples.Skip(w * window).Take(window).Sum(x => x * x))];
        double loudest = frames.Max();
        // The small constants keep the logarithm finite: an empty band reads -60 dB, and a silent
        // frame is raised to -40. A 0.3 s sound thus has about 170 frames at -40, which makes
        // length part of the fingerprint. The samples must not be all silence, since total and
        // loudest are divisors.
        return
        [
            .. bands.Select(e => 10 * Math.Log10(e / total + 1e-6)),
            .. frames.Select(e => Math.Max(-40, 10 * Math.Log10(e / loudest + 1e-12))),
        ];
    }
}
