namespace Tessel.Tools.Sounds;

/// <summary>The notes one instrument plays, and its level in the mix.</summary>
public sealed record Track(string Name, IInstrument Instrument, double Gain, IReadOnlyList<Note> Notes);
