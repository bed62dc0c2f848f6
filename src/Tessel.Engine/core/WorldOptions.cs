namespace Tessel.Engine;

/// <summary>What a world is given from outside, so that a game runs the same with or without a window.</summary>
public sealed class WorldOptions
{
    /// <summary>The wall clock; a test or the driver passes a virtual one.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seed of the shared random generator; null for a random seed.</summary>
    public int? Seed { get; init; }

    public IKeyValueStore? Store { get; init; }

    public IContentSource? Content { get; init; }

    /// <summary>Height of the game's screen in units; the width is always 720.</summary>
    public float ScreenHeight { get; init; } = 1280;
}
