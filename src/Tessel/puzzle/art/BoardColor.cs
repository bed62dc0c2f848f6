namespace Tessel;

/// <summary>
/// How one block colour looks: <see cref="Base"/> is the block's body and the colour shown for it elsewhere,
/// <see cref="Top"/> the lighter tint of faces turned to the light (motif faces, arrows), <see cref="Deep"/> the
/// shade of edges and slots, and <see cref="Glow"/> what its effects give off.
/// </summary>
public sealed record BoardColor(GameColor Color, string Name, Color Base, Color Top, Color Deep, Color Glow, BoardMotif Motif);
