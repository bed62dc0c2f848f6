namespace Tessel;

/// <summary>The effect sounds that level play asks for.</summary>
public enum LevelSound
{
    BoxUp,
    BoxBroken,
    Boom,
    WoodBroken,
    FrozenTimer,
    MissileFly,
    MissileBoom,
    Hammer,
    Vacuum,
    DoorMove,
    Key,
    Scissors,
    FrozenBroken,
    LinkBroken,
}
