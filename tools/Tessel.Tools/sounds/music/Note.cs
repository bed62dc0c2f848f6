namespace Tessel.Tools.Sounds;

/// <summary>A note in a track: where it starts and how long it lasts, in beats from the start of the piece.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi, double Velocity = 1);
