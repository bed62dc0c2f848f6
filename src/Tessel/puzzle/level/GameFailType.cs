namespace Tessel;

/// <summary>Why a level was lost; handed to the revive dialog and to every block's and exit's revive hook.</summary>
public enum GameFailType
{
    TimesUp = 1,
    Boom = 2,
    Automatic = 3,
    MoveDoor = 4,
    SizeChange = 5,
    Boom2 = 6,
    Curtain = 7,
    LoopDoor = 8,
    MoveDoor2 = 9,
    SizeColorChange = 10,
}
