namespace Tessel.Tools.Sounds;

/// <summary>A small celesta-like bell for answering phrases and doubling the tune an octave up.</summary>
public sealed class ChimeVoice : IInstrument
{
    public void Play(double[] buffer, double start, double length, double frequency, double velocity) =>
        Synth.Bell(buffer, start, frequency, Math.Clamp(length, 0.25, 0.6), ratio: 4, index: 0.9, gain: velocity);
}
