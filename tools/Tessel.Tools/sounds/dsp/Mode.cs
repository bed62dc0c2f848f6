namespace Tessel.Tools.Sounds;

/// <summary>One resonance of a struck object: its frequency as a multiple of the fundamental, loudness and decay time constant.</summary>
public readonly record struct Mode(double Ratio, double Amplitude, double Decay);
