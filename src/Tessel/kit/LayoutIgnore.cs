namespace Tessel;

/// <summary>Keeps a child out of its parent's layout group, such as a badge pinned to a corner.</summary>
public sealed class LayoutIgnore : Component;
