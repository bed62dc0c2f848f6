/*
 * Tests the building blocks of the sound generator on signals simple enough to work out by hand:
 * oscillators, filters, level meters, normalising, fades and reverb. Most tests fill a buffer, let
 * Synth, Mastering or Reverb change it in place, and then measure it with Level. GainDb serves the
 * filter tests by playing a sine through a filter and comparing levels.
 */
using Tessel.Tools.Sounds;

namespace Tessel.Tests.Tools;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void OscillatorsRunAtTheFrequencyAsked(Waveform waveform)
    {
        Oscillator oscillator = new(waveform, 0.1);
        double[] second = [.. Enumerable.Range(0, Audio.SampleRate).Select(_ => oscillator.Next(441))];
        // Counts crossings from negative to non-negative. Over exactly one second the count equals
        // the frequency, give or take one for a cycle cut at either end.
        int rising = Enumerable.Range(1, second.Length - 1).Count(i => second[i - 1] < 0 && second[i] >= 0);
        Assert.InRange(rising, 440, 442);
        Assert.InRange(Level.Peak(second), 0.9, 1.15);
    }

    /// <summary>
    /// The tones lie a factor of ten from the cutoff, or right on it for one band-pass row. A
    /// second-order low-pass or high-pass falls about 40 dB over that distance, which leaves 5 dB
    /// of room below the -35 limit.
    /// </summary>
    [Theory]
    [InlineData(FilterKind.LowPass, 1000, 100, -0.5, 0.5)]
    [InlineData(FilterKind.LowPass, 1000, 10000, -100, -35)]
    [InlineData(FilterKind.HighPass, 1000, 100, -100, -35)]
    [InlineData(FilterKind.HighPass, 1000, 10000, -0.5, 0.5)]
    [InlineData(FilterKind.BandPass, 1000, 1000, -0.5, 0.5)]
    [InlineData(FilterKind.BandPass, 1000, 100, -100, -15)]
    public void FiltersPassAndStopWhereTheyShould(FilterKind kind, double cutoff, double tone, double lowestDb, double highestDb)
    {
        Biquad filter = new();
        // 0.7071 is 1/√2, which gives a flat passband without a bump at the cutoff.
        Synth.Set(filter, kind, cutoff, kind == FilterKind.BandPass ? 2 : 0.7071);
        Assert.InRange(GainDb(filter.Process, tone), lowestDb, highestDb);
    }

    [Fact]
    public void TheHighShelfLiftsOnlyTheHighs()
    {
        // Each measurement uses a new filter, so no state is left over from the other tone.
        Assert.InRange(GainDb(new Biquad().SetHighShelf(1680, 4).Process, 100), -0.3, 0.3);
        Assert.InRange(GainDb(new Biquad().SetHighShelf(1680, 4).Process, 12000), 3.5, 4.5);
    }

    [Fact]
    public void TheSoundingLevelIgnoresSilenceAndFaintTails()
    {
        double[] samples = Synth.Buffer(2);
        Synth.Tone(samples, 0.5, 0.2, Waveform.Sine, _ => 500, _ => 0.5);
        // This tail is 40 dB below the first tone. If it counted, the sounding level would fall
        // well under 0.5/√2, about 0.354.
        Synth.Tone(samples, 0.7, 0.5, Waveform.Sine, _ => 500, _ => 0.005);
        Assert.Equal(0.5 / Math.Sqrt(2), Level.SoundingRms(samples), 0.005);
        // The plain level does include the silence: 0.354 × √(0.2 / 2) is about 0.11.
        Assert.True(Level.Rms(samples) < 0.2);
    }

    [Theory]
    [InlineData("quiet tone")]
    [InlineData("spiky clicks")]
    [InlineData("loud noise")]
    public void NormalisingReachesTheLevelWithoutPassingTheCeiling(string signal)
    {
        double[] samples = Synth.Buffer(0.5);
        switch (signal)
        {
            case "quiet tone":
                Synth.Tone(samples, 0, 0.5, Waveform.Triangle, _ => 300, _ => 0.01);
                break;
            case "spiky clicks":
                // Crest factor far beyond the 17 dB between target and ceiling, so only limiting can meet both.
                for (int i = 0; i < samples.Length; i += 2000)
                {
                    samples[i] = 1;
                    samples[i + 1] = -0.8;
                }
                Synth.Tone(samples, 0, 0.5, Waveform.Sine, _ => 200, _ => 0.01);
                break;
            default:
                // An amplitude of 3 goes far beyond full scale, so this case must be turned down
                // where the quiet tone must be raised.
                Synth.Noise(samples, 0, 0.5, new Rng(5), FilterKind.LowPass, _ => 5000, 0.7, _ => 3);
                break;
        }
        Mastering.Normalise(samples, -18, -1);
        Assert.InRange(Audio.ToDb(Level.SoundingRms(samples)), -18.2, -17.8);
        // -1 dB is a peak of about 0.891; the tiny allowance is for rounding.
        Assert.True(Level.Peak(samples) <= Audio.FromDb(-1) + 1e-12);
    }

    [Fact]
    public void SwayMovesBrightSoundsDownAndDullOnesUpByAtMostItsAmount()
    {
        double[] bright = Synth.Buffer(0.5);
        Synth.Noise(bright, 0, 0.5, new Rng(3), FilterKind.HighPass, _ => 6000, 0.7, _ => 1);
        double[] dull = Synth.Buffer(0.5);
        Synth.Tone(dull, 0, 0.5, Waveform.Sine, _ => 45, _ => 1);
        Mastering.Normalise(bright, -18, -1, sway: 2);
        Mastering.Normalise(dull, -18, -1, sway: 2);
        // With a sway of 2 the bright noise must land 1 to 2 dB below -18 and the dull tone as far
        // above it, each with 0.1 dB of slack at the outer end.
        Assert.InRange(Audio.ToDb(Level.SoundingRms(bright)), -20.1, -19);
        Assert.InRange(Audio.ToDb(Level.SoundingRms(dull)), -17, -15.9);
    }

    [Fact]
    public void AnEventCutShortStillEndsAtSilence()
    {
        double[] samples = Synth.Buffer(0.1);
        Synth.Tone(samples, 0, 0.02, Waveform.Square, _ => 1000, _ => 1);
        int last = Audio.Samples(0.02) - 1;
        // A square wave stays near full level until it stops, so a value near zero here shows that
        // the event is faded before its end. The next check shows that the body keeps its level.
        Assert.True(Math.Abs(samples[last]) < 0.01);
        Assert.True(Level.Peak(samples.AsSpan(0, last)) > 0.9);
    }

    [Fact]
    public void FadesBringBothEndsToZero()
    {
        double[] samples = [.. Enumerable.Repeat(0.7, 5000)];
        Mastering.Fade(samples);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1], 1e-4);
        // The middle must be exactly unchanged, so each fade has to be shorter than half of this
        // buffer.
        Assert.Equal(0.7, samples[2500]);
    }

    [Fact]
    public void ALoopedReverbRingsTheEndIntoTheStart()
    {
        double[] once = new double[20000];
        // A single impulse 100 samples before the end leaves nearly all of its ringing beyond the
        // buffer. Apply drops that part, so the start stays exactly zero, while ApplyLooped
        // carries it round to the start.
        once[^100] = 1;
        double[] looped = (double[])once.Clone();
        new Reverb().Apply(once, 1);
        new Reverb().ApplyLooped(looped, 1);
        Assert.Equal(0, Level.Peak(once.AsSpan(0, 5000)));
        Assert.True(Level.Rms(looped.AsSpan(0, 5000)) > 1e-3);
    }

    // The steady-state gain of a filter at one frequency, measured on a sine after the filter has settled.
    private static double GainDb(Func<double, double> filter, double frequency)
    {
        Oscillator sine = new(Waveform.Sine);
        double[] output = [.. Enumerable.Range(0, Audio.SampleRate / 2).Select(_ => filter(sine.Next(frequency)))];
        // Only the second half is measured, leaving the first quarter second for settling. A sine
        // of amplitude 1 has a level of 1/√2, so multiplying by √2 makes an unchanged tone read 0
        // dB.
        return Audio.ToDb(Level.Rms(output.AsSpan(output.Length / 2)) * Math.Sqrt(2));
    }
}
