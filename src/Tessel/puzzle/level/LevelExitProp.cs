namespace Tessel;

/// <summary>The variant of an exit; every value but <see cref="Normal"/> adds the exit variant "ExitProp{n}".</summary>
public enum LevelExitProp
{
    Normal = 0,
    Star = 1,
    Automatic = 2,
    Frozen = 3,
    MoveDoor = 4,
    FrozenStar = 5,
    ColorChange = 6,
    Chain = 7,
    AutomaticStar = 8,
    SizeChange = 9,
    LoopDoor = 10,
    MoveDoor2 = 11,
    SizeColorChange = 12,
}
