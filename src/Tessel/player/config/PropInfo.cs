namespace Tessel;

/// <summary>One item description; the pack price is the coins for a pack of 3.</summary>
public sealed record PropInfo(int propId, string name, string desc, int packPrice);
